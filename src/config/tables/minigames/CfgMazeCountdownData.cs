namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeCountdownTable : CfgTable<CfgMazeCountdownTable, CfgMazeCountdownData>;

public sealed class CfgMazeCountdownData : BaseCfgData<CfgMazeCountdownTable>
{
    public string Describe { get; private set; }
    public int TimeLimit { get; private set; }
    public int[] IntervalService { get; private set; }
    public int[] FinishService { get; private set; }
    public int[][] RemainService { get; private set; }
}
