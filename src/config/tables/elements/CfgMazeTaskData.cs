namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeTaskTable : CfgTable<CfgMazeTaskTable, CfgMazeTaskData>;

public sealed class CfgMazeTaskData : BaseCfgData<CfgMazeTaskTable>
{
    public string Title { get; private set; }
    public string Detail { get; private set; }
    public int[] TargetId { get; private set; }
    public int TargetNeedFinishCount { get; private set; }
    public int[] TaskFinishedService { get; private set; }
    public int TaskType { get; private set; }
}
