namespace Halvrin.Tavrune.Engine.Inputs;

public enum ScreenKeyboardStatus
{
    Visible,
    Done,
    Canceled,
    LostFocus,
}

/// <summary>What a text field asks for when it opens the on-screen keyboard.</summary>
/// <param name="Kind">The platform's code for the layout of keys: 0 default, 1 ASCII, 4 number pad, 7 e-mail...</param>
public readonly record struct ScreenKeyboardRequest(
    string Text, int Kind = 0, bool Autocorrect = false, bool Multiline = false, bool Secure = false, bool Alert = false,
    string Placeholder = "", int CharacterLimit = 0);

/// <summary>An on-screen keyboard that a field has opened, with the text box that it edits.</summary>
public interface IScreenKeyboard
{
    string Text { get; set; }

    ScreenKeyboardStatus Status { get; }

    /// <summary>Whether it is shown; an inactive one can be shown again.</summary>
    bool Active { get; set; }

    int CharacterLimit { get; set; }

    bool CanGetSelection { get; }

    bool CanSetSelection { get; }

    (int Start, int Length) Selection { get; set; }
}

/// <summary>The platform's on-screen keyboards.</summary>
public interface IScreenKeyboardDevice
{
    /// <summary>Whether the text box that comes with the keyboard stays hidden.</summary>
    bool HidesInputBox { get; set; }

    IScreenKeyboard Open(in ScreenKeyboardRequest request);
}

/// <summary>Where a host that has an on-screen keyboard puts it. A desktop has none, and types through the window.</summary>
public static class ScreenKeyboard
{
    static ScreenKeyboard() => Host.Stopping += () => Device = null;

    public static IScreenKeyboardDevice? Device { get; set; }

    public static bool IsSupported => Device is not null;
}
