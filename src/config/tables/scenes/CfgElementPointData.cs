namespace Halvrin.Tavrune.Config;

public sealed class CfgElementPointTable : CfgTable<CfgElementPointTable, CfgElementPointData>;

public sealed class CfgElementPointData : BaseCfgData<CfgElementPointTable>
{
    public string PointName { get; private set; }
}
