namespace Halvrin.Tavrune.Engine.Physics;

/// <summary>Where a flat ray met a collider. The fraction is of the ray's length.</summary>
public readonly record struct FlatHit(FlatCollider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>The centre of what was cast; for a ray, the point itself.</summary>
    public Vector2 Centroid => Point;

    public FlatBody? Body => Collider.SceneObject.GetInAncestors<FlatBody>();

    /// <summary>That of the body, or without one that of the collider.</summary>
    public Transform Transform => Body?.Transform ?? Collider.Transform;
}

public readonly record struct SolidHit(SolidBoxCollider Collider, Vector3 Point, float Distance);

/// <summary>
/// Rays against colliders. Of hits equally far, the one with the lowest z comes first, and then the oldest collider.
/// </summary>
public static class Queries
{
    const float Endless = float.PositiveInfinity;

    public static FlatHit? AtPoint(Vector2 point, int layerMask = Layers.Everything) =>
        First(point, Vector2.Zero, Endless, layerMask);

    /// <inheritdoc cref="All(Vector2, Vector2, float, int)"/>
    public static FlatHit? First(Vector2 origin, Vector2 direction, float length = Endless, int layerMask = Layers.Everything) =>
        All(origin, direction, length, layerMask) is [var first, ..] ? first : null;

    /// <summary>A collider around the origin is hit at distance 0; a ray without a direction hits only those.</summary>
    public static FlatHit[] All(Vector2 origin, Vector2 direction, float length = Endless, int layerMask = Layers.Everything)
    {
        direction = direction.Unit;
        var hits = new List<FlatHit>();
        foreach (var collider in FlatCollider.Running.Where(collider => Layers.Includes(layerMask, collider.SceneObject.Layer)))
        {
            if (collider.Contains(origin))
                hits.Add(new(collider, origin, -direction, 0, 0));
            else if (direction != Vector2.Zero && collider.Meet(origin, direction) is var (distance, normal)
                && distance <= length)
                hits.Add(new(collider, origin + direction * distance, normal, distance, distance / length));
        }
        return [.. hits.OrderBy(hit => (hit.Distance, hit.Collider.Transform.Position.Z, hit.Collider.InstanceId))];
    }

    public static SolidHit? First(Ray ray, float length = Endless, int layerMask = Layers.Everything) =>
        All(ray, length, layerMask) is [var first, ..] ? first : null;

    public static SolidHit[] All(Ray ray, float length = Endless, int layerMask = Layers.Everything)
    {
        ray = ray with { Direction = ray.Direction.Unit };
        var hits = new List<SolidHit>();
        foreach (var box in SolidBoxCollider.Running)
            if (Layers.Includes(layerMask, box.SceneObject.Layer) && box.Meet(ray) is { } distance && distance <= length)
                hits.Add(new(box, ray.PointAt(distance), distance));
        return [.. hits.OrderBy(hit => (hit.Distance, hit.Collider.InstanceId))];
    }
}
