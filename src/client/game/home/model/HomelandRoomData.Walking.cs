/*
 * Answers where a resident can stand or walk in the room, and turns its floor into the grid that
 * the path finder reads. InitFindPathMap measures the floor once, after the tiles exist;
 * GetFindPathMap then refills that grid from the tiles' current occupants. Grid rows count from
 * the lowest floor row while columns stay the room's own, so positions must be converted on the
 * way in and out.
 */
using Halvrin.Tavrune.Client.Game.Home.Paths;
using Halvrin.Tavrune.Foundation.Maths;

namespace Halvrin.Tavrune.Client.Game.Home.Model;

public sealed partial class HomelandRoomData
{
    int _floorTileStartRow;
    int _floorTilesMaxRows;
    int _floorTilesMaxColumns;
    int[][] _floorTilesMap = [];

    public static int SortTileData(HomelandTileData tile1, HomelandTileData tile2) => tile1.Row.CompareTo(tile2.Row);

    /// <summary>The tile with the least distance; among equals, that of the lowest row.</summary>
    public static HomelandTileData? Nearest(IEnumerable<HomelandTileData> tiles, Func<HomelandTileData, float> distance) =>
        tiles.Order(Comparer<HomelandTileData>.Create(SortTileData)).MinBy(distance);

    public List<HomelandTileData> GetAllWalkingFloorTileData() => [.. GetAllTileData().Where(tile => tile.CanWalk)];

    /// <summary>A free floor tile at random, or any floor tile when furniture covers them all.</summary>
    public HomelandTileData GetBornTileData()
    {
        var tiles = GetAllWalkingFloorTileData() is [_, ..] free ? free : _arrFloorTilesDataList;
        return tiles.Count > 0
            ? tiles[SharedRandom.Range(0, tiles.Count)]
            : throw new InvalidOperationException($"Room {RoomID} has no floor.");
    }

    /// <summary>
    /// Runs a path search for one candidate after another and stops at the first that can be
    /// reached; null when none can. RoomComponent must be set by then.
    /// </summary>
    public HomelandTileData? GetRandomCanMoveToTileData(HomelandRoleData roleData) =>
        RandomUtil.randomList(GetAllWalkingFloorTileData()).Find(tile =>
            RoomComponent.GetRoomPath(roleData.CurrentTileColumn, roleData.CurrentTileRow, tile.Column, tile.Row) is not null);

    /// <summary>
    /// A walkable source tile is its own answer, at distance 0. Null when no floor tile is free.
    /// </summary>
    public HomelandTileData? GetNearestWalkingTileData(HomelandTileData sourceTileData) =>
        Nearest(GetAllWalkingFloorTileData(), sourceTileData.SquaredDistanceTo);

    /// <summary>
    /// With the lowest floor row at 2, room cell (5, 3) becomes floor cell (5, 1). A row below the
    /// floor throws.
    /// </summary>
    public PathNodePos GetFloorPosFromRoomPos(int column, int row) => row >= _floorTileStartRow
        ? new(column, row - _floorTileStartRow)
        : throw new ArgumentException("GetFloorPosFromRoomPos Error.");

    public PathNodePos GetRoomPosFromFloorPos(int column, int row) => new(column, row + _floorTileStartRow);

    /// <summary>The floor as the path finder reads it. It is the same array each time, brought up to date.</summary>
    public int[][] GetFindPathMap()
    {
        // Everything is blocked first, so gaps in the floor and newly covered tiles don't keep an
        // earlier mark.
        foreach (var row in _floorTilesMap)
            Array.Fill(row, PathFinder.BLOCK_GRID);
        foreach (var tile in _arrFloorTilesDataList)
        {
            if (tile.CanWalk)
                _floorTilesMap[tile.Row - _floorTileStartRow][tile.Column] = PathFinder.MOVEABLE_GRID;
        }
        return _floorTilesMap;
    }

    void InitFindPathMap()
    {
        if (_arrFloorTilesDataList.Count == 0)
            return;
        _floorTileStartRow = _arrFloorTilesDataList.Min(tile => tile.Row);
        // Floor rows 2 to 4 give 3 grid rows; a highest column of 9 gives 10 columns, since
        // columns are not shifted.
        _floorTilesMaxRows = _arrFloorTilesDataList.Max(tile => tile.Row) - _floorTileStartRow + 1;
        _floorTilesMaxColumns = _arrFloorTilesDataList.Max(tile => tile.Column) + 1;
        _floorTilesMap = PathFinder.RectangularArray<int>(_floorTilesMaxRows, _floorTilesMaxColumns);
    }
}
