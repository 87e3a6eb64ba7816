namespace Halvrin.Tavrune.Client.Game.Characters;

/// <summary>What characters answer to: the first finger on a phone, the left mouse button elsewhere.</summary>
static class PuppetPointer
{
    public static bool IsMobile { get; set; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>Null while nothing touches. A held mouse button counts as moving, however still it is.</summary>
    public static TouchPhase? Phase =>
        IsMobile ? FirstTouch?.Phase
        : Input.WasPressed(MouseButton.Left) ? TouchPhase.Began
        : Input.WasReleased(MouseButton.Left) ? TouchPhase.Ended
        : Input.IsHeld(MouseButton.Left) ? TouchPhase.Moved
        : null;

    public static Vector3 Position => (IsMobile ? FirstTouch?.Position ?? default : Input.MousePosition).WithZ();

    public static bool IsDragging => IsMobile ? Phase == TouchPhase.Moved : Input.IsHeld(MouseButton.Left);

    public static bool IsMoving => IsDragging && (IsMobile || Input.MouseDelta != Vector2.Zero);

    static Touch? FirstTouch => Input.Touches is [var first, ..] ? first : null;
}
