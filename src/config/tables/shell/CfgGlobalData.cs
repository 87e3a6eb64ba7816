namespace Halvrin.Tavrune.Config;

public sealed class CfgGlobalTable : CfgTable<CfgGlobalTable, CfgGlobalData>;

/// <summary>A client-wide parameter, whose id is a global key.</summary>
public sealed class CfgGlobalData : BaseCfgGlobalData;

public abstract class BaseCfgGlobalData : BaseCfgData<CfgGlobalTable>
{
    /// <summary>A number, a list joined by bars, or an asset path format, as the key requires.</summary>
    public string Parameter { get; private set; }
}
