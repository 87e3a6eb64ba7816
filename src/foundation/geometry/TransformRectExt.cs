namespace Halvrin.Tavrune.Foundation.Geometry;

/// <summary>Maps points and boxes from one transform's local space to another's.</summary>
public static class TransformRectExt
{
    public static Matrix4x4 GetTransformPointToMatrix4x4(this Transform from, Transform target) =>
        from.LocalToWorld * (target.OrNull() ?? throw new ArgumentNullException(nameof(target))).WorldToLocal;

    public static Vector3 TransformPointTo(this Transform from, Vector3 point, Transform target) =>
        from.GetTransformPointToMatrix4x4(target).ProjectPoint(point);

    /// <summary>Maps only the two corners, so the result does not enclose a box that is turned.</summary>
    public static Box TransformBoundsTo(this Transform from, Box bounds, Transform target)
    {
        bounds.TransformPointByMatrix(from.GetTransformPointToMatrix4x4(target));
        return bounds;
    }

    /// <summary>Replaces each local point by its place in the world.</summary>
    public static void TransformPoint(this Transform transform, IList<Vector3> points)
    {
        for (var i = 0; i < points.Count; i++)
            points[i] = transform.PointToWorld(points[i]);
    }
}
