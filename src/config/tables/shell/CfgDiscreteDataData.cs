namespace Halvrin.Tavrune.Config;

public sealed class CfgDiscreteDataTable : CfgTable<CfgDiscreteDataTable, CfgDiscreteDataData>;

/// <summary>A tuning constant of the rules, known to the code by its id.</summary>
public sealed class CfgDiscreteDataData : BaseCfgDiscreteDataData;

public abstract class BaseCfgDiscreteDataData : BaseCfgData<CfgDiscreteDataTable>
{
    /// <summary>Its values; what each stands for depends on the id.</summary>
    public int[] Data { get; private set; }
}
