namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandBuildingLevelUpTable : CfgTable<CfgHomeLandBuildingLevelUpTable, CfgHomeLandBuildingLevelUpData>;

/// <summary>A building at one level.</summary>
public sealed class CfgHomeLandBuildingLevelUpData : BaseCfgHomeLandBuildingLevelUpData;

public abstract class BaseCfgHomeLandBuildingLevelUpData : BaseCfgData<CfgHomeLandBuildingLevelUpTable>
{
    /// <summary>The <see cref="CfgHomeLandBuildingData"/>.</summary>
    public int BuildingId { get; private set; }

    /// <summary>The level.</summary>
    public int Level { get; private set; }

    public int[] Cost { get; private set; }
    public int[] Type { get; private set; }
    public int[][] Params { get; private set; }

    /// <summary>The suits it has a look for; the first serves for any other.</summary>
    public int[] SuitID { get; private set; }

    /// <summary>The <see cref="CfgHomeLandEntityData"/> for each of <see cref="SuitID"/>.</summary>
    public int[] EntityID { get; private set; }

    public int ShowUiSize { get; private set; }
    public int[] ShowUiPosition { get; private set; }
    public int[][] ShowUIPosition { get; private set; }
    public string[] NowLevelEffect { get; private set; }
    public string[] NextLevelEffect { get; private set; }
}
