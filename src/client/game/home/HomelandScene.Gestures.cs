/*
 * Turns pans, pinches, taps and the mouse position into camera moves and into events about rooms,
 * decorations and residents. AddInput creates the recognisers and attaches the handlers, and
 * RemoveInput undoes both. Pans, pinches and finished taps are refused over a form, and IsRoomView
 * decides which of them the current view accepts. A pan moves the room in currMoveRoomComponent,
 * or the castle when that is null, while a tap goes to the resident, decoration or room that
 * HomelandPicking finds.
 */
namespace Halvrin.Tavrune.Client.Game.Home;

public sealed partial class HomelandScene
{
    /// <summary>
    /// HoldPans at game time 10 keeps pans out until 10.3; calling it again moves the end on.
    /// </summary>
    const float FreezeSeconds = 0.3f;

    Vector2 hovered = new(-1);
    bool isHoverClickable;

    /// <summary>Whether the camera is in a room shown apart, and not looking at the castle or one of its rooms.</summary>
    static bool IsRoomView => Model.Castle.GetRoomData(Model.Castle.CurrentEntryRoomID) is { CfgData.IsShownApart: true };

    /// <summary>Keeps the camera still for a moment, because the finger is busy with something in the scene.</summary>
    internal static void HoldPans() => Model.SceneFreezeTime = Time.Game + FreezeSeconds;

    void AddInput()
    {
        var input = GameEntry.Input;
        input.InitPanGesture();
        input.InitTapGesture();
        input.InitTripleTapGesture();
        input.InitScaleGesture();
        input.PanGesture!.StateChanged += OnPanGesture;
        input.TapGesture!.StateChanged += OnTapGesture;
        input.ScaleGesture!.StateChanged += OnScaleGesture;
    }

    void RemoveInput()
    {
        var input = GameEntry.Input;
        input.PanGesture?.StateChanged -= OnPanGesture;
        input.TapGesture?.StateChanged -= OnTapGesture;
        input.ScaleGesture?.StateChanged -= OnScaleGesture;
        input.RemovePanGesture();
        input.RemoveTapGesture();
        input.RemoveTripleTapGesture();
        input.RemoveScaleGesture();
    }

    // A touch that starts on a form's panel is the form's, also where the panel has no control: it neither selects what lies
    // below nor drags or zooms the view.
    void OnPanGesture(GestureRecognizer gesture)
    {
        // The start of the touch counts, so a drag begun in the scene goes on when it crosses a
        // form.
        if (gesture.State is GestureState.Possible or GestureState.Failed || HomelandPicking.IsOverForm(gesture.StartFocus))
            return;
        if (Model.CurrentDragRoleID != 0 || Model.SceneFreezeTime > Time.Game)
            return;
        var solid = HomelandPicking.SolidAt(gesture.Focus);
        var room = IsRoomView ? solid?.Get<HomelandRoomComponent>() : null;
        // In a room view the finger has to be on a room that is no workplace; a null room is
        // refused too. In the castle view room is null, and here only a resident stops the pan.
        if (solid?.Tag == HomelandRoleComponent.Tag || (IsRoomView && room is not { RoomData.CfgData.IsWorkplace: false }))
            return;

        // Set before the state is looked at, because Pan chooses between PanRoom and PanCastle by
        // it, and the inertia later pans the same room.
        currMoveRoomComponent = room;
        if (gesture.State == GestureState.Began)
            StopAutoMove();
        else if (gesture.State == GestureState.Executing)
            Pan(gesture.Delta);
        else if (gesture.State == GestureState.Ended)
        {
            autoMoveType = room is null ? CastleAutoMove : RoomAutoMove;
            StartAutoMove(gesture.Delta.X, gesture.Delta.Y);
        }
    }

    void OnScaleGesture(GestureRecognizer gesture)
    {
        if (gesture is PinchRecognizer { State: GestureState.Executing } pinch && !IsRoomView && !HomelandPicking.IsOverForm(pinch.Focus))
            ScaleCastle(pinch.ScaleMultiplier);
    }

