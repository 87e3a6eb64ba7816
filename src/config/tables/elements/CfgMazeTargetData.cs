namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeTargetTable : CfgTable<CfgMazeTargetTable, CfgMazeTargetData>;

/// <summary>One goal of a task.</summary>
public sealed class CfgMazeTargetData : BaseCfgMazeTargetData;

public abstract class BaseCfgMazeTargetData : BaseCfgData<CfgMazeTargetTable>
{
    public string TargetName { get; private set; }
    public int[] TargetTouchEffect { get; private set; }
    public string FinishedTargetName { get; private set; }
    public int[] FinishedTargetTouchEffect { get; private set; }

    /// <summary>Services run each time it is reached.</summary>
    public int[] TargetFinishedService { get; private set; }

    /// <summary>The progress it starts with.</summary>
    public int InitialProgress { get; private set; }

    /// <summary>The progress that reaches it.</summary>
    public int TotalProgress { get; private set; }

    public bool IsShowRate { get; private set; }
    public bool IsShowTotalProgress { get; private set; }
    public bool IsShowBefore { get; private set; }

    /// <summary>The task cannot finish without it.</summary>
    public bool IsRequire { get; private set; }

    /// <summary>Whether its progress can still change once reached.</summary>
    public bool IsFinishiedChangeable { get; private set; }
}
