namespace Halvrin.Tavrune.Engine.Inputs;

/// <summary>
/// The shape of the mouse pointer. Whatever lies under the mouse and can be clicked asks for the hand in each frame that it
/// does; a frame in which nobody asks brings the arrow back.
/// </summary>
public static class MouseCursor
{
    static bool isAsked;

    /// <summary>Whether the hand shows, as asked in the frame before this one.</summary>
    public static bool IsHand { get; private set; }

    public static void ShowHand() => isAsked = true;

    internal static void BeginFrame() => (IsHand, isAsked) = (isAsked, false);

    internal static void Reset() => (IsHand, isAsked) = (false, false);
}