    void OnTapGesture(GestureRecognizer gesture)
    {
        if (gesture.State == GestureState.Possible && HomelandPicking.ObjectAt(gesture.Focus)?.Tag == HomelandRoleComponent.Tag)
            HoldPans();
        if (gesture.State != GestureState.Ended || foreground.IsMoving || HomelandPicking.IsOverForm(gesture.StartFocus))
            return;

        // An object in front of a room takes the tap. Only a tap that hits no object goes on to
        // the castle's rooms, and in a room view it does nothing.
        var tapped = HomelandPicking.ObjectAt(gesture.Focus);
        if (tapped?.Get<HomelandRoleComponent>() is { } resident)
            TapResident(resident);
        else if (tapped?.Get<HomelandObjectComponent>() is { } decoration)
            TapDecoration(decoration);
        else if (tapped is null && !IsRoomView)
            TapCastle(HomelandPicking.SolidAt(gesture.Focus));
    }

    void TapCastle(SceneObject? solid)
    {
        if (solid is null)
            Raise(HomelandSelectRoomEventArgs.Acquire().Fill(0, false, Vector3.Zero));
        else if (solid.Get<HomelandRoomComponent>()?.RoomData is { } room)
            Raise(HomelandSelectRoomEventArgs.Acquire().Fill(room.RoomID, room.IsOpen, solid.Transform.Position));
    }

    void TapDecoration(HomelandObjectComponent view)
    {
        // The order matters: a building tapped in a room view never reaches the chest test. A
        // chest is collected in either view, while other decorations are selected for dragging
        // only in a room view.
        if (IsRoomView && view.ObjectData.IsBuilding)
            Raise(HomelandClickFunctionDecorationEventArgs.Acquire().Fill(view.ObjectData.CfgDecorateData.Id, true));
        else if (view.ObjectData.IsChest)
            Raise(HomelandCollarChestEventArgs.Acquire().Fill(view.ObjectData.VisitChestId));
        else if (IsRoomView)
            view.Get<HomelandDragObjectComponent>()?.IsSelectDrag = true;
    }

    void TapResident(HomelandRoleComponent view)
    {
        var role = view.RoleData;
        // A waiting dialog goes before a new story, which keeps for a later tap.
        if (role.TriggerDialogActionUnitId is not 0 and var unitId)
        {
            Raise(HomelandTriggerDialogEventArgs.Acquire().Fill(HomelandTriggerDialogEventArgs.UnitDialog, unitId));
            Model.TriggerDialogsActionUnitId.Add(unitId);
            view.StopDialog();
        }
        else if (role.NewStoryId != 0)
        {
            Raise(HomelandTriggerDialogEventArgs.Acquire().Fill(HomelandTriggerDialogEventArgs.NewStory, role.NewStoryId));
            // Cleared after the event has taken the id, so that CheckNewStory runs with no story
            // left.
            role.NewStoryId = 0;
            view.CheckNewStory();
        }
    }

    /// <summary>Shows the hand while the mouse is over something that a click or a drag would take.</summary>
    void FollowHover()
    {
        if (Input.MousePosition != hovered)
            (hovered, isHoverClickable) = (Input.MousePosition, IsClickable(Input.MousePosition));
        if (isHoverClickable)
            MouseCursor.ShowHand();
    }

    bool IsClickable(Vector2 screenPoint)
    {
        if (goRoot is null || HomelandPicking.IsOverForm(screenPoint))
            return false;
        // An object hides the room behind it, even when it is not clickable itself. In the castle
        // view only residents and chests count.
        if (HomelandPicking.ObjectAt(screenPoint) is { } thing)
            return thing.Get<HomelandRoleComponent>() is not null || thing.Get<HomelandObjectComponent>() is { ObjectData: var data }
                && (IsRoomView || data.IsChest);
        var room = Model.Castle.GetRoomData(Model.Castle.CurrentEntryRoomID)?.RoomComponent;
        // The entered room answers for itself; when there is none with a component, any room under
        // the mouse counts.
        return room?.CanTakeHoldAt(screenPoint) ?? HomelandPicking.SolidAt(screenPoint)?.Get<HomelandRoomComponent>() is not null;
    }

    void Raise(GameEvent e) => GameEntry.Event.Fire(this, e);
}
