namespace Halvrin.Tavrune.Scenarios.Tests.Harness;

/// <summary>Where a node lands in a captured frame, and whether a pixel there is of a colour.</summary>
static class ScreenPixels
{
    /// <summary>In pixels from the bottom left.</summary>
    public static Rect ScreenBox(RectNode node)
    {
        var camera = node.SceneObject.GetInAncestors<Canvas>()?.EventCamera;
        var corners = node.WorldCorners().Select(corner => (camera?.WorldToScreen(corner) ?? corner).XY).ToList();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool IsNear(ByteColor a, ByteColor b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
