using System.Globalization;
using Halvrin.Tavrune.Foundation.Maths;
using static Halvrin.Tavrune.Client.Game.Home.Model.HomelandRoomRows;

namespace Halvrin.Tavrune.Client.Game.Home.Model;

public sealed partial class HomelandRoomData
{
    readonly int _tileWidth = ReadPixels(GlobalKey.HomeLandRoomTileWidth);
    readonly int _tileHeight = ReadPixels(GlobalKey.HomeLandRoomTileHeight);
    readonly OrderedDictionary<V2, HomelandTileData> _dictTileData = [];
    readonly List<HomelandTileData> _arrFloorTilesDataList = [];

    /// <summary>Walls, then floors, then ceilings, each as the room's row lists them. Every search goes in this order.</summary>
    public IReadOnlyList<HomelandTileData> GetAllTileData() => _dictTileData.Values;

    public HomelandTileData? GetTileData(int column, int row) => _dictTileData.GetValueOrDefault(new(column, row));

    public List<HomelandTileData> GetRoomTileDataByType(int type) => [.. GetAllTileData().Where(tile => tile.TileType == type)];

    /// <summary>The lower left corner of a cell, from the room's centre.</summary>
    public Vector3 TileToPosition(int column, int row) =>
        new Vector3(column * _tileWidth - CfgData.RoomWidth / 2, row * _tileHeight - CfgData.RoomHeight / 2, 0) / PixelsPerUnit;

    /// <summary>With an odd number of columns and rows this is the nearest corner; with an even one, the next above.</summary>
    public V2 PositionToTile(Vector3 position) => new(
        (int)MathF.Ceiling(position.X * PixelsPerUnit / _tileWidth) + CfgData.RoomWidth / _tileWidth / 2,
        (int)MathF.Ceiling(position.Y * PixelsPerUnit / _tileHeight) + CfgData.RoomHeight / _tileHeight / 2);

    static int ReadPixels(GlobalKey key) =>
        int.Parse(CfgGlobalTable.Instance.Require((int)key).Parameter, CultureInfo.InvariantCulture);

    void InitTitle()
    {
        AddTiles(CfgData.WallTilesData, Constant.HomelandTileType.WALL);
        AddTiles(CfgData.FloorTilesData, Constant.HomelandTileType.FLOOR);
        AddTiles(CfgData.CeilingTilesData, Constant.HomelandTileType.CEILING);
    }

    void AddTiles(int[] triples, int tileType)
    {
        foreach (var (row, first, last) in triples.Chunk(3).Select(triple => (triple[0], triple[1], triple[2])))
        {
            for (var column = first; column <= last; column++)
                AddTileData(new(this, column, row, tileType));
        }
    }

    void AddTileData(HomelandTileData tile)
    {
        _dictTileData[new(tile.Column, tile.Row)] = tile;
        if (tile.IsFloor)
            _arrFloorTilesDataList.Add(tile);
    }
}
