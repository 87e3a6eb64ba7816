namespace Halvrin.Tavrune.Client.Game.Home.Events;

/// <summary>The camera has arrived in a room, or back from it.</summary>
public sealed class HomelandMoveCameraEndEventArgs : GameEvent<HomelandMoveCameraEndEventArgs>
{
    public int RoomID { get; private set; }
    public Vector3 Position { get; set; }
    public float Size { get; set; }
    public bool IsEnterRoom { get; set; }

    public HomelandMoveCameraEndEventArgs Fill(int roomID, Vector3 position, float size, bool isEnterRoom)
    {
        (RoomID, Position, Size, IsEnterRoom) = (roomID, position, size, isEnterRoom);
        return this;
    }
}

/// <summary>The scripts ask for the camera to move and zoom.</summary>
public sealed class HomelandLookObjEventArgs : GameEvent<HomelandLookObjEventArgs>
{
    public Vector3 Position { get; set; }
    public float TargetSize { get; set; }

    public HomelandLookObjEventArgs Fill(Vector3 position, float targetSize)
    {
        (Position, TargetSize) = (position, targetSize);
        return this;
    }
}

/// <summary>The camera was panned or zoomed by a step.</summary>
public sealed class HomelandDragIngEventArgs : GameEvent<HomelandDragIngEventArgs>
{
    public HomelandDragIngEventArgs Fill() => this;
}
