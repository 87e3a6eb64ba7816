namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeJudgeTable : CfgTable<CfgMazeJudgeTable, CfgMazeJudgeData>;

public sealed class CfgMazeJudgeData : BaseCfgData<CfgMazeJudgeTable>
{
    public string Title { get; private set; }
    public int[] TargetPoints { get; private set; }
    public int ReDiceCount { get; private set; }
    public int[] SuccessService { get; private set; }
    public int[] FailService { get; private set; }
}
