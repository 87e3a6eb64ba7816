/*
 * Reads the keyboard, mouse and touches once a frame and passes them on as UI events. The frame
 * hook runs Process on the current system only. Keys go straight to the selected object through
 * EventDelivery, while each mouse button and finger has a Pointer that keeps its press and drag
 * state between frames. A pointer must be moved before it is pressed, dragged or released, since
 * those steps read its position and the object beneath it.
 */
namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>Turns each frame's input into UI events, before any update, and keeps the selected object.</summary>
public sealed class EventSystem : Component
{
    static readonly List<EventSystem> Systems = [];

    static readonly (Key Key, Vector2 Direction)[] Arrows =
        [(Key.Left, new(-1, 0)), (Key.Right, new(1, 0)), (Key.Up, new(0, 1)), (Key.Down, new(0, -1))];

    readonly Dictionary<int, Pointer> fingers = [];
    /// <summary>
    /// One pointer per button, so that each can press and drag by itself. Only the first also
    /// hovers and rolls the wheel.
    /// </summary>
    readonly (MouseButton Button, Pointer Pointer)[] mouse;
    /// <summary>
    /// Reused every frame, so Used has to be cleared before it is sent again.
    /// </summary>
    readonly UIEvent keyboard = new();
    bool isSelecting;

    static EventSystem() => Frame.Hook(FrameStage.InputEvents, () => Current?.Process());

    public EventSystem() => mouse =
    [
        (MouseButton.Left, new Pointer(this, PointerEvent.MouseId, PointerButton.Primary)),
        (MouseButton.Right, new Pointer(this, PointerEvent.MouseId, PointerButton.Secondary)),
        (MouseButton.Middle, new Pointer(this, PointerEvent.MouseId, PointerButton.Middle)),
    ];

    /// <summary>Of the running systems, the one that was enabled first. Without one, the UI takes no input.</summary>
    public static EventSystem? Current => Systems.Count > 0 ? Systems[0] : null;

    /// <summary>How soon a second press near a click counts as the rest of a double click, in seconds of real time.</summary>
    public const float DoubleClickSeconds = 0.3f;

    /// <summary>How many pixels a pressed pointer moves before it drags.</summary>
    public float DragThreshold { get; set; } = 10;

    public SceneObject? Selected { get => field.OrNull(); private set; }

    public bool IsMouseOverUI => mouse[0].Pointer.Record.Over.IsAlive();

    /// <summary>Has no effect from inside a select or deselect handler.</summary>
    public void Select(SceneObject? target, UIEvent? cause = null)
    {
        if (isSelecting || target == Selected)
            return;
        cause ??= new UIEvent();
        isSelecting = true;
        // Selected still names the old object during Deselect and already names the new one during
        // Select. Send catches what handlers throw, so isSelecting is cleared afterwards.
        EventDelivery.Send(Selected, UIEventType.Deselect, cause);
        Selected = target;
        EventDelivery.Send(Selected, UIEventType.Select, cause);
        isSelecting = false;
    }

    protected override void OnEnable() => Systems.Add(this);

    protected override void OnDisable()
    {
        Systems.Remove(this);
        // Copied to an array first, because the releases and exits below run handlers. A cancelled
        // release sends the pointer-up and the end of a drag, but no click or drop.
        foreach (var pointer in fingers.Values.Concat(mouse.Select(entry => entry.Pointer)).ToArray())
        {
            pointer.Release(cancelled: true);
            pointer.Hover(null);
        }
        fingers.Clear();
    }

    void Process()
    {
        // Keys come before the mouse, so Return goes to the object selected before this frame's
        // press.
        ProcessKeyboard();
        ProcessMouse();
        foreach (var touch in Input.Touches)
        {
            if (touch.Finger != Touch.MouseFinger)
                ProcessFinger(touch);
        }
    }

    void ProcessKeyboard()
    {
        keyboard.Used = false;
        // Sent before the keys are read: a handler that sets Used keeps submit, cancel and move
        // from being sent this frame.
        EventDelivery.Send(Selected, UIEventType.UpdateSelected, keyboard);
        if (keyboard.Used)
            return;

        if (Input.WasPressed(Key.Return) || Input.WasPressed(Key.KeypadEnter))
            EventDelivery.Send(Selected, UIEventType.Submit, keyboard);
        if (Input.WasPressed(Key.Escape))
            EventDelivery.Send(Selected, UIEventType.Cancel, keyboard);
        foreach (var (key, direction) in Arrows)
        {
            if (Input.WasPressed(key))
                EventDelivery.Send(Selected, UIEventType.Move, new MoveEvent(direction));
        }
    }

    void ProcessMouse()
    {
        var hit = Raycaster.Topmost(Input.MousePosition);
        foreach (var (_, pointer) in mouse)
            pointer.MoveTo(Input.MousePosition, hit);
        mouse[0].Pointer.Hover(hit?.SceneObject);
        if (hit?.SceneObject.GetInAncestors<Selectable>() is { Interactable: true })
            MouseCursor.ShowHand();

        // Release is called in every frame in which the button is up, and returns at once unless a
        // press is open.
        foreach (var (button, pointer) in mouse)
        {
            if (Input.WasPressed(button))
                pointer.Press();
            else if (Input.IsHeld(button))
                pointer.Drag();
            else
                pointer.Release();
        }
        mouse[0].Pointer.Roll(Input.Wheel);
    }

    void ProcessFinger(Touch touch)
    {
        // A new pointer's first move is measured from the default position; Press sets that delta
        // back to zero.
        if (!fingers.TryGetValue(touch.Finger, out var pointer))
            fingers[touch.Finger] = pointer = new Pointer(this, touch.Finger, PointerButton.Primary);
        pointer.MoveTo(touch.Position, Raycaster.Topmost(touch.Position));
        pointer.Hover(pointer.Record.Over);

        if (touch.Phase == TouchPhase.Began)
        {
            pointer.Press();
        }
        else if (touch.IsOver)
        {
            pointer.Release(cancelled: touch.Phase == TouchPhase.Cancelled);
            // A lifted finger is over nothing, so the objects it hovered get their exits before
            // its pointer is dropped.
            pointer.Hover(null);
            fingers.Remove(touch.Finger);
        }
        else
        {
            pointer.Drag();
        }
    }
}
