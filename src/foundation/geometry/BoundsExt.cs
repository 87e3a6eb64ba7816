namespace Halvrin.Tavrune.Foundation.Geometry;

/// <summary>Boxes as rectangles, and mapped by their two corners.</summary>
public static class BoundsExt
{
    public static Rect ToRect(this Box bounds) => Rect.FromCorners(bounds.Min.XY, bounds.Max.XY);

    public static void GetQuadVectors(this Box bounds, Vector3[]? corners) => bounds.ToRect().GetQuadVectors(corners);

    public static void TransformPointByMatrix3x4(this ref Box bounds, Matrix4x4 matrix) =>
        bounds = Box.FromCorners(matrix.MapPoint(bounds.Min), matrix.MapPoint(bounds.Max));

    /// <summary>With the projective divide.</summary>
    public static void TransformPointByMatrix(this ref Box bounds, Matrix4x4 matrix) =>
        bounds = Box.FromCorners(matrix.ProjectPoint(bounds.Min), matrix.ProjectPoint(bounds.Max));

    public static Vector3 GetSizeNormalized(this Box bounds) => bounds.Size.NormalizedOne();
}
