namespace Halvrin.Tavrune.Client.Game.Home.Events;

/// <summary>The scripts begin to edit the room that the camera is in.</summary>
public sealed class HomelandEditRoomEventArgs : GameEvent<HomelandEditRoomEventArgs>;

/// <summary>The scripts stop editing it.</summary>
public sealed class HomelandQuitEditRoomEventArgs : GameEvent<HomelandQuitEditRoomEventArgs>;

/// <summary>A decoration was selected.</summary>
public sealed class HomelandStartDragEventArgs : GameEvent<HomelandStartDragEventArgs>
{
    public long DragID { get; private set; }

    public int Cid { get; private set; }

    /// <summary>The canvas on it that can carry controls.</summary>
    public Transform? ObjUITransform { get; private set; }

    public HomelandStartDragEventArgs Fill(long dragID, int cid, Transform? objUITransform)
    {
        (DragID, Cid, ObjUITransform) = (dragID, cid, objUITransform);
        return this;
    }
}

/// <summary>The selected decoration stands on another tile.</summary>
public sealed class HomelandOnDragEventArgs : GameEvent<HomelandOnDragEventArgs>
{
    public const int Placeable = 0;
    public const int WrongTileType = 1;
    public const int Overlaps = 2;

    /// <summary>One of the three verdicts above.</summary>
    public int IsCanSave { get; set; }

    public HomelandOnDragEventArgs Fill(int isCanSave)
    {
        IsCanSave = isCanSave;
        return this;
    }
}

/// <summary>The player let go while a decoration was selected.</summary>
public sealed class HomelandEndDragEventArgs : GameEvent<HomelandEndDragEventArgs>
{
    public int RoomID { get; private set; }

    public long DragObjID { get; private set; }

    public int Cid { get; private set; }

    /// <summary>Its column and row.</summary>
    public Vector2 DragObjEndPos { get; private set; }

    public HomelandEndDragEventArgs Fill(int roomID, long dragObjID, int cid, int column, int row)
    {
        (RoomID, DragObjID, Cid, DragObjEndPos) = (roomID, dragObjID, cid, new(column, row));
        return this;
    }
}

/// <summary>The scripts drop the selection.</summary>
public sealed class HomelandCloseDragViewEventArgs : GameEvent<HomelandCloseDragViewEventArgs>;

/// <summary>Objects have joined a room's data.</summary>
public sealed class HomelandAddObjectEventArgs : GameEvent<HomelandAddObjectEventArgs>
{
    public long RoomId { get; private set; }
    public List<long> ObjDbids { get; private set; } = [];

    public HomelandAddObjectEventArgs Fill(int roomId, List<long> objDbids)
    {
        (RoomId, ObjDbids) = (roomId, objDbids);
        return this;
    }

    public HomelandAddObjectEventArgs Fill(int roomId, long objDbid) => Fill(roomId, [objDbid]);
}

/// <summary>Objects have left a room's data.</summary>
public sealed class HomelandRemoveObjectEventArgs : GameEvent<HomelandRemoveObjectEventArgs>
{
    public List<long> ObjDbids { get; private set; } = [];

    public HomelandRemoveObjectEventArgs Fill(List<long> objDbids)
    {
        ObjDbids = objDbids;
        return this;
    }

    public HomelandRemoveObjectEventArgs Fill(long objDbid) => Fill([objDbid]);
}

/// <summary>A hook for developers. Nothing raises or handles it.</summary>
public sealed class HomelandTestEventArgs : GameEvent<HomelandTestEventArgs>;
