namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeGatherTable : CfgTable<CfgMazeGatherTable, CfgMazeGatherData>;

public sealed class CfgMazeGatherData : BaseCfgData<CfgMazeGatherTable>
{
    public int Type { get; private set; }
    public int Level { get; private set; }
    public string RoleAction { get; private set; }
    public int ReadingTime { get; private set; }
    public int Times { get; private set; }
    public int[][] Item { get; private set; }
    public int SuccessRate { get; private set; }
    public int[] SuccessReward { get; private set; }
    public int[] FailReward { get; private set; }
    public int[] ItemCost { get; private set; }
    public int[] ItemDurableCost { get; private set; }
    public int[] DurableCost { get; private set; }
    public int[] SuccessServiceID { get; private set; }
    public int[] FailServiceID { get; private set; }
}
