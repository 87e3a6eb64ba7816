/*
 * Holds the state of one clock game. The constructor turns the filled slots of the pendulum row
 * into items, buffs then remove or widen items by clock type, and getItemPods gives the zones as
 * they stand at that moment.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The clock game while it is open, as the player's buffs have changed it.</summary>
public sealed class MazeClockVO : BaseMazeVO
{
    public MazeClockVO(Maze maze, int pendulumCid) : base(maze)
    {
        Cfg = CfgMazePendulumTable.Instance.Require(pendulumCid);
        foreach (var (i, type) in Cfg.ClockType.Index())
        {
            // Type 0 marks an empty slot; i still counts it, which keeps the parallel columns
            // aligned.
            if (type != 0)
                Items.Add(new(type, Cfg.ClockLevel[i], Cfg.ClockArea[i], Cfg.ClockService.RowAt(i)));
        }
    }

    public CfgMazePendulumData Cfg { get; }
    public int RetryCount { get; set; }
    public FixedPoint SpeedChange { get; set; }
    public List<MazeClockItem> Items { get; } = [];

    public MazeClockItemPOD[] getItemPods() => [.. Items.Select(item => item.ToPOD())];

    public void RemoveItems(int clockType, int count)
    {
        // FindAll builds a separate list, so removing from Items is allowed here. Too large a
        // count removes all matches.
        foreach (var item in Items.FindAll(item => item.ClockType == clockType).Take(count))
            Items.Remove(item);
    }

    public void WidenItems(int clockType, int percentage)
    {
        foreach (var item in Items.Where(item => item.ClockType == clockType))
            item.AreaChangePercentage += percentage;
    }
}

/// <summary>A zone in which the clock can be stopped.</summary>
public sealed class MazeClockItem(int type, int level, int[] area, int[] services)
{
    public int ClockType => type;
    public int ClockLevel => level;
    public int[] ClockArea => area;
    public int[] ClockService => services;

    /// <summary>How much wider it is shown, up to twice its width.</summary>
    public FixedPoint AreaChangePercentage { get; set; }

    public MazeClockItemPOD ToPOD()
    {
        var (start, end) = (ClockArea[0], ClockArea[1]);
        // Only the end moves: [10, 30] at 50 percent becomes [10, 40], and at 250, capped to 100,
        // [10, 50]. ClockArea stays unchanged, so repeated calls do not add up.
        var widening = ((end - start) * FixedPoint.Min(100, AreaChangePercentage) / 100).Rounded();
        return new() { ClockType = ClockType, ClockLevel = ClockLevel, ClockArea = [start, end + widening] };
    }
}
