namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>What a run remembers of its draws, so that some outcomes do not repeat.</summary>
public sealed class MazeDataVO(Maze maze) : BaseMazeVO(maze)
{
    /// <summary>The variants drawn so far, by element row.</summary>
    public SlotMap<int, List<int>> ElementRandomIndexRecords { get; } = [];

    /// <summary>The area slots that have had their alternative service, by the key of the execution.</summary>
    public SlotMap<int, SlotSet<int>> RangeAreaServiceRecords { get; } = [];
}
