namespace Halvrin.Tavrune.Engine.Physics;

/// <summary>A box in space that rays can hit while it is running. It may have no depth.</summary>
public sealed class SolidBoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public Box Bounds => new Box(Center, Size).MappedBy(Transform.LocalToWorld);

    internal static List<SolidBoxCollider> Running { get; } = [];

    /// <summary>The distance at which a ray from outside, with a unit direction, enters.</summary>
    internal float? Meet(Ray ray)
    {
        // The box is scaled rather than the ray unscaled, since a flat object's scale in z may be 0.
        var unturn = Quaternion.Conjugate(Transform.Rotation);
        var (origin, direction) = (unturn.Rotate(ray.Origin - Transform.PointToWorld(Center)), unturn.Rotate(ray.Direction));
        var half = Vector3.Abs(Size * Transform.WorldScale) / 2;
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }
            var (a, b) = ((-half[axis] - origin[axis]) / direction[axis], (half[axis] - origin[axis]) / direction[axis]);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }
        return enter >= 0 && enter <= leave ? enter : null;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
