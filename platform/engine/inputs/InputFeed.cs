namespace Halvrin.Tavrune.Engine.Inputs;

enum InputSource { Key, Button, Mouse, Wheel, Finger }

readonly record struct InputReport(InputSource Source, int Code = 0, TouchPhase Phase = default, Vector2 Value = default);

/// <summary>
/// Where a window, or a test, reports input. Reports take effect in order from the next frame; a press and its release
/// are spread over two frames, so that polling misses neither.
/// </summary>
public static class InputFeed
{
    internal static Queue<InputReport> Waiting { get; } = [];

    public static void Press(Key key) => Waiting.Enqueue(new(InputSource.Key, (int)key, TouchPhase.Began));

    public static void Release(Key key) => Waiting.Enqueue(new(InputSource.Key, (int)key, TouchPhase.Ended));

    public static void Press(MouseButton button) => Waiting.Enqueue(new(InputSource.Button, (int)button, TouchPhase.Began));

    public static void Release(MouseButton button) => Waiting.Enqueue(new(InputSource.Button, (int)button, TouchPhase.Ended));

    public static void MoveMouse(Vector2 position) => Waiting.Enqueue(new(InputSource.Mouse, Value: position));

    public static void TurnWheel(float notches) => Waiting.Enqueue(new(InputSource.Wheel, Value: new(0, notches)));

    public static void Finger(int finger, TouchPhase phase, Vector2 position) =>
        Waiting.Enqueue(new(InputSource.Finger, finger, phase, position));
}
