using Halvrin.Tavrune.Client.Game.Home.Paths;

namespace Halvrin.Tavrune.Client.Game.Home.Events;

/// <summary>A resident's art has arrived, or never will.</summary>
public sealed class HomelandRoleCreatedEventArgs : GameEvent<HomelandRoleCreatedEventArgs>
{
    public int RoleID { get; private set; }

    public HomelandRoleCreatedEventArgs Fill(int roleID)
    {
        RoleID = roleID;
        return this;
    }
}

/// <summary>The scripts hide or show a resident, or with id 0 all of them. Each hide needs a show.</summary>
public sealed class HomelandSetRoleVisibleEventArgs : GameEvent<HomelandSetRoleVisibleEventArgs>
{
    public int RoleId { get; set; }
    public bool Visible { get; set; }

    public HomelandSetRoleVisibleEventArgs Fill(int roleId, bool visible)
    {
        (RoleId, Visible) = (roleId, visible);
        return this;
    }
}

/// <summary>A walk is over. It comes at once, so a handler may run inside the call that began the walk.</summary>
public sealed class HomelandRoleMoveEndEventArgs : GameEvent<HomelandRoleMoveEndEventArgs>
{
    public int RoleID { get; set; }
    public bool Success { get; set; }

    public HomelandRoleMoveEndEventArgs Fill(int roleID, bool success)
    {
        (RoleID, Success) = (roleID, success);
        return this;
    }
}

/// <summary>A resident was picked up, carried to another tile or dropped.</summary>
public sealed class HomeLandDragRoleEventArgs : GameEvent<HomeLandDragRoleEventArgs>
{
    public const int PickedUp = 1;
    public const int Moved = 2;
    public const int Dropped = 3;

    /// <summary>Where it would land; none once dropped.</summary>
    public PathNodePos? Pos { get; set; }

    public int BelongRoom { get; set; }

    public int State { get; set; }

    public HomeLandDragRoleEventArgs Fill(PathNodePos? pos, int belongRoom, int state)
    {
        (Pos, BelongRoom, State) = (pos, belongRoom, state);
        return this;
    }
}

/// <summary>A resident opens or closes a door.</summary>
public sealed class HomelandChangeDoorStateEventArgs : GameEvent<HomelandChangeDoorStateEventArgs>
{
    public CfgHomeLandRoomDoorData DoorData { get; set; } = null!;

    /// <summary>True to open.</summary>
    public bool OpenOrClose { get; set; }

    public HomelandChangeDoorStateEventArgs Fill(CfgHomeLandRoomDoorData doorData, bool openOrClose)
    {
        (DoorData, OpenOrClose) = (doorData, openOrClose);
        return this;
    }
}

/// <summary>A resident has used a piece of furniture for its full time.</summary>
public sealed class HomelandInterationActionDoneEventArgs : GameEvent<HomelandInterationActionDoneEventArgs>
{
    public long InterationID { get; private set; }

    public HomelandInterationActionDoneEventArgs Fill(long interationID)
    {
        InterationID = interationID;
        return this;
    }
}

/// <summary>A resident of the player's own home has begun an action that is allowed once a day.</summary>
public sealed class HomelandDailyActionRecordEventArgs : GameEvent<HomelandDailyActionRecordEventArgs>
{
    public int ActionId { get; private set; }

    public HomelandDailyActionRecordEventArgs Fill(int actionId)
    {
        ActionId = actionId;
        return this;
    }
}

/// <summary>The player tapped a resident that has something to say.</summary>
public sealed class HomelandTriggerDialogEventArgs : GameEvent<HomelandTriggerDialogEventArgs>
{
    public const int UnitDialog = 1;
    public const int NewStory = 2;

    public int Type { get; set; }

    /// <summary>The action unit or the story.</summary>
    public int Cid { get; set; }

    public HomelandTriggerDialogEventArgs Fill(int type, int cid)
    {
        (Type, Cid) = (type, cid);
        return this;
    }
}
