namespace Halvrin.Tavrune.Foundation.Geometry;

/// <summary>Rectangles as corners, vectors and boxes.</summary>
public static class RectExt
{
    const int Corners = 4;

    /// <summary>Clockwise from the bottom left.</summary>
    public static void GetCorners(this Rect rect, Vector3[]? corners) =>
        Fill(corners, [rect.Min, new(rect.Left, rect.Top), rect.Max, new(rect.Right, rect.Bottom)]);

    /// <summary>The bottom row and then the top row, each from the left.</summary>
    public static void GetQuadVectors(this Rect rect, Vector3[]? corners) =>
        Fill(corners, [rect.Min, new(rect.Right, rect.Bottom), new(rect.Left, rect.Top), rect.Max]);

    public static void GetWorldCorners(this Rect rect, Transform transform, Vector3[] corners)
    {
        rect.GetCorners(corners);
        transform.TransformPoint(corners);
    }

    /// <summary>Left, bottom, right, top.</summary>
    public static Vector4 ToVector4(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    public static Box ToBounds(this Rect rect) => new(rect.Center.WithZ(), rect.Size.WithZ());

    public static Vector2 Clamp(this Rect rect, Vector2 point) =>
        new(Scalar.Clamp(point.X, rect.Left, rect.Right), Scalar.Clamp(point.Y, rect.Bottom, rect.Top));

    /// <param name="axis">0 for x and 1 for y; any other clamps nothing.</param>
    public static Vector2 ClampAxis(this Rect rect, Vector2 point, int axis)
    {
        if (axis is 0 or 1)
            point[axis] = rect.Clamp(point)[axis];
        return point;
    }

    /// <inheritdoc cref="ClampAxis(Rect, Vector2, int)"/>
    public static Vector3 ClampAxis(this Rect rect, Vector3 point, int axis) => rect.ClampAxis(point.XY, axis).WithZ(point.Z);

    public static Rect OffsetRect(this Rect rect, float x, float y, float w = 0, float h = 0) =>
        new(rect.X + x, rect.Y + y, rect.Width + w, rect.Height + h);

    public static Rect GetOffsetRect(this Rect rect, float x, float y, float w, float h) => rect.OffsetRect(x, y, w, h);

    public static Rect OffsetRectX(this Rect rect, float x) => rect.OffsetRect(x, 0);

    public static Rect OffsetRectY(this Rect rect, float y) => rect.OffsetRect(0, y);

    static void Fill(Vector3[]? corners, ReadOnlySpan<Vector2> points)
    {
        if (corners is not { Length: >= Corners })
        {
            EngineLog.Error("The corner array must hold at least 4 entries.");
            return;
        }
        for (var i = 0; i < Corners; i++)
            corners[i] = points[i].WithZ();
    }
}
