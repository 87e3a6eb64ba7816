/*
 * Checks path finding on a grid and the route between rooms in a tree. A map is an array of rows,
 * so a cell is map[y][x], while coordinates are passed with x first. Walk gives a new finder its
 * map through InitMap, which has to come before FindPath, and turns the nodes into plain tuples.
 * Way serves the cases where a path must exist and throws when there is none.
 */
using Halvrin.Tavrune.Client.Game.Home.Paths;

namespace Halvrin.Tavrune.Client.Tests.Game.Home;

public sealed class HomePathTests
{
    const int O = PathFinder.MOVEABLE_GRID, X = PathFinder.BLOCK_GRID;

    /// <summary>
    /// The cells stay as RectangularArray makes them, so the tests rely on untouched cells being
    /// walkable.
    /// </summary>
    static int[][] Open(int columns, int rows) => PathFinder.RectangularArray<int>(rows, columns);

    static (int, int)[]? Walk(int[][] map, int startX, int startY, int endX, int endY, bool[][][]? closedSides = null)
    {
        var finder = new PathFinder();
        finder.InitMap(map, closedSides);
        return finder.FindPath(startX, startY, endX, endY)?.Select(node => (node.x, node.y)).ToArray();
    }

    static (int, int)[] Way(int[][] map, int startX, int startY, int endX, int endY, bool[][][]? closedSides = null) =>
        Walk(map, startX, startY, endX, endY, closedSides) ?? throw new InvalidOperationException("There is no way.");

    [Fact]
    public void A_walk_runs_from_the_start_to_the_goal_and_takes_diagonals_where_they_are_cheaper() =>
        Assert.Equal([(0, 0), (1, 1), (2, 2)], Way(Open(3, 3), 0, 0, 2, 2));

    /// <summary>
    /// The only blocked cell is x 2, y 0; it is tried once as goal and once as start. The map is 3
    /// by 3, so -1, 3 and 5 lie outside it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, true)]
    [InlineData(0, 0, 2, 0, false)]
    [InlineData(2, 0, 0, 0, false)]
    [InlineData(-1, 0, 0, 0, false)]
    [InlineData(0, 0, 3, 0, false)]
    [InlineData(0, 0, 0, 5, false)]
    public void A_blocked_or_outlying_start_or_goal_has_no_way_and_the_start_itself_is_a_way_of_one(
        int startX, int startY, int endX, int endY, bool found)
    {
        int[][] map = [[O, O, X], [O, O, O], [O, O, O]];
        var path = Walk(map, startX, startY, endX, endY);
        Assert.Equal(found ? [(startX, startY)] : null, path);
    }

    [Fact]
    public void A_diagonal_step_slips_between_two_blocked_cells()
    {
        int[][] map = [[O, X], [X, O]];
        Assert.Equal([(0, 0), (1, 1)], Way(map, 0, 0, 1, 1));
    }

    [Fact]
    public void Among_equal_routes_the_one_through_the_lower_cell_is_taken()
    {
        // Around a pillar in the middle: above and below cost the same, and the cell of the smaller id is tried first.
        int[][] map = [[O, O, O], [O, X, O], [O, O, O]];
        Assert.Equal([(0, 1), (1, 0), (2, 1)], Way(map, 0, 1, 2, 1));
    }

    [Fact]
    public void A_closed_side_forbids_the_step_across_it_both_ways_and_nothing_else()
    {
        var sides = PathFinder.RectangularArray<bool[]>(5, 5);
        foreach (var row in sides)
        {
            for (var column = 0; column < row.Length; column++)
                row[column] = new bool[8];
        }
        // Only the side of (3, 3) towards +x is marked, yet the step back from (4, 3) is barred as
        // well. Three nodes mean a detour through one other cell, while the diagonal and the step
        // along y stay direct.
        sides[3][3][PathFinder.GetDirectionIndex(1, 0)] = true;

        Assert.Equal(3, Way(Open(5, 5), 3, 3, 4, 3, sides).Length);
        Assert.Equal(3, Way(Open(5, 5), 4, 3, 3, 3, sides).Length);
        Assert.Equal([(3, 3), (4, 4)], Way(Open(5, 5), 3, 3, 4, 4, sides));
        Assert.Equal([(3, 3), (3, 4)], Way(Open(5, 5), 3, 3, 3, 4, sides));
    }

    [Fact]
    public void A_search_sees_furniture_put_on_the_map_since_the_last()
    {
        var map = Open(3, 1);
        var finder = new PathFinder();
        finder.InitMap(map, null);
        Assert.NotNull(finder.FindPath(0, 0, 2, 0));
        // InitMap is not called again, so the finder has to read the caller's array afresh in each
        // search. In a single row, blocking the middle cell cuts the only way.
        map[0][1] = X;
        Assert.Null(finder.FindPath(0, 0, 2, 0));
    }

    static readonly Node Tree = new(6, new Node(7, new Node(8, new Node(9)), new Node(2, new Node(4))));

    /// <summary>
    /// From 4 to 9 the route climbs through 2 to 7, the nearest room above both, then descends
    /// through 8. An unknown start such as 5 gives an empty route, while an unknown goal gives the
    /// climb to the root, 6.
    /// </summary>
    [Theory]
    [InlineData(4, 9, new[] { 4, 2, 7, 8, 9 })]
    [InlineData(9, 6, new[] { 9, 8, 7, 6 })]
    [InlineData(6, 4, new[] { 6, 7, 2, 4 })]
    [InlineData(8, 8, new[] { 8 })]
    [InlineData(5, 9, new int[0])]
    [InlineData(4, 5, new[] { 4, 2, 7, 6 })]
    public void A_route_goes_up_to_the_nearest_common_room_and_down_again(int from, int to, int[] route) =>
        Assert.Equal(route, NodeUtil.NodeResult(Tree, from, to));
}
