namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeTargetTable : CfgTable<CfgMazeTargetTable, CfgMazeTargetData>;

public sealed class CfgMazeTargetData : BaseCfgData<CfgMazeTargetTable>
{
    public string TargetName { get; private set; }
    public int[] TargetTouchEffect { get; private set; }
    public string FinishedTargetName { get; private set; }
    public int[] FinishedTargetTouchEffect { get; private set; }
    public int[] TargetFinishedService { get; private set; }
    public int InitialProgress { get; private set; }
    public int TotalProgress { get; private set; }
    public bool IsShowRate { get; private set; }
    public bool IsShowTotalProgress { get; private set; }
    public bool IsShowBefore { get; private set; }
    public bool IsRequire { get; private set; }
    public bool IsFinishiedChangeable { get; private set; }
}
