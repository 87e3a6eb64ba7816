/*
 * Takes server tables from scripts, copies them into records and applies them to the current
 * HomelandDataMgr, raising events for some of the changes. EnterHomeLand stores the new home and
 * sets IsInit to false; from then on the update methods queue their work in WaitInitActions.
 * OnCastleCreated sets IsInit and replays the queue in order. Later updates run at once, as long
 * as the model says that the player is in the home. SummonSoul does not use the queue and needs a
 * castle that stands.
 */
using System.Collections;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Home;

/// <summary>The scripts' way into the home: they hand over what the server says, and the model and the views follow.</summary>
public sealed partial class HomelandModule
{
    /// <summary>Where the guests of a private room are sent.</summary>
    const int CommonRoom = 14;

    static readonly GameLog _logger = new(nameof(HomelandModule));
    static HomelandModule? instance;

    readonly List<Action> WaitInitActions = [];

    /// <summary>
    /// After a stop the next use of Instance builds a new module, with no home and an empty queue.
    /// </summary>
    static HomelandModule() => Host.Stopping += () => instance = null;

    HomelandModule() => GameEntry.Event.Subscribe<HomelandCastleCreatedEventArgs>(OnCastleCreated);

    public static HomelandModule Instance => instance ??= new();

    /// <summary>The home entered last, from which the scene builds.</summary>
    public HomelandPOD? HomelandPOD { get; private set; }

    public bool IsVisitHome { get; private set; }

    /// <summary>False from an entry until its castle stands. Updates wait meanwhile.</summary>
    public bool IsInit { get; private set; }

    static HomelandDataMgr Model => HomelandDataMgr.Current;

    /// <summary>Comes before the change of scene. A table that cannot be read raises, and the last home stays.</summary>
    public void EnterHomeLand(LuaTable data, bool isVisitHome)
    {
        IsInit = false;
        // Updates still queued for the former home must not reach the new one.
        WaitInitActions.Clear();
        HomelandPOD = new(Consume(data));
        IsVisitHome = isVisitHome;
    }

    /// <summary>Calls home the residents of a room that are not at work, and sends its guests away.</summary>
    public void SummonSoul(int roomId)
    {
        foreach (var role in Model.GetAllRoleData())
        {
            if (role.CurrentRoomData is not { } room)
                continue;
            // For room 3, its resident idling in room 14 is called to 3, one with a WorkRoomId
            // stays, and a resident of 5 found in 3 goes to 14.
            if (role.BelongRoom == roomId && role.WorkRoomId == 0 && room.RoomID != roomId)
                role.SendTo(Model.Castle.RequireRoom(roomId));
            else if (role.BelongRoom != roomId && room.RoomID == roomId)
                role.SendTo(Model.Castle.RequireRoom(CommonRoom));
        }
    }

    public void UpdateHomeRole(LuaTable role) => WhenBuilt(role, table => Model.UpdateRole(new(table)));

    public void UpdateRoomPOD(LuaTable room) => WhenBuilt(room, table => Model.Castle.UpdateRoom(new(table)));

    public void UpdateBuildingPOD(LuaTable building) => WhenBuilt(building, table =>
    {
        var record = new HomelandBuildingPOD(table);
        Model.UpdateBuildPOD(record);
        GameEntry.Event.FireNow(this, HomelandDecorateLevelUpEventArgs.Acquire().Fill(record.cid));
    });

    public void UpdatePlantPOD(int buildCid, LuaTable land) => WhenBuilt(land, table =>
    {
        var record = new HomelandLandPOD(table, buildCid);
        Model.UpdateLandPOD(record);
        GameEntry.Event.FireNow(this, HomelandUpdatePlantEventArgs.Acquire().Fill(record.decorationID));
    });

    public void AddVisitChest(int chestCid) => WhenBuilt(() =>
    {
        if (Model.VisitTreasureChest.Contains(chestCid))
            return;
        var row = CfgVisitTreasureChestTable.Instance.Require(chestCid);
        var record = new HomelandObjectPOD(row.BoxDecorate, row.BoxPoint[0], row.BoxPoint[1]);
        var chest = new HomelandObjectData(record, Model.Castle.RequireRoom(row.RoomId)) { VisitChestId = chestCid };
        // Recorded only after the row and the room are found: were it earlier and a lookup threw,
        // later calls would return early with no chest placed.
        Model.VisitTreasureChest.Add(chestCid);
        PutIn(chest);
    });

    public void RemoveVisitChest(int chestCid) => WhenBuilt(() =>
    {
        if (!Model.VisitTreasureChest.Remove(chestCid))
            return;
        var room = Model.Castle.RequireRoom(CfgVisitTreasureChestTable.Instance.Require(chestCid).RoomId);
        if (room.GetAllObjectData().FirstOrDefault(each => each.VisitChestId == chestCid) is { } chest)
            room.TakeOut(chest);
    });

    /// <summary>Copies a script's table and lets go of it.</summary>
    internal static IDictionary? Consume(LuaTable? table)
    {
        using (table)
            return CSLuaConverter.LuaTableToDic(table);
    }

    static object?[] ConsumeList(LuaTable? list) => DictionaryUtil.Dic2Arr(Consume(list)) ?? [];

    void PutIn(HomelandObjectData objectData)
    {
        objectData.RoomData.AddObjectData(objectData);
        GameEntry.Event.FireNow(this, HomelandAddObjectEventArgs.Acquire().Fill(objectData.RoomData.RoomID, objectData.Id));
    }

    void WhenBuilt(LuaTable table, Action<IDictionary?> update)
    {
        // Copied now, because Consume disposes of the script's table and the update may run much
        // later. The record itself is built only when the update runs.
        var copy = Consume(table);
        WhenBuilt(() => update(copy));
    }

    /// <summary>
    /// Queues the update until the castle stands, then runs it, or drops it without a word when
    /// Model.IsInHome is false. Replayed updates pass the same test.
    /// </summary>
    void WhenBuilt(Action update)
    {
        if (!IsInit)
            WaitInitActions.Add(update);
        else if (Model.IsInHome)
            update();
    }

    void OnCastleCreated(HomelandCastleCreatedEventArgs e)
    {
        if (IsInit)
            return;
        // Set before the replay, or WhenBuilt would queue each update again.
        IsInit = true;
        var waiting = WaitInitActions.ToArray();
        WaitInitActions.Clear();
        foreach (var update in waiting)
        {
            // Caught one by one, so that a failing update does not stop those behind it.
            try
            {
                WhenBuilt(update);
            }
            catch (Exception failure)
            {
                _logger.Error($"An update of the home failed: {failure}");
            }
        }
    }
}
