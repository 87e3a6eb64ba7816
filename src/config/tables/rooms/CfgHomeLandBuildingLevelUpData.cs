namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandBuildingLevelUpTable : CfgTable<CfgHomeLandBuildingLevelUpTable, CfgHomeLandBuildingLevelUpData>;

public sealed class CfgHomeLandBuildingLevelUpData : BaseCfgData<CfgHomeLandBuildingLevelUpTable>
{
    public int BuildingId { get; private set; }
    public int Level { get; private set; }
    public int[] Cost { get; private set; }
    public int[] Type { get; private set; }
    public int[][] Params { get; private set; }
    public int[] SuitID { get; private set; }
    public int[] EntityID { get; private set; }
    public int ShowUiSize { get; private set; }
    public int[] ShowUiPosition { get; private set; }
    public int[][] ShowUIPosition { get; private set; }
    public string[] NowLevelEffect { get; private set; }
    public string[] NextLevelEffect { get; private set; }
}
