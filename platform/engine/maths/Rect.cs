namespace Halvrin.Tavrune.Engine.Maths;

/// <summary>
/// An upright rectangle given by its bottom left corner and its size. Setting an edge leaves the others in place.
/// </summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 corner, Vector2 size) : this(corner.X, corner.Y, size.X, size.Y) { }

    public static Rect Unit => new(0, 0, 1, 1);

    public float Left { readonly get => X; set => (X, Width) = (value, Right - value); }
    public float Bottom { readonly get => Y; set => (Y, Height) = (value, Top - value); }
    public float Right { readonly get => X + Width; set => Width = value - X; }
    public float Top { readonly get => Y + Height; set => Height = value - Y; }
    public Vector2 Min { readonly get => new(X, Y); set => (Left, Bottom) = (value.X, value.Y); }
    public Vector2 Max { readonly get => new(Right, Top); set => (Right, Top) = (value.X, value.Y); }
    public Vector2 Size { readonly get => new(Width, Height); set => (Width, Height) = (value.X, value.Y); }
    public Vector2 Center { readonly get => Min + Size / 2; set => this = new(value - Size / 2, Size); }

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The left and bottom edges are inside; the right and top edges are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public readonly bool Overlaps(Rect other) => other.Right > X && other.X < Right && other.Top > Y && other.Y < Top;

    /// <summary>The common part, which has no area when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public readonly Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;
}
