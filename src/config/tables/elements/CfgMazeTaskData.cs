namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeTaskTable : CfgTable<CfgMazeTaskTable, CfgMazeTaskData>;

/// <summary>A task within a run.</summary>
public sealed class CfgMazeTaskData : BaseCfgMazeTaskData;

public abstract class BaseCfgMazeTaskData : BaseCfgData<CfgMazeTaskTable>
{
    public string Title { get; private set; }
    public string Detail { get; private set; }

    /// <summary>Its <see cref="CfgMazeTargetData"/> rows.</summary>
    public int[] TargetId { get; private set; }

    /// <summary>How many of them must be reached.</summary>
    public int TargetNeedFinishCount { get; private set; }

    /// <summary>Services run when it is finished.</summary>
    public int[] TaskFinishedService { get; private set; }

    public int TaskType { get; private set; }
}
