namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The owner of an objective: a main quest or a rune.</summary>
public interface ITargetHolder
{
    /// <summary>The progress of its objective has changed.</summary>
    void UpdateProgress();

    void SetTarget(MazeTargetVO target);
}

/// <summary>An objective, which counts events or follows a state until it reaches its number.</summary>
public sealed class MazeTargetVO(Maze maze, ITargetHolder owner, int type, int[] targetParams, int targetNum) : BaseMazeVO(maze)
{
    public ITargetHolder holder => owner;

    /// <summary>A <see cref="MazeConstant.Target"/>.</summary>
    public int Type => type;
    public int[] TargetParams => targetParams;
    public int TargetNum => targetNum;
    public int FinishNum { get; private set; }

    /// <summary>It may fall back after it was reached. No rule makes such an objective, whatever its row says.</summary>
    public bool ChangeStatus { get; init; }
    public bool isFreeze => FinishNum >= TargetNum && !ChangeStatus;

    /// <summary>Sets the progress, up to the target. True when that changed it.</summary>
    public bool Reach(int value)
    {
        var before = FinishNum;
        FinishNum = Math.Min(value, TargetNum);
        return FinishNum != before;
    }
}
