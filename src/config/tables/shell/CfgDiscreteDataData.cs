namespace Halvrin.Tavrune.Config;

public sealed class CfgDiscreteDataTable : CfgTable<CfgDiscreteDataTable, CfgDiscreteDataData>;

public sealed class CfgDiscreteDataData : BaseCfgData<CfgDiscreteDataTable>
{
    public int[] Data { get; private set; }
}
