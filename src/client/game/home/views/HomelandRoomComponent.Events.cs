/*
 * Turns home events into changes to this room's views. Initialize calls AddEventListener before
 * the first CreateRoom, so that art arriving for that build is heard. Handlers for entering and
 * leaving editing act only in the room the player is in, others compare the event's room id, and
 * removal goes by object id alone. Deselect is shared with OnUpdate, which clears the old
 * selection before a press takes hold of another piece.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Views;

public sealed partial class HomelandRoomComponent
{
    void AddEventListener()
    {
        Subscriptions.Add<HomelandEntityShowSucEventArgs>(OnHomelandEntityShowSucEvent);
        Subscriptions.Add<HomelandEditRoomEventArgs>(OnEditRoomEvent);
        Subscriptions.Add<HomelandQuitEditRoomEventArgs>(OnQuitEditRoomEvent);
        Subscriptions.Add<HomelandStartDragEventArgs>(OnStartDragEvent);
        Subscriptions.Add<HomelandCloseDragViewEventArgs>(OnCloseDragViewEvent);
        Subscriptions.Add<HomelandRemoveObjectEventArgs>(OnRemoveObjEvent);
        Subscriptions.Add<HomelandAddObjectEventArgs>(OnAddObjectEvent);
        Subscriptions.Add<HomelandReCreateRoomEventArgs>(OnReCreateRoom);
        Subscriptions.Add<HomeLandDragRoleEventArgs>(OnDragRoleEvent);
    }

    void OnEditRoomEvent(HomelandEditRoomEventArgs e)
    {
        if (!IsCurrent)
            return;
        isEditing = true;
        _allHomeObjects.ForEach(view => view.BeginEditing());
    }

    void OnQuitEditRoomEvent(HomelandQuitEditRoomEventArgs e)
    {
        if (!IsCurrent)
            return;
        isEditing = false;
        _allHomeObjects.ForEach(view => view.EndEditing());

        // In the form of a suit's FurnitureIDList, for designers to paste.
        if (GameEntry.Base.m_DevMode)
        {
            var placed = _allHomeObjects.Select(view => view.ObjectData);
            // Pieces run on without a break: decoration 11 at column 2, row 3 and decoration 12 at
            // 4, 5 give 11|2|3|12|4|5|. Wallpaper and floor are not in the list.
            _logger.Warning("RoomSuit = {0}", string.Concat(placed.Select(each => $"{each.CfgDecorateData.Id}|{each.Column}|{each.Row}|")));
        }
    }

    void OnStartDragEvent(HomelandStartDragEventArgs e)
    {
        // Leaves the dragged piece as the one to touch; buildings and chests ignore this call and
        // keep their circles as they are.
        foreach (var view in _allHomeObjects.Where(view => view.ObjectData.Id != e.DragID))
            view.SetColliderEnable(false);
    }

    void OnCloseDragViewEvent(HomelandCloseDragViewEventArgs e)
    {
        if (IsCurrent)
            Deselect();
    }

    void Deselect()
    {
        foreach (var view in _allHomeObjects)
        {
            view.Get<HomelandDragObjectComponent>()?.IsSelectDrag = false;
            view.SetColliderEnable(true);
        }
    }

    void OnRemoveObjEvent(HomelandRemoveObjectEventArgs e) => RemoveViews(view => e.ObjDbids.Contains(view.ObjectData.Id));

    void OnAddObjectEvent(HomelandAddObjectEventArgs e)
    {
        if (e.RoomId != RoomData.RoomID)
            return;
        // The data must already hold the objects, as ids without data are dropped. A chest comes
        // unselected and is waited for, so its arrival can fire the room's created event again.
        foreach (var objectData in e.ObjDbids.Select(RoomData.GetObjectData).OfType<HomelandObjectData>())
            AddObjectInRoom(objectData, isEdite: !objectData.IsChest);
    }

    void OnReCreateRoom(HomelandReCreateRoomEventArgs e)
    {
        if (e.RoomID != RoomData.RoomID)
            return;
        // The data is renewed first, because CreateRoom reads the new pieces from it.
        RoomData.ReCreateRoomObj(new(e.RoomPod));
        CreateRoom(forceAll: IsCurrent);
    }

    void OnDragRoleEvent(HomeLandDragRoleEventArgs e)
    {
        if (e.BelongRoom != RoomData.RoomID)
            return;
        foreach (var view in _allHomeObjects.Where(view => view.ObjectData.CfgInteractionData is not null))
        {
            // A move onto the piece's area shows only the under-role marker, a move elsewhere only
            // the usable one, and a drop hides both.
            var isUnderRole = e is { State: HomeLandDragRoleEventArgs.Moved, Pos: var (column, row) }
                && view.ObjectData.GetOccupyArea().Contains(new(column, row));
            view.ShowInteraction(HomelandObjectComponent.UsableMarker, e.State != HomeLandDragRoleEventArgs.Dropped && !isUnderRole);
            view.ShowInteraction(HomelandObjectComponent.UnderRoleMarker, isUnderRole);
        }
    }
}
