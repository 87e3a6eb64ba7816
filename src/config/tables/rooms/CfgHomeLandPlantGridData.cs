namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandPlantGridTable : CfgTable<CfgHomeLandPlantGridTable, CfgHomeLandPlantGridData>;

public sealed class CfgHomeLandPlantGridData : BaseCfgData<CfgHomeLandPlantGridTable>
{
    public bool IsLock { get; private set; }
    public int Decorate { get; private set; }
    public int ConditionId { get; private set; }
    public int[] OpenCost { get; private set; }
    public int OpenCostPayPoint { get; private set; }
}
