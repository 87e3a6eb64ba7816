namespace Halvrin.Tavrune.Logic.Core;

/// <summary>One cell of a path search, ordered by its estimated total cost and then by id.</summary>
public sealed class PathNode(int id, int x, int y) : IComparable<PathNode>
{
    public int id = id;
    public PathNode? parentNode;
    public int x = x;
    public int y = y;

    /// <summary>The cost from the start.</summary>
    public int g;

    /// <summary>The estimated cost to the goal.</summary>
    public int h;

    public bool isClose;
    public bool isOpen;

    public int CompareTo(PathNode? other) => other is null ? 1 : (g + h, id).CompareTo((other.g + other.h, other.id));

    public override bool Equals(object? obj) => obj is PathNode other && (x, y) == (other.x, other.y);

    public override int GetHashCode() => 31 * x + y + 961;

    public override string ToString() => "PathNode [x=" + x + ", y=" + y + "]";

    internal void Reset()
    {
        parentNode = null;
        g = h = 0;
        isClose = isOpen = false;
    }
}
