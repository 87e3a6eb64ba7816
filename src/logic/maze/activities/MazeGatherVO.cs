namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A gathering under way.</summary>
public sealed class MazeGatherVO : BaseMazeVO
{
    // The values of a reward row after its item id. Chances are in percent.
    public const int CountColumn = 1;
    public const int ChanceColumn = 2;
    public const int DoubleChanceColumn = 3;

    /// <summary>It begins in the current frame, and its steps divide its time evenly.</summary>
    public MazeGatherVO(Maze maze, int gatherCid) : base(maze)
    {
        Cfg = CfgMazeGatherTable.Instance.Require(gatherCid);
        Item = [.. Cfg.Item.Select(reward => reward.ToArray())];
        var (span, steps) = (Cfg.ReadingTime * MazeConstant.Frame.FRAME_RATE, Math.Max(0, Cfg.Times));
        GatherEndFrame = maze.MazeFrame + span;
        RewardsFrame = new(Enumerable.Range(1, steps).Select(step => maze.MazeFrame + span / (steps + 1) * step));
    }

    public CfgMazeGatherData Cfg { get; }
    public int GatherEndFrame { get; }

    /// <summary>The frames of the steps that are still to pay.</summary>
    public Queue<int> RewardsFrame { get; }

    /// <summary>The reward rows of a step, copied so that buffs can change them.</summary>
    public int[][] Item { get; }

    /// <summary>The cost was not held: the steps pay nothing, and it fails.</summary>
    public bool CostItemNotEnough { get; set; }

    public void ScaleReward(int row, int column, FixedPoint percentage) =>
        Item[row][column] = Math.Max(0, FixedPoint.Ceiling(Item[row][column] * (1 + percentage.Percent())).Rounded());
}
