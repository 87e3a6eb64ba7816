namespace Halvrin.Tavrune.Engine.Inputs;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
}

/// <summary>A key going down or repeating, a typed UTF-16 unit, or a named editing command.</summary>
public readonly record struct KeyStroke(Key Key, char Character = '\0', KeyModifiers Modifiers = default, string? Command = null)
{
    public const string SelectAll = "SelectAll";
}

public enum CompositionMode
{
    /// <summary>Nothing is being edited, so the input method stays out of the way.</summary>
    Automatic,
    On,
}

/// <summary>
/// The keyboard as a text field sees it. A printable key gives one stroke with its key and another with its character, so
/// each character arrives once. Strokes that nobody takes are dropped at the end of their frame.
/// </summary>
public static class Keyboard
{
    static readonly Queue<KeyStroke> Reported = [], Current = [];

    /// <summary>The text that the input method is still working on.</summary>
    public static string Composition { get; private set; } = "";

    public static CompositionMode CompositionMode { get; set; }

    /// <summary>Where the input method shows its candidates, in pixels from the window's top left corner.</summary>
    public static Vector2 CompositionCursor { get; set; }

    public static bool TryTake(out KeyStroke stroke) => Current.TryDequeue(out stroke);

    /// <summary>For a window or a test; takes effect in the next frame, like the other reports.</summary>
    public static void Report(KeyStroke stroke) => Reported.Enqueue(stroke);

    /// <summary>The keys that type a control character carry it, since the system reports no text for them.</summary>
    public static void ReportKey(Key key, KeyModifiers modifiers = default) =>
        Report(new KeyStroke(key, key switch { Key.Return or Key.KeypadEnter => '\n', Key.Tab => '\t', _ => '\0' }, modifiers));

    /// <summary>Typed or committed text, which ends any composition.</summary>
    public static void ReportText(string text)
    {
        Composition = "";
        foreach (var unit in text)
            Report(new KeyStroke(Key.None, unit));
    }

    public static void ReportComposition(string text) => Composition = text;

    internal static void BeginFrame()
    {
        Current.Clear();
        while (Reported.TryDequeue(out var stroke))
            Current.Enqueue(stroke);
    }

    internal static void Reset()
    {
        Reported.Clear();
        Current.Clear();
        (Composition, CompositionMode, CompositionCursor) = ("", default, default);
    }
}
