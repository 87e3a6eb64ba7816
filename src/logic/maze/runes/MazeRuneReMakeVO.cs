namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The remaking of runes while it is open.</summary>
public sealed class MazeRuneReMakeVO(Maze maze, int totalCount) : BaseMazeVO(maze)
{
    public int TotalCount => totalCount;
    public int Count { get; set; }
    public int ReMakeLeftCount => TotalCount - Count;

    /// <summary>The rune for which <see cref="CurrChooseRuneList"/> is offered.</summary>
    public int RuneId { get; set; }
    public List<int> CurrChooseRuneList { get; } = [];
}
