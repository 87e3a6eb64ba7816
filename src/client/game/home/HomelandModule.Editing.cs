using System.Collections;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Home;

public sealed partial class HomelandModule
{
    /// <summary>As an object id: everything but the wallpaper, the floor and chests.</summary>
    const long AllFurnishings = -1;

    /// <summary>How many stand in the rooms that the player can rearrange.</summary>
    public int GetDecorateNumByCid(int cid) => Model.Castle.GetAllRoomData()
        .Where(room => room.CfgData.CanEdit)
        .Sum(room => room.GetAllObjectData().Count(each => each.CfgDecorateData.Id == cid));

    public LuaTable getDecorateIds(int roomId) =>
        ToList(Model.Castle.RequireRoom(roomId).GetAllObjectData().Select(each => each.CfgDecorateData.Id));

    /// <summary>The room's placement as the server stores it, which is without chests.</summary>
    public LuaTable GetRoomDecorates(int roomId) => ToList(Model.Castle.RequireRoom(roomId).GetAllObjectData()
        .Where(each => !each.IsChest)
        .Select(each => new HomelandObjectPOD(each.CfgDecorateData.Id, each.Column, each.Row)));

    /// <summary>Replaces the room's furnishings.</summary>
    /// <returns>The decoration ids taken out.</returns>
    public LuaTable QuicklyPut(int roomID, LuaTable decorates)
    {
        var room = Model.Castle.RequireRoom(roomID);
        if (ConsumeList(decorates) is not [_, ..] list)
            throw new ArgumentException("There is nothing to put down.");
        return ToList(room.RoomComponent.QuickPut([.. list.Select(each => new HomelandObjectPOD((IDictionary?)each))]));
    }

    /// <returns>The decoration ids taken out; none for an id that the room does not hold.</returns>
    public LuaTable RemoveDecorate(int roomID, long id)
    {
        var room = Model.Castle.RequireRoom(roomID);
        if (id == AllFurnishings)
            return ToList(room.TakeOutFurnishings());
        return ToList(room.GetObjectData(id) is { } objectData ? room.TakeOut(objectData) : []);
    }

    /// <returns>The decoration id of the wallpaper or floor that it replaces, if any.</returns>
    public LuaTable AddDecorate(int roomID, LuaTable decorate)
    {
        var room = Model.Castle.RequireRoom(roomID);
        var objectData = new HomelandObjectData(new(Consume(decorate)), room);
        var replaced = room.RoomComponent.TakeOutSurfaceLike(objectData);
        PutIn(objectData);
        return ToList(replaced);
    }

    /// <summary>The first place where the decoration overlaps none of its level. It may overhang the room there.</summary>
    /// <param name="param">The room id and the decoration id.</param>
    public Vector2? CheckItemPutDown(LuaTable param)
    {
        if (MakeProbe(param) is not { } probe)
            return null;
        if (probe.IsSurface)
            return Vector2.Zero;

        var free = probe.RoomData.GetAllTileData().FirstOrDefault(tile => tile.TileType == probe.NeededTileType && FitsOn(tile));
        probe.ChangeTileOccupt(false);
        return free is null ? null : new(free.Column, free.Row);

        bool FitsOn(HomelandTileData tile)
        {
            probe.SetTilePos(tile.Column, tile.Row);
            return !IsOverlap(probe);
        }
    }

    /// <summary>Whether another object of its level type shares a tile of the room with it. Cells outside the room do not count.</summary>
    public static bool IsOverlap(HomelandObjectData objData) => objData.RoomData.FindOverlaps(objData) is [_, ..];

    /// <summary>The column nearest to the middle of the screen, on the lowest row that suits, whatever stands there.</summary>
    /// <param name="param">The room id and the decoration id.</param>
    public Vector2? GetItemPuDownPos(LuaTable param)
    {
        if (MakeProbe(param) is not { } probe)
            return null;
        if (probe.IsSurface)
            return Vector2.Zero;

        var tileType = probe.LevelType == Constant.HomelandObjectType.DECORATE_TYPE_STACKABLE_WALL_DECORATION
            ? Constant.HomelandTileType.WALL
            : probe.NeededTileType;
        if (tileType is null || probe.RoomData.GetRoomTileDataByType(tileType.Value) is not [_, ..] tiles)
            return null;

        var middle = new Vector2(Screen.Width / 2, Screen.Height / 2);
        var nearest = tiles.MinBy(tile => Vector2.DistanceSquared(HomelandPicking.Camera.WorldToScreen(tile.Position).XY, middle))!;
        return new(nearest.Column, tiles.Min(tile => tile.Row));
    }

    static HomelandObjectData? MakeProbe(LuaTable param)
    {
        if (ConsumeList(param) is not [var roomId, var cid, ..])
            throw new ArgumentException("A room id and a decoration id were expected.");
        return Model.Castle.GetRoomData(DictionaryUtil.ToInt(roomId)) is { } room
            ? new(new HomelandObjectPOD(DictionaryUtil.ToInt(cid), 0, 0), room)
            : null;
    }

    static LuaTable ToList<T>(IEnumerable<T> items) => CSLuaConverter.ArrayToLuaTable([.. items.Cast<object>()])!;
}
