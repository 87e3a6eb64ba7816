namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeLevelTable : CfgTable<CfgMazeLevelTable, CfgMazeLevelData>;

public sealed class CfgMazeLevelData : BaseCfgData<CfgMazeLevelTable>
{
    public int[] MazeLevelRes { get; private set; }
    public int MapType { get; private set; }
    public int[] DefaultMazeLevelMapType { get; private set; }
    public int[][] MazeLevelMapType { get; private set; }
    public int[][] MazeLevelMap { get; private set; }
    public int StreamingLoadType { get; private set; }
    public int MapUILimitType { get; private set; }
    public int GlobalParamsId { get; private set; }
    public int[] Weather { get; private set; }
    public int[] WeatherWeight { get; private set; }
    public int[] MazeBuff { get; private set; }
    public bool IsTaskSave { get; private set; }
    public bool IsElementSave { get; private set; }
}
