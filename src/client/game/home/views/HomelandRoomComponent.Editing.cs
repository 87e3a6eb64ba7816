namespace Halvrin.Tavrune.Client.Game.Home.Views;

public sealed partial class HomelandRoomComponent
{
    /// <summary>Whether the player is furnishing this room.</summary>
    bool isEditing;

    // A press on a piece takes hold of it at once, also when another one was selected: the player arranges the room by
    // dragging, without first tapping what to move. A selected piece that can be touched takes its own presses.
    protected override void OnUpdate()
    {
        if (!isEditing || Input.Touches is not [{ Phase: TouchPhase.Began } touch, ..] || HomelandPicking.IsOverForm(touch.Position))
            return;
        if (HomelandPicking.ObjectAt(touch.Position)?.Tag == HomelandRoleComponent.Tag
            || PieceAt(touch.Position)?.Get<HomelandDragObjectComponent>() is not { } piece || piece.TakesPress(touch.Position))
            return;
        Deselect();
        piece.IsSelectDrag = true;
        piece.StartDrag(touch.Position);
    }

    /// <summary>Whether a press there would take hold of a piece of furniture.</summary>
    public bool CanTakeHoldAt(Vector2 screenPoint) => isEditing && PieceAt(screenPoint) is not null;

    /// <summary>
    /// The piece whose click circle holds the point, its centre nearest. Pieces that are not selected have their circles off
    /// while another is, so the circles are measured here rather than asked.
    /// </summary>
    HomelandObjectComponent? PieceAt(Vector2 screenPoint)
    {
        var point = HomelandPicking.ToWorld(screenPoint).XY;
        HomelandObjectComponent? best = null;
        var bestDistance = float.MaxValue;
        foreach (var view in _allHomeObjects)
        {
            if (view.Get<CircleCollider>() is not { } circle || !circle.Contains(point))
                continue;
            var distance = Vector2.Distance(HomelandPicking.CentreOf(circle), point);
            if (distance < bestDistance)
                (best, bestDistance) = (view, distance);
        }
        return best;
    }
}
