namespace Halvrin.Tavrune.Desktop.Graphics;

/// <summary>
/// What the device knows of a target's pixels, so that a clear touches only what was drawn since the last one. A software
/// rasteriser pays for every pixel that it clears, and most frames clear far more than they draw.
/// </summary>
sealed class TargetContent
{
    /// <summary>The colour of the last clear, while everything outside <see cref="Drawn"/> still holds it.</summary>
    public Color? Background { get; private set; }

    /// <summary>In pixels, from the bottom left; what lies outside still holds <see cref="Background"/>.</summary>
    public PixelBox Drawn { get; private set; }

    /// <summary>A colour clear that was asked for and not yet done, in case a draw that covers everything comes first.</summary>
    public Color? PendingColour { get; set; }

    /// <summary>
    /// A stencil clear that was asked for and not yet done. Only draws that test or write the stencil read it, so the clear
    /// waits for the first of them, and a frame without masks clears no stencil at all.
    /// </summary>
    public bool PendingStencil { get; set; } = true;

    /// <summary>A new render texture starts cleared to nothing.</summary>
    public static TargetContent Cleared() => new() { Background = Color.Clear };

    public void Forget() => (Background, Drawn) = (null, default);

    /// <summary>Nothing is known any more, the stencil included.</summary>
    public void Lose() => (Background, Drawn, PendingColour, PendingStencil) = (null, default, null, true);

    public void ClearedTo(Color colour) => (Background, Drawn) = (colour, default);

    public void Add(PixelBox box) => Drawn = Drawn.Union(box);
}

/// <summary>A box of whole pixels; empty when it has no width or no height.</summary>
readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public int Width => Right - Left;

    public int Height => Top - Bottom;

    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>
    /// The pixels that triangles with these clip-space corners can touch in a target of that size: one pixel wider on each side
    /// than their box, so that rounding in the rasteriser never leaves a touched pixel out. Null when the box is unknown.
    /// </summary>
    public static PixelBox? Around(Vector2 low, Vector2 high, int width, int height)
    {
        if (!float.IsFinite(low.X + low.Y + high.X + high.Y))
            return null;
        var size = new Vector2(width, height);
        var (from, to) = (Inside((low + Vector2.One) / 2 * size, size), Inside((high + Vector2.One) / 2 * size, size));
        return new(
            Math.Clamp((int)MathF.Floor(from.X) - 1, 0, width), Math.Clamp((int)MathF.Floor(from.Y) - 1, 0, height),
            Math.Clamp((int)MathF.Ceiling(to.X) + 1, 0, width), Math.Clamp((int)MathF.Ceiling(to.Y) + 1, 0, height));
    }

    static Vector2 Inside(Vector2 point, Vector2 size) => Vector2.Clamp(point, -Vector2.One, size + Vector2.One);
}
