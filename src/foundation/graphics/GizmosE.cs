using Halvrin.Tavrune.Engine.Rendering;

namespace Halvrin.Tavrune.Foundation.Graphics;

/// <summary>Green outlines of local rectangles and boxes, for developers.</summary>
public static class GizmosE
{
    static readonly Vector3[] Corners = new Vector3[4];

    public static void DrawTransformBounds(Transform transform, Box bounds) => DrawTransformRect(transform, bounds.ToRect());

    public static void DrawTransformRect(Transform transform, Rect rect)
    {
        rect.GetWorldCorners(transform, Corners);
        for (var i = 0; i < Corners.Length; i++)
            DebugLines.Draw(Corners[i], Corners[(i + 1) % Corners.Length], Color.Green);
    }
}
