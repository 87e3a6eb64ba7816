/*
 * Takes a resident through the castle one door at a time. DoAction finds the route in a tree of
 * rooms and WalkToNextDoor heads for the door to the first room in the queue. When that walk ends,
 * timers swing both doors, hide the resident and call EnterNextRoom, which places it on the far
 * side and sets off again. The unit succeeds when the queue is empty.
 */
using Halvrin.Tavrune.Client.Game.Home.Paths;

namespace Halvrin.Tavrune.Client.Game.Home.Actions.Units;

/// <summary>Walks from door to door. Parameter: room. One outside the tree leads to its root, out of the castle.</summary>
sealed class HomelandRoleActionGoToRoomUnit(HomelandActionUnitData data, HomelandRoleAction plan) : WalkingUnit(data, plan)
{
    // Seconds from the arrival at a door.
    const float ExitOpens = 0.2f;
    /// <summary>
    /// The resident is out of sight from 0.3 to 1.3 seconds, and both moments fall while the door
    /// concerned stands open: the exit from 0.2 to 0.5, the entrance from 1.1 to 1.5.
    /// </summary>
    const float Vanishes = 0.3f;
    const float ExitCloses = 0.5f;
    const float EntranceOpens = 1.1f;
    const float Appears = 1.3f;
    const float EntranceCloses = 1.5f;

    Queue<int> roomsAhead = [];
    CfgHomeLandRoomDoorData exit = null!;
    bool hasHiddenRole;

    public override void Shutdown()
    {
        base.Shutdown();
        SetHidden(false);
    }

    protected override void DoAction()
    {
        // The first entry of the route is dropped, because the queue holds only rooms still to be
        // entered.
        if (GetRoom(IntParam(0)) is not { } target)
            Fail("can't goto room , the room is null");
        else if (target == Room)
            Succeed();
        else if (NodeUtil.NodeResult(RoomTree(Role.BelongRoom), Room.RoomID, target.RoomID) is [_, .. var ahead])
            SetOff(ahead);
        else
            CheckAndActionUnitDone();
    }

    // The door is passed even when it could not be reached, so furniture never shuts a resident in a room.
    protected override void OnWalkEnded(bool success)
    {
        SwingDoor(exit, ExitOpens, ExitCloses);
        SwingDoor(OtherSideOf(exit), EntranceOpens, EntranceCloses);
        ModuleTimer.AddTimeDelayCall(this, Vanishes, () => SetHidden(true));
        ModuleTimer.AddTimeDelayCall(this, Appears, EnterNextRoom);
    }

    /// <summary>
    /// Built anew for each resident, since its own room hangs under room 14. From 19 to 12, for
    /// example, the way leads up through 14 and 13 and then down to 12.
    /// </summary>
    static Node RoomTree(int ownRoom)
    {
        Node farWing = new(7, new Node(8, new Node(9)), new Node(2, new Node(1), new Node(3, new Node(4))));
        Node corridor = new(12, new Node(11, new Node(10, new Node(5, new Node(6, farWing)))));
        Node hall = new(13, new Node(14, new Node(19), new Node(ownRoom)), corridor);
        return new(18, new Node(17, new Node(16, new Node(15)), hall));
    }

    static CfgHomeLandRoomDoorData OtherSideOf(CfgHomeLandRoomDoorData door) =>
        CfgHomeLandRoomDoorTable.Instance.Require(door.TargetDoor);

    void SetOff(List<int> route)
    {
        roomsAhead = new(route);
        WalkToNextDoor();
        PlayEffect();
    }

    void WalkToNextDoor()
    {
        if (!roomsAhead.TryPeek(out var next))
            Succeed();
        else if (FindDoorTo(next) is not { } door)
            Fail("not find targetDoor");
        else
        {
            exit = door;
            WalkTo(door.DoorTile[0], door.DoorTile[1]);
        }
    }

    CfgHomeLandRoomDoorData? FindDoorTo(int roomId) => CfgHomeLandRoomDoorTable.Instance.GetAllData().Values
        .FirstOrDefault(door => RoomOf(door) == Room.RoomID && RoomOf(OtherSideOf(door)) == roomId);

    /// <summary>
    /// A door row with room 0 stands for the walking resident's own room, so the same row serves
    /// residents with different rooms.
    /// </summary>
    int RoomOf(CfgHomeLandRoomDoorData door) => door.Room == 0 ? Role.BelongRoom : door.Room;

    void EnterNextRoom()
    {
        SetHidden(false);
        var entrance = OtherSideOf(exit);
        // The room leaves the queue only here; WalkToNextDoor just peeks, so the door chosen and
        // the room entered belong together.
        var room = HomelandDataMgr.Current.Castle.GetRoomData(roomsAhead.Dequeue());
        if (room?.GetTileData(entrance.DoorTile[0], entrance.DoorTile[1]) is not { } tile)
        {
            Fail($"targetTileData is null, door id = {entrance.Id}");
            return;
        }
        // Placing comes first, because the search for the next door starts from the resident's
        // current room.
        Place(tile);
        WalkToNextDoor();
    }

    // On the shared timer, which a stop does not cancel: a door that has opened must close.
    void SwingDoor(CfgHomeLandRoomDoorData door, float opens, float closes)
    {
        GameEntry.Timer.AddTimeDelayCall(opens, () => Announce(isOpen: true));
        GameEntry.Timer.AddTimeDelayCall(closes, () => Announce(isOpen: false));

        void Announce(bool isOpen) => GameEntry.Event.Fire(this, HomelandChangeDoorStateEventArgs.Acquire().Fill(door, isOpen));
    }

    void SetHidden(bool isHidden)
    {
        // Only a change reaches the view, so Shutdown can call this for a resident that this unit
        // never hid.
        if (hasHiddenRole != isHidden)
            View.SetVisible(!isHidden);
        hasHiddenRole = isHidden;
    }
}
