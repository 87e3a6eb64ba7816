namespace Halvrin.Tavrune.Engine.Particles;

/// <summary>A number drawn between two limits. In a file it is one number or a pair.</summary>
public readonly record struct Interval(float Min, float Max) : IReadable<Interval>
{
    public static implicit operator Interval(float value) => new(value, value);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());

    static Interval IReadable<Interval>.Read(AssetNode node) => new(node.As<Vector2>().X, node.As<Vector2>().Y);
}

/// <summary>So many particles at once, so many seconds into each cycle. In a file it is [time, count].</summary>
public readonly record struct Burst(float Time, int Count) : IReadable<Burst>
{
    static Burst IReadable<Burst>.Read(AssetNode node) =>
        node.Items is [var time, var count] ? new(time.Number, count.As<int>()) : throw node.Fault("expected [time, count]");
}

/// <summary>Whether particles move with their emitter or stay where they are.</summary>
public enum SimulationSpace { Local, World }

/// <summary>A live particle, in its emitter's simulation space. Angles are in degrees.</summary>
public struct Particle
{
    public Vector3 Position, Velocity, Rotation;
    public float Size, Spin, Lifetime, RemainingLifetime;
    public Color Color;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => Scalar.Fraction(Lifetime, 0, RemainingLifetime);
}
