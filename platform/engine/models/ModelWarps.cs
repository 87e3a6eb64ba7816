namespace Halvrin.Tavrune.Engine.Models;

/// <summary>Bends the parts on and below its object: in the order of the list, and after the warps further down.</summary>
public sealed class ModelWarps : Component
{
    public List<Warp> List { get; set; } = [];
}

/// <summary>What one parameter does to some parts. Move, turn and scale are the pose at an amount of 1.</summary>
public sealed class Warp
{
    public string Parameter { get; set; } = "";

    /// <summary>The amount for each value of the parameter; without it, the value is the amount.</summary>
    public Curve? Amount { get; set; }

    /// <summary>The opacity for each value of the parameter.</summary>
    public Curve? Opacity { get; set; }

    public Vector2 Pivot { get; set; }
    public Vector2 Move { get; set; }

    /// <summary>Degrees counter-clockwise about the pivot.</summary>
    public float Turn { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>With a reach, the warp grows from nothing at the pivot to its whole at that offset from it.</summary>
    public Vector2 Reach { get; set; }

    /// <summary>With radii, the warp is whole at the pivot and dies away towards that ellipse around it.</summary>
    public Vector2 Radii { get; set; }

    /// <summary>The share of the warp that a point takes, by its place at rest.</summary>
    internal float WeightAt(Vector2 point)
    {
        var offset = point - Pivot;
        var along = Reach == default ? 1 : Vector2.Dot(offset, Reach) / Reach.LengthSquared();
        var within = Radii == default ? 1 : 1 - (offset / Radii).Length();
        return Smooth(along) * Smooth(within);
    }

    internal Matrix3x2 PoseAt(float amount) =>
        Matrix3x2.CreateScale(Vector2.Lerp(Vector2.One, Scale, amount), Pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-Turn * amount), Pivot)
        * Matrix3x2.CreateTranslation(Move * amount);

    static float Smooth(float fraction)
    {
        var t = Scalar.Clamp01(fraction);
        return t * t * (3 - 2 * t);
    }
}
