namespace Halvrin.Tavrune.Client.Game.Home.Paths;

/// <summary>A* over a grid indexed by row, then column. A diagonal step may pass between two blocked cells.</summary>
public sealed class PathFinder
{
    public const int MOVEABLE_GRID = 0;
    public const int BLOCK_GRID = 1;

    const int StraightCost = 10;
    const int DiagonalCost = 14;

    /// <summary>In the order of <see cref="PathNode.closeDirection"/>.</summary>
    static readonly (int X, int Y)[] Directions = [(0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1)];

    static readonly (int X, int Y)[] Neighbours = [(-1, 0), (1, 0), (0, 1), (0, -1), (-1, -1), (-1, 1), (1, -1), (1, 1)];

    readonly SortedSet<PathNode> open = [];
    PathNode[][] nodes = [];
    int endX, endY;

    public int[][] MapData { get; private set; } = [];

    public static T[][] RectangularArray<T>(int size1, int size2) => [.. Enumerable.Range(0, size1).Select(_ => new T[size2])];

    /// <summary>-1 for anything but a step to a neighbour.</summary>
    public static int GetDirectionIndex(int dx, int dy) => Array.IndexOf(Directions, (dx, dy));

    /// <param name="maps">Kept, not copied: later changes to its cells count.</param>
    public void InitMap(int[][] maps, bool[][][]? nodeCloseDirection)
    {
        var width = maps.FirstOrDefault()?.Length ?? 0;
        MapData = maps;
        nodes = RectangularArray<PathNode>(maps.Length, width);
        for (var y = 0; y < maps.Length; y++)
        {
            for (var x = 0; x < width; x++)
                nodes[y][x] = new(y * width + x + 1, x, y, nodeCloseDirection?[y][x]);
        }
    }

    /// <summary>The cells from the start to the goal, both included; null when there is no way.</summary>
    public List<PathNode>? FindPath(int startX, int startY, int endX, int endY)
    {
        if (FreeNodeAt(endX, endY) is not { } goal)
            return null;

        open.Clear();
        ForEachNode(node => node.Reset());
        (this.endX, this.endY) = (endX, endY);
        AddOpenList(startX, startY, parent: null, cost: 0);
        while (open.Min is { } node)
        {
            if (node == goal)
                return PathTo(goal);
            Expand(node);
        }
        return null;
    }

    public void Destroy()
    {
        open.Clear();
        ForEachNode(node => node.Destroy());
        (nodes, MapData, endX, endY) = ([], [], 0, 0);
    }

    static List<PathNode> PathTo(PathNode goal)
    {
        var path = new List<PathNode>();
        for (var node = goal; node is not null; node = node.parentNode)
            path.Add(node);
        path.Reverse();
        return path;
    }

    static bool CanPassGrid(PathNode from, PathNode to) => !IsClosedTowards(from, to) && !IsClosedTowards(to, from);

    static bool IsClosedTowards(PathNode node, PathNode other) =>
        node.closeDirection?[GetDirectionIndex(other.x - node.x, other.y - node.y)] ?? false;

    void Expand(PathNode node)
    {
        open.Remove(node);
        node.isClose = true;
        foreach (var (dx, dy) in Neighbours)
            AddOpenList(node.x + dx, node.y + dy, node, node.g + (dx == 0 || dy == 0 ? StraightCost : DiagonalCost));
    }

    void AddOpenList(int x, int y, PathNode? parent, int cost)
    {
        if (FreeNodeAt(x, y) is not { isClose: false } node || (parent is not null && !CanPassGrid(parent, node)))
            return;
        if (node.isOpen && cost >= node.g)
            return;
        open.Remove(node);
        (node.parentNode, node.g, node.h, node.isOpen) = (parent, cost, CalH(x, y), true);
        open.Add(node);
    }

    // This overestimates where diagonals help, so a path need not be the shortest. Residents keep their usual routes by it.
    int CalH(int x, int y) => (Math.Abs(x - endX) + Math.Abs(y - endY)) * StraightCost;

    PathNode? FreeNodeAt(int x, int y) =>
        (uint)y < nodes.Length && (uint)x < nodes[y].Length && MapData[y][x] != BLOCK_GRID ? nodes[y][x] : null;

    void ForEachNode(Action<PathNode> action)
    {
        foreach (var row in nodes)
            Array.ForEach(row, action);
    }
}
