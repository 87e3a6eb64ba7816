/*
 * Runs an A* search over a grid indexed by row y, then column x. InitMap must come first, as it
 * builds one node per cell; FindPath then resets the nodes, opens the start and expands the
 * cheapest open node until it takes out the goal or none is left. Successive searches share the
 * nodes, so the next FindPath clears the links and costs of a path returned earlier.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Finds the cheapest path over hexagonal cells, held as rows of columns with every other column offset.</summary>
public sealed class AStarPathFinder
{
    public const int GRID_PRIORITY_BLOCK = 0;
    public const int GRID_PRIORITY_MOVEABLE_HIGH = 1;
    public const int GRID_PRIORITY_MOVEABLE_LOW = 2;

    const int LowPriorityCost = 999;

    readonly List<PathNode> _openList = [];
    PathNode[,] _pathNodes = new PathNode[0, 0];
    int[][] _maps = [];
    int _mapWidth;
    int _mapHeight;
    int _endX;
    int _endY;

    public int[][] MapData => _maps;

    public void InitMap(int[][] grid)
    {
        // The grid is kept, not copied, so a cell changed later counts in the next search.
        _maps = grid;
        _mapHeight = grid.Length;
        _mapWidth = grid is [var firstRow, ..] ? firstRow.Length : 0;
        _openList.Clear();
        _pathNodes = new PathNode[_mapHeight, _mapWidth];
        for (var y = 0; y < _mapHeight; y++)
        {
            for (var x = 0; x < _mapWidth; x++)
                _pathNodes[y, x] = new(1 + y * _mapWidth + x, x, y);
        }
    }

    /// <summary>The nodes from the start to the goal, both included, or null when there is no way.</summary>
    public List<PathNode>? FindPath(int startX, int startY, int endX, int endY)
    {
        if (!IsWalkable(endX, endY))
            return null;

        foreach (var node in _pathNodes)
            node.Reset();
        _openList.Clear();
        (_endX, _endY) = (endX, endY);

        Open(null, startX, startY);
        while (_openList is [var best, ..])
        {
            _openList.RemoveAt(0);
            if (best.x == endX && best.y == endY)
                return PathTo(best);
            // Closing is final: a step costs at least 1 and lowers the estimate by at most 1, so
            // no cheaper way here can turn up later.
            best.isClose = true;
            OpenNeighbours(best);
        }
        return null;
    }

    public void Destroy()
    {
        foreach (var node in _pathNodes)
        {
            node.Reset();
            node.x = node.y = 0;
        }
        InitMap([]);
        _endX = _endY = 0;
    }

    void OpenNeighbours(PathNode node)
    {
        var (x, y) = (node.x, node.y);
        // Odd columns have their two diagonal neighbours in row y - 1, even columns in y + 1.
        var diagonalRow = int.IsOddInteger(x) ? y - 1 : y + 1;
        Open(node, x - 1, y);
        Open(node, x + 1, y);
        Open(node, x, y + 1);
        Open(node, x, y - 1);
        Open(node, x - 1, diagonalRow);
        Open(node, x + 1, diagonalRow);
    }

    void Open(PathNode? parent, int x, int y)
    {
        if (!IsWalkable(x, y))
            return;

        var node = _pathNodes[y, x];
        // Entering a low-priority cell costs 1 + 999 = 1000, against 1 for another walkable cell.
        var cost = (parent is null ? 0 : parent.g + 1) + (_maps[y][x] == GRID_PRIORITY_MOVEABLE_LOW ? LowPriorityCost : 0);
        if (node.isClose || (node.isOpen && cost >= node.g))
            return;

        node.parentNode = parent;
        node.g = cost;
        if (!node.isOpen)
        {
            node.isOpen = true;
            node.h = Estimate(x, y);
            _openList.Add(node);
        }
        // A lower g also moves a node that was already open, so the sort runs in both cases.
        _openList.SortExact((a, b) => a.CompareTo(b));
    }

    bool IsWalkable(int x, int y) => x >= 0 && x < _mapWidth && y >= 0 && y < _mapHeight && _maps[y][x] != GRID_PRIORITY_BLOCK;

    int Estimate(int x, int y)
    {
        // Skews the rows so that hex distance can be computed: from (0, 0) to (2, 1), dz and dx
        // are both -2, giving (2 + 2 + 0) / 2 = 2 steps.
        var dz = y + x / 2 - (_endY + _endX / 2);
        var dx = x - _endX;
        return (Math.Abs(dz) + Math.Abs(dx) + Math.Abs(dx - dz)) / 2;
    }

    static List<PathNode> PathTo(PathNode goal)
    {
        List<PathNode> path = [];
        for (var node = goal; node is not null; node = node.parentNode)
            path.Add(node);
        path.Reverse();
        return path;
    }
}
