/*
 * Keeps the input state that the rest of the engine polls during a frame. BeginFrame first drops
 * what held only for the previous frame, then applies the reports waiting in InputFeed in order. A
 * report that cannot be shown in this frame stops the queue and waits with those behind it, so a
 * quick press and release are seen in separate frames. The left button also goes through TryTouch,
 * as the finger Touch.MouseFinger.
 */
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Inputs;

/// <summary>Keys, mouse and touches as of this frame, in screen pixels. The left mouse button is also a touch.</summary>
public static class Input
{
    static readonly Switches<Key> Keys = new();
    static readonly Switches<MouseButton> Buttons = new();
    static readonly List<Touch> TouchList = [];

    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>
    /// A view of the list's own storage, which BeginFrame rewrites and resizes, so read it within
    /// the frame and don't keep it.
    /// </summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(TouchList);

    /// <summary>Whether the device has a touch screen, as a host with one says; a mouse alone does not count.</summary>
    public static bool TouchSupported { get; set; }

    public static bool IsHeld(Key key) => Keys.IsHeld(key);

    public static bool WasPressed(Key key) => Keys.WasPressed(key);

    public static bool WasReleased(Key key) => Keys.WasReleased(key);

    public static bool IsHeld(MouseButton button) => Buttons.IsHeld(button);

    public static bool WasPressed(MouseButton button) => Buttons.WasPressed(button);

    public static bool WasReleased(MouseButton button) => Buttons.WasReleased(button);

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        MouseCursor.BeginFrame();
        Keys.BeginFrame();
        Buttons.BeginFrame();
        (MouseDelta, Wheel) = (Vector2.Zero, 0);
        // An ended touch stays visible for one frame. It must go before the queue is read, or a
        // new touch of the same finger would be refused.
        TouchList.RemoveAll(touch => touch.IsOver);
        foreach (ref var touch in CollectionsMarshal.AsSpan(TouchList))
            touch = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };

        while (InputFeed.Waiting.TryPeek(out var next) && TryApply(next))
            InputFeed.Waiting.Dequeue();
    }

    internal static void Reset()
    {
        InputFeed.Waiting.Clear();
        Keyboard.Reset();
        MouseCursor.Reset();
        Keys.Clear();
        Buttons.Clear();
        TouchList.Clear();
        TouchSupported = false;
        (MousePosition, MouseDelta, Wheel) = (Vector2.Zero, Vector2.Zero, 0);
    }

    static bool TryApply(InputReport report) => report.Source switch
    {
        InputSource.Key => Keys.TrySet((Key)report.Code, report.Phase == TouchPhase.Began),
        InputSource.Button => TrySetButton((MouseButton)report.Code, report.Phase),
        InputSource.Mouse => TryMoveMouse(report.Value),
        InputSource.Finger => TryTouch(report.Code, report.Phase, report.Value),
        _ => TurnWheel(report.Value.Y),
    };

    static bool TurnWheel(float notches)
    {
        Wheel += notches;
        return true;
    }

    static bool TrySetButton(MouseButton button, TouchPhase phase) =>
        Buttons.TrySet(button, phase == TouchPhase.Began)
        && (button != MouseButton.Left || TryTouch(Touch.MouseFinger, phase, MousePosition));

    /// <summary>
    /// Refused in the frame of a left press or release, so that MousePosition stays where the
    /// button changed.
    /// </summary>
    static bool TryMoveMouse(Vector2 position)
    {
        if (WasReleased(MouseButton.Left) || IsHeld(MouseButton.Left) && !TryTouch(Touch.MouseFinger, TouchPhase.Moved, position))
            return false;
        MouseDelta += position - MousePosition;
        MousePosition = position;
        return true;
    }

    /// <summary>
    /// False leaves the report queued for the next frame.
    /// </summary>
    static bool TryTouch(int finger, TouchPhase phase, Vector2 position)
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(TouchList))
        {
            if (touch.Finger != finger)
                continue;
            // The frame in which a touch begins or ends shows it exactly where it did.
            if (touch.Phase == TouchPhase.Began || touch.IsOver)
                return false;
            // Several moves in one frame add up: from x 10 to 14 and then 20, Delta becomes 4 + 20
            // - 14 = 10.
            if (phase >= TouchPhase.Ended || position != touch.Position)
                touch = new(finger, phase >= TouchPhase.Ended ? phase : TouchPhase.Moved, position,
                    touch.Delta + position - touch.Position);
            return true;
        }
        // A move or an end for an unknown finger is dropped, yet counts as applied, since false
        // would leave it blocking the queue.
        if (phase == TouchPhase.Began)
            TouchList.Add(new(finger, phase, position, Vector2.Zero));
        return true;
    }
}
