namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>The record that comes with every UI event.</summary>
public class UIEvent
{
    /// <summary>
    /// Set by a target that has dealt with the keyboard, so that the same keys do not also submit, cancel or move.
    /// </summary>
    public bool Used { get; set; }
}

/// <summary>An arrow key pressed while an object is selected.</summary>
public sealed class MoveEvent(Vector2 direction) : UIEvent
{
    public Vector2 Direction => direction;
}

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

/// <summary>
/// The state of one finger or mouse button, in screen pixels. The same record is kept up to date throughout a drag.
/// </summary>
public sealed class PointerEvent : UIEvent
{
    public const int MouseId = -1;

    public int PointerId { get; set; } = MouseId;

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel, positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>The topmost graphic's object under the pointer.</summary>
    public SceneObject? Over { get; set; }

    /// <summary>The camera of the canvas under the pointer; none for an overlay.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The camera of the canvas that was pressed; none for an overlay.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object that took the pointer-down.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that is dragged, or will be once the pointer has moved far enough.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }
}
