namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandPlantTable : CfgTable<CfgHomeLandPlantTable, CfgHomeLandPlantData>;

/// <summary>A plant and how it looks as it grows.</summary>
public sealed class CfgHomeLandPlantData : BaseCfgHomeLandPlantData;

public abstract class BaseCfgHomeLandPlantData : BaseCfgData<CfgHomeLandPlantTable>
{
    public int ItemLevel { get; private set; }
    public int PlantItem { get; private set; }
    public int CostItem { get; private set; }
    public int Sort { get; private set; }
    public int CostTime { get; private set; }

    /// <summary>Its <see cref="CfgHomeLandEntityData"/> as a seed.</summary>
    public int EntityIDSeed { get; private set; }

    /// <summary>Its look as a seedling.</summary>
    public int EntityIDSeedling { get; private set; }

    /// <summary>Its look when growing or ripe.</summary>
    public int EntityID { get; private set; }

    public int[] DropItem { get; private set; }
    public string[] RandomDropStartTime { get; private set; }
    public string[] RandomDropEndTime { get; private set; }
    public int[][] RandomDropId { get; private set; }
    public FixedPoint[] RandomDropPro { get; private set; }
    public FixedPoint[] PrefabScale { get; private set; }
    public FixedPoint[] PrefabPosition { get; private set; }
}
