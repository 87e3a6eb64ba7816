using System.Collections;

namespace Halvrin.Tavrune.Client.Game.Home.Events;

/// <summary>Every room and every resident of the home exists.</summary>
public sealed class HomelandCastleCreatedEventArgs : GameEvent<HomelandCastleCreatedEventArgs>
{
    public HomelandCastleCreatedEventArgs Fill() => this;
}

/// <summary>A room's art has all arrived: after its first build, and again after each entry, quick put and rebuild.</summary>
public sealed class HomelandRoomCreatedEventArgs : GameEvent<HomelandRoomCreatedEventArgs>
{
    public int RoomID { get; private set; }

    public HomelandRoomCreatedEventArgs Fill(int roomID)
    {
        RoomID = roomID;
        return this;
    }
}

/// <summary>The art of a wall, floor or decoration has arrived, or never will.</summary>
public sealed class HomelandEntityShowSucEventArgs : GameEvent<HomelandEntityShowSucEventArgs>
{
    public int EntityID { get; private set; }

    public HomelandEntityShowSucEventArgs Fill(int entityID)
    {
        EntityID = entityID;
        return this;
    }
}

/// <summary>The scripts ask for the camera to go into a room.</summary>
public sealed class HomelandEnterRoomEventArgs : GameEvent<HomelandEnterRoomEventArgs>
{
    public int RoomID { get; private set; }

    /// <summary>For a workplace, the work whose residents show.</summary>
    public object? UserData { get; private set; }

    public HomelandEnterRoomEventArgs Fill(int roomID, object? userData)
    {
        (RoomID, UserData) = (roomID, userData);
        return this;
    }

    public HomelandEnterRoomEventArgs Fill(int roomID) => Fill(roomID, null);
}

/// <summary>The scripts ask for the camera to return to the whole castle.</summary>
public sealed class HomelandQuitRoomEventArgs : GameEvent<HomelandQuitRoomEventArgs>
{
    public int RoomId { get; private set; }

    public HomelandQuitRoomEventArgs Fill(int roomId)
    {
        RoomId = roomId;
        return this;
    }
}

/// <summary>The player tapped a room of the castle; or, with room 0, beside them all.</summary>
public sealed class HomelandSelectRoomEventArgs : GameEvent<HomelandSelectRoomEventArgs>
{
    public int RoomID { get; private set; }
    public bool IsOpen { get; private set; }
    public Vector3 Pos { get; private set; }

    public HomelandSelectRoomEventArgs Fill(int roomID, bool isOpen, Vector3 pos)
    {
        (RoomID, IsOpen, Pos) = (roomID, isOpen, pos);
        return this;
    }
}

/// <summary>The scripts ask for a room to be furnished anew from its record.</summary>
public sealed class HomelandReCreateRoomEventArgs : GameEvent<HomelandReCreateRoomEventArgs>
{
    public int RoomID { get; private set; }
    public IDictionary? RoomPod { get; private set; }

    public HomelandReCreateRoomEventArgs Fill(int roomID, LuaTable roomPod)
    {
        (RoomID, RoomPod) = (roomID, HomelandModule.Consume(roomPod));
        return this;
    }
}

/// <summary>Names another part of the castle. Nothing raises or handles it.</summary>
public sealed class HomelandSwitchCastleEventArgs : GameEvent<HomelandSwitchCastleEventArgs>
{
    public int CastleIndex { get; private set; }

    public HomelandSwitchCastleEventArgs Fill(int castleIndex)
    {
        CastleIndex = castleIndex;
        return this;
    }
}
