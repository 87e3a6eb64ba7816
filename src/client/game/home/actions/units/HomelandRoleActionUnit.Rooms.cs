/*
 * Turns a unit's room parameter into a room and puts the resident on a tile there. GetRoom takes 0
 * and -1 to -4 as selectors and any other number as a room id. The two OrFail helpers fail the
 * unit themselves, so a caller that gets null or false has only to return.
 */
using Halvrin.Tavrune.Foundation.Maths;

namespace Halvrin.Tavrune.Client.Game.Home.Actions.Units;

public abstract partial class HomelandRoleActionUnit
{
    // What a parameter may name in place of a room id.
    const int CurrentRoom = 0;
    const int OwnRoom = -1;
    const int RandomRoomForBirth = -2;
    const int RandomRoom = -3;
    const int WorkRoom = -4;

    /// <summary>As both column and row: any free floor tile.</summary>
    const int AnyTile = -1;

    const int Rain = 3000;
    const int OpenAirRoomIndexes = 6520023;

    protected HomelandRoomData Room => Role.CurrentRoomData ?? throw new InvalidOperationException("The resident is in no room.");

    protected HomelandRoomData? GetRoom(int roomId) => roomId switch
    {
        CurrentRoom => Role.CurrentRoomData,
        OwnRoom => GetAssignedRoom(Role.BelongRoom, "not find room , BelongRoom = 0"),
        RandomRoomForBirth => GetRandomRoom(isBorn: true),
        RandomRoom => GetRandomRoom(isBorn: false),
        WorkRoom => GetAssignedRoom(Role.WorkRoomId, "not find room , WorkRoomId = 0"),
        _ => HomelandDataMgr.Current.Castle.GetRoomData(roomId),
    };

    /// <summary>Null when it has failed the unit.</summary>
    protected HomelandRoomData? GetRoomOrFail(int selector)
    {
        var room = GetRoom(selector);
        if (room is null)
            Fail($"not find room = {selector}");
        return room;
    }

    /// <summary>False when it has failed the unit.</summary>
    protected bool PlaceOrFail(HomelandRoomData room, int column, int row)
    {
        var tile = (column, row) is (AnyTile, AnyTile) ? room.GetBornTileData() : room.GetTileData(column, row);
        if (tile is null)
            Fail($"not find targetTileData = {column}_{row}");
        else
            Place(tile);
        return tile is not null;
    }

    protected void Place(HomelandTileData tile) => tile.RoomData.RoomComponent.AddRole(Role, tile);

    /// <summary>
    /// Room id 0 means that none is assigned: this is logged and gives null, but the unit is not
    /// failed here.
    /// </summary>
    HomelandRoomData? GetAssignedRoom(int roomId, string errorWithout)
    {
        if (roomId != 0)
            return HomelandDataMgr.Current.Castle.GetRoomData(roomId);
        LogError(errorWithout);
        return null;
    }

    /// <summary>Draws by the resident's likings: index 0 is its own room, any other a room index.</summary>
    HomelandRoomData? GetRandomRoom(bool isBorn)
    {
        if (Role.RoomRelation is not { } relation)
            return null;
        // Each list of likings holds the weight for birth first and the one for later draws
        // second; a missing entry counts as 0.
        var column = isBorn ? 0 : 1;
        // Rain rules out the listed rooms at birth only, not in later draws.
        var shunned = isBorn && PlayerModule.Instance.CurrWeather == Rain
            ? CfgDiscreteDataTable.Instance.Require(OpenAirRoomIndexes).Data
            : [];
        // The position in this array is the room index, with the resident's own room at 0. The
        // third entry of RoomValue thus lands at 3, which is why index + 1 is looked up among the
        // shunned rooms. A resident without a room of its own gets weight 0 there.
        int[] weights =
        [
            Role.BelongRoom == 0 ? 0 : relation.DormitoryValue.ElementAtOrDefault(column),
            .. relation.RoomValue.Select((values, index) => shunned.Contains(index + 1) ? 0 : values.ElementAtOrDefault(column)),
        ];

        var drawn = new RandomWeight(weights, true).RandomIndex();
        return drawn == 0
            ? GetRoom(OwnRoom)
            : HomelandDataMgr.Current.Castle.GetAllRoomData().FirstOrDefault(room => room.CfgData.RoomIndex == drawn);
    }
}
