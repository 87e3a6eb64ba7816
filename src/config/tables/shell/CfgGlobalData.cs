namespace Halvrin.Tavrune.Config;

public sealed class CfgGlobalTable : CfgTable<CfgGlobalTable, CfgGlobalData>;

public sealed class CfgGlobalData : BaseCfgData<CfgGlobalTable>
{
    public string Parameter { get; private set; }
}
