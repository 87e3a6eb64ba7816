/*
 * Keeps a room's decorations and the tiles they cover in agreement. AddObjectData and
 * RemoveObjectData change the dictionary and then, through UpdataObjectOccupyTileData, the
 * occupant sets of the tiles under the object; ReCreateRoomObj and TakeOut work through that pair.
 * Those sets later decide which tiles can be walked on and which objects overlap. Moving an object
 * clears its old tiles and covers the new ones without touching the dictionary.
 */
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.HomelandObjectType;

namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>A room: its grid of tiles and the decorations that cover them.</summary>
public sealed partial class HomelandRoomData : ICheckerHostData
{
    static readonly GameLog _logger = new(nameof(HomelandRoomData));

    readonly OrderedDictionary<long, HomelandObjectData> _dictObjectData = [];

    public HomelandRoomData(HomelandRoomPOD roomPOD, bool isOpen)
    {
        RoomID = roomPOD.roomID;
        CfgData = CfgHomeLandRoomTable.Instance.Require(RoomID);
        IsOpen = isOpen;
        // The order matters: tiles read CfgData for their position, the path map is measured from
        // the floor tiles, and decorations can only cover tiles that already exist.
        InitTitle();
        InitFindPathMap();
        ReCreateRoomObj(roomPOD);
    }

    public int RoomID { get; }
    public CfgHomeLandRoomData CfgData { get; }
    public bool IsOpen { get; private set; }
    public int SuitCid { get; private set; }
    public int Comfort { get; private set; }

    /// <summary>Set with its view, before any resident exists.</summary>
    public SceneObject GoRoom { get; set; } = null!;

    /// <inheritdoc cref="GoRoom"/>
    public HomelandRoomComponent RoomComponent { get; set; } = null!;

    public static HomelandObjectPOD CreateDecorate(int cid, int x, int y) => new(cid, x, y);

    public static List<HomelandObjectPOD> CreateSuitRoomDecorate(CfgHomeLandRoomData cfgRoomData, int suitCid)
    {
        var suit = CfgHomeLandDecorateSuitTable.Instance.Require(suitCid);
        int[] surfaces = [suit.WallResUnlocked, suit.FloorResUnlocked];
        // A FurnitureIDList of [7, 3, 2, 9, 5, 0] gives cid 7 at column 3, row 2 and cid 9 at
        // column 5, row 0. A surface id of 0 gives no record.
        return
        [
            .. surfaces.Where(cid => cid != 0).Select(cid => CreateDecorate(cid, 0, 0)),
            .. suit.FurnitureIDList.Chunk(3).Select(triple => CreateDecorate(triple[0], triple[1], triple[2])),
        ];
    }

    /// <summary>Opens the room. Its decorations stay as they are, whatever the record holds.</summary>
    public void Update(HomelandRoomPOD roomPOD) => (IsOpen, SuitCid, Comfort) = (true, roomPOD.suitCid, roomPOD.comfort);

    /// <summary>Replaces every decoration, and tells nobody. A record without any stands for those of its suit.</summary>
    public void ReCreateRoomObj(HomelandRoomPOD roomPOD)
    {
        var records = roomPOD is { arrObjectsPODList: [], suitCid: not 0 }
            ? CreateSuitRoomDecorate(CfgData, roomPOD.suitCid)
            : roomPOD.arrObjectsPODList;
        // The new objects are built before the old ones go, so an exception here leaves the room
        // as it was.
        var objects = records.ConvertAll(record => new HomelandObjectData(record, this));

        (SuitCid, Comfort) = (roomPOD.suitCid, roomPOD.comfort);
        // The keys are copied because RemoveObjectData changes the dictionary during the loop.
        foreach (var id in _dictObjectData.Keys.ToArray())
            RemoveObjectData(id);
        objects.ForEach(AddObjectData);
    }

    public void AddObjectData(HomelandObjectData objectData)
    {
        // A refused id leaves the tiles alone too, so they don't gain an occupant that the
        // dictionary lacks.
        if (_dictObjectData.TryAdd(objectData.Id, objectData))
            UpdataObjectOccupyTileData(objectData, isAdd: true);
        else
            _logger.Error("the obj id = {0} is exist", objectData.Id);
    }

    public void RemoveObjectData(long id)
    {
        // The tiles to clear are worked out from the object's present column and row, so these
        // must still be the ones it was added or last moved with.
        if (_dictObjectData.Remove(id, out var objectData))
            UpdataObjectOccupyTileData(objectData, isAdd: false);
        else
            _logger.Error("the obj id = {0} is not exist", id);
    }

    /// <summary>Takes the objects out of the room and of its view, with one event.</summary>
    /// <returns>Their decoration ids.</returns>
    public List<int> TakeOut(params List<HomelandObjectData> objects)
    {
        var ids = objects.ConvertAll(objectData => objectData.Id);
        ids.ForEach(RemoveObjectData);
        // Fired after the removal, so a handler that looks up one of these ids in the room gets
        // null.
        GameEntry.Event.FireNow(this, HomelandRemoveObjectEventArgs.Acquire().Fill(ids));
        return objects.ConvertAll(objectData => objectData.CfgDecorateData.Id);
    }

    /// <summary>Takes out everything but the wallpaper, the floor and chests.</summary>
    public List<int> TakeOutFurnishings() =>
        TakeOut([.. GetAllObjectData().Where(objectData => objectData is { IsSurface: false, IsChest: false })]);

    public HomelandObjectData? GetObjectData(long id) => _dictObjectData.GetValueOrDefault(id);

    public IReadOnlyList<HomelandObjectData> GetAllObjectData() => _dictObjectData.Values;

    public HomelandObjectData? GetRoomWallPaperData() => FirstOfLevel(DECORATE_TYPE_WALLPAPER);

    public HomelandObjectData? GetRoomFloorData() => FirstOfLevel(DECORATE_TYPE_FLOOR);

    /// <summary>
    /// Changes the tiles only; the dictionary is the caller's concern. Moving an object calls it
    /// twice, with the old position and then with the new one.
    /// </summary>
    public void UpdataObjectOccupyTileData(HomelandObjectData objectData, bool isAdd)
    {
        foreach (var tile in TilesUnder(objectData))
        {
            if (isAdd)
                tile.PutOnOccupyObject(objectData);
            else
                tile.RemoveOccupyObject(objectData);
        }
    }

    /// <summary>The other objects of its level type that share a tile with it.</summary>
    public List<HomelandObjectData> FindOverlaps(HomelandObjectData objectData) =>
    [
        .. TilesUnder(objectData).SelectMany(tile => tile.OccupyObjects).Distinct()
            .Where(other => other.Id != objectData.Id && other.LevelType == objectData.LevelType),
    ];

    /// <summary>
    /// Cells without a tile are dropped silently. An area of 2 by 1 at column 4, row 3 asks for (4,
    /// 3) and (5, 3), and covers just the first if the room has no tile at (5, 3).
    /// </summary>
    IEnumerable<HomelandTileData> TilesUnder(HomelandObjectData objectData) =>
        objectData.GetOccupyArea().Select(cell => GetTileData(cell.x, cell.y)).OfType<HomelandTileData>();

    /// <summary>
    /// The dictionary keeps the order of insertion, so among several of one level type the earliest
    /// added wins.
    /// </summary>
    HomelandObjectData? FirstOfLevel(int levelType) => GetAllObjectData().FirstOrDefault(each => each.LevelType == levelType);
}
