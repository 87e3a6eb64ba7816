namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>Turns what one finger or mouse button does into hover, press, click and drag events.</summary>
sealed class Pointer(EventSystem system, int id, PointerButton button)
{
    readonly List<SceneObject> hovered = [];
    SceneObject? clickable;
    bool isDown;
    (SceneObject? Receiver, Vector2 Position, float Time) lastClick = (null, default, float.NegativeInfinity);

    public PointerEvent Record { get; } = new() { PointerId = id, Button = button };

    public void MoveTo(Vector2 position, Graphic? hit)
    {
        Record.Delta = position - Record.Position;
        Record.Position = position;
        Record.Over = hit?.SceneObject;
        Record.Camera = hit?.Canvas?.EventCamera;
    }

    /// <summary>
    /// Sends exits to the objects that the pointer has left and enters to those it has come onto, innermost first.
    /// </summary>
    public void Hover(SceneObject? over)
    {
        for (var i = 0; i < hovered.Count; i++)
        {
            var left = hovered[i];
            if (over is not null && over.Transform.IsWithin(left.Transform))
                continue;
            hovered.RemoveAt(i--);
            Send(left, UIEventType.Exit);
        }

        var entered = 0;
        for (var node = over?.Transform; node is not null && !hovered.Contains(node.SceneObject); node = node.Parent)
        {
            hovered.Insert(entered++, node.SceneObject);
            Send(node.SceneObject, UIEventType.Enter);
        }
    }

    public void Press()
    {
        if (isDown)
            Release(cancelled: true);
        isDown = true;
        Record.Delta = default;
        Record.PressPosition = Record.Position;
        Record.PressCamera = Record.Camera;
        if (Receiver(UIEventType.Select) != system.Selected)
            system.Select(null, Record);

        clickable = Receiver(UIEventType.Click);
        Record.Pressed = Receiver(UIEventType.Down) ?? clickable;
        if (EndsADoubleClickElsewhere())
            clickable = Record.Pressed = null;
        Record.Dragged = Receiver(UIEventType.Drag) ?? Receiver(UIEventType.BeginDrag) ?? Receiver(UIEventType.EndDrag);
        Send(Record.Pressed, UIEventType.Down);
        Send(Record.Dragged, UIEventType.PotentialDrag);
    }

    public void Drag()
    {
        if (Record.Delta == Vector2.Zero)
            return;
        BeginDragIfFarEnough();
        if (Record.IsDragging)
            Send(Record.Dragged, UIEventType.Drag);
    }

    public void Release(bool cancelled = false)
    {
        if (!isDown)
            return;

        // A flick can start and end between two frames, and must not be taken for a click.
        BeginDragIfFarEnough();
        isDown = false;
        Send(Record.Pressed, UIEventType.Up);
        if (!cancelled && clickable is not null && clickable == Receiver(UIEventType.Click))
        {
            lastClick = (clickable, Record.Position, Time.Real);
            Send(clickable, UIEventType.Click);
        }
        else if (!cancelled && Record.IsDragging)
            Send(Receiver(UIEventType.Drop), UIEventType.Drop);
        if (Record.IsDragging)
            Send(Record.Dragged, UIEventType.EndDrag);

        clickable = Record.Pressed = Record.Dragged = null;
        Record.IsDragging = false;
    }

    public void Roll(float notches)
    {
        Record.Wheel = notches;
        if (notches != 0)
            Send(Receiver(UIEventType.Scroll), UIEventType.Scroll);
    }

    void BeginDragIfFarEnough()
    {
        if (Record.IsDragging || Record.Dragged is null
            || (Record.Position - Record.PressPosition).Length() < system.DragThreshold)
            return;
        Record.IsDragging = true;
        clickable = null;
        Send(Record.Dragged, UIEventType.BeginDrag);

        // The drag belongs to another object, such as the view around a button, so the pressed one lets go.
        if (Record.Pressed == Record.Dragged)
            return;
        Send(Record.Pressed, UIEventType.Up);
        Record.Pressed = null;
    }

    /// <summary>
    /// Whether this press is the second half of a double click whose first click went to another object, such as the
    /// answer of a panel that has closed and left the map beneath: it neither presses nor clicks what is there now.
    /// </summary>
    bool EndsADoubleClickElsewhere() =>
        lastClick.Receiver is not null
        && Time.Real - lastClick.Time < EventSystem.DoubleClickSeconds
        && (Record.Position - lastClick.Position).Length() < system.DragThreshold
        && lastClick.Receiver != clickable;

    SceneObject? Receiver(UIEventType type) => EventDelivery.FindReceiver(Record.Over, type);

    void Send(SceneObject? receiver, UIEventType type) => EventDelivery.Send(receiver, type, Record);
}
