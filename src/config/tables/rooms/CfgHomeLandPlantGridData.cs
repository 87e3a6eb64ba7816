namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandPlantGridTable : CfgTable<CfgHomeLandPlantGridTable, CfgHomeLandPlantGridData>;

/// <summary>A plot for one plant.</summary>
public sealed class CfgHomeLandPlantGridData : BaseCfgHomeLandPlantGridData;

public abstract class BaseCfgHomeLandPlantGridData : BaseCfgData<CfgHomeLandPlantGridTable>
{
    public bool IsLock { get; private set; }

    /// <summary>The <see cref="CfgHomeLandDecorateData"/> that shows the plant.</summary>
    public int Decorate { get; private set; }

    public int ConditionId { get; private set; }
    public int[] OpenCost { get; private set; }
    public int OpenCostPayPoint { get; private set; }
}
