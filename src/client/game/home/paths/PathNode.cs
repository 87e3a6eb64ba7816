namespace Halvrin.Tavrune.Client.Game.Home.Paths;

/// <summary>A column and a row.</summary>
public record struct PathNodePos(int x, int y)
{
    public void Clear() => this = default;
}

/// <summary>One cell of the grid during a search. The cheaper comes first, and among equals that of the lower row.</summary>
public sealed class PathNode(int id, int x, int y, bool[]? closeDirection) : IComparable<PathNode>
{
    /// <summary>From 1, row by row.</summary>
    public int id { get; } = id;

    public int x { get; private set; } = x;
    public int y { get; private set; } = y;

    /// <summary>For each of the eight directions, whether that side cannot be crossed.</summary>
    public bool[]? closeDirection { get; } = closeDirection;

    public PathNode? parentNode { get; internal set; }

    /// <summary>The cost from the start.</summary>
    public int g { get; internal set; }

    /// <summary>The estimated cost to the goal.</summary>
    public int h { get; internal set; }

    public bool isOpen { get; internal set; }
    public bool isClose { get; internal set; }

    public int CompareTo(PathNode? other) => other is null ? 1 : (g + h, id).CompareTo((other.g + other.h, other.id));

    public override bool Equals(object? obj) => obj is PathNode other && (x, y) == (other.x, other.y);

    public override int GetHashCode() => y + 31 * x + 961;

    public override string ToString() => $"PathNode [x={x}, y={y}]";

    public void Destroy()
    {
        Reset();
        (x, y) = (0, 0);
    }

    internal void Reset() => (parentNode, g, h, isOpen, isClose) = (null, 0, 0, false, false);
}
