namespace Halvrin.Tavrune.Engine.Physics;

/// <summary>Marks the object that the flat colliders on and below it belong to. Nothing is simulated.</summary>
public sealed class FlatBody : Component;

/// <summary>A shape in the world's x-y plane that queries can hit while it is running.</summary>
public abstract class FlatCollider : Component
{
    public Vector2 Offset { get; set; }

    internal static List<FlatCollider> Running { get; } = [];

    /// <summary>The point is in world space.</summary>
    public abstract bool Contains(Vector2 point);

    /// <summary>Where a ray from outside, with a unit direction, first meets the outline.</summary>
    internal abstract (float Distance, Vector2 Normal)? Meet(Vector2 origin, Vector2 direction);

    protected Vector2 ToWorld(Vector2 point) => Transform.PointToWorld((point + Offset).WithZ()).XY;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

/// <summary>Stays a circle under an uneven scale, of which the larger factor counts.</summary>
public sealed class CircleCollider : FlatCollider
{
    public float Radius { get; set; } = 0.5f;

    float WorldRadius => Radius * MathF.Max(MathF.Abs(Transform.WorldScale.X), MathF.Abs(Transform.WorldScale.Y));

    public override bool Contains(Vector2 point) => Vector2.Distance(point, ToWorld(Vector2.Zero)) <= WorldRadius;

    internal override (float Distance, Vector2 Normal)? Meet(Vector2 origin, Vector2 direction)
    {
        var toCentre = ToWorld(Vector2.Zero) - origin;
        var along = Vector2.Dot(toCentre, direction);
        var halfChordSquared = WorldRadius * WorldRadius - (toCentre.LengthSquared() - along * along);
        if (along <= 0 || halfChordSquared < 0)
            return null;
        var distance = along - MathF.Sqrt(halfChordSquared);
        return (distance, (direction * distance - toCentre).Unit);
    }
}

/// <summary>A shape with straight sides, convex or not.</summary>
public abstract class CorneredCollider : FlatCollider
{
    private protected abstract int CornerCount { get; }

    public override bool Contains(Vector2 point)
    {
        var isInside = false;
        for (var i = 0; i < CornerCount; i++)
        {
            var (a, b) = Side(i);
            isInside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }
        return isInside;
    }

    internal override (float Distance, Vector2 Normal)? Meet(Vector2 origin, Vector2 direction)
    {
        (float Distance, Vector2 Normal)? nearest = null;
        for (var i = 0; i < CornerCount; i++)
        {
            var (a, b) = Side(i);
            var slant = Vector2.Cross(direction, b - a);
            var (distance, place) = (Vector2.Cross(a - origin, b - a) / slant, Vector2.Cross(a - origin, direction) / slant);
            if (distance >= 0 && place is >= 0 and <= 1 && distance < (nearest?.Distance ?? float.PositiveInfinity))
                nearest = (distance, new Vector2(a.Y - b.Y, b.X - a.X).Unit * MathF.Sign(slant));
        }
        return nearest;
    }

    private protected abstract Vector2 Corner(int index);

    (Vector2, Vector2) Side(int index) => (ToWorld(Corner(index)), ToWorld(Corner((index + 1) % CornerCount)));
}

public sealed class RectCollider : CorneredCollider
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override int CornerCount => 4;

    private protected override Vector2 Corner(int index) => Size / 2 * new Vector2(index < 2 ? -1 : 1, index is 0 or 3 ? -1 : 1);
}

public sealed class PolygonCollider : CorneredCollider
{
    public Vector2[] Points { get; set; } = [];

    private protected override int CornerCount => Points.Length;

    private protected override Vector2 Corner(int index) => Points[index];
}
