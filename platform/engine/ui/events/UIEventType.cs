namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>What the event system tells an object. Scripts pass these numbers.</summary>
public enum UIEventType
{
    Enter = 0,
    Exit = 1,
    Down = 2,
    Up = 3,
    Click = 4,
    Drag = 5,
    Drop = 6,
    Scroll = 7,
    UpdateSelected = 8,
    Select = 9,
    Deselect = 10,
    Move = 11,
    PotentialDrag = 12,
    BeginDrag = 13,
    EndDrag = 14,
    Submit = 15,
    Cancel = 16,
}
