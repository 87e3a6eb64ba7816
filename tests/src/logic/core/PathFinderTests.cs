/*
 * Checks AStarPathFinder on small grids whose digits are the cost of a cell, with 0 as blocked.
 * Paths include both ends and may run diagonally; null means that no way exists or that an end is
 * blocked or off the grid.
 */
namespace Halvrin.Tavrune.Logic.Tests.Core;

public class PathFinderTests
{
    [Theory]
    [InlineData("111/111/111", 1, 1, "00 11")]
    [InlineData("111/111/111", 0, 0, "00")]
    [InlineData("121/111", 2, 0, "00 11 20")]
    [InlineData("121/101", 2, 0, "00 10 20")]
    [InlineData("101/101", 2, 0, null), InlineData("10", 1, 0, null), InlineData("01", 1, 0, null)]
    [InlineData("11", 2, 0, null), InlineData("11", 0, -1, null)]
    public void The_cheapest_way_from_the_corner_is(string grid, int x, int y, string? expected)
    {
        var finder = new AStarPathFinder();
        finder.InitMap([.. grid.Split('/').Select(row => row.Select(cell => cell - '0').ToArray())]);
        // An earlier search on the same finder must leave nothing behind that changes the next.
        finder.FindPath(1, 0, 0, 0);

        var path = finder.FindPath(0, 0, x, y);
        Assert.Equal(expected, path is null ? null : string.Join(' ', path.Select(node => $"{node.x}{node.y}")));
    }
}
