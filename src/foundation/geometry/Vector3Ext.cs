namespace Halvrin.Tavrune.Foundation.Geometry;

public static class Vector3Ext
{
    /// <summary>Scaled so that its largest component is 1. Without a positive one, it is logged and left as it is.</summary>
    public static Vector3 NormalizedOne(this Vector3 v)
    {
        var largest = MathF.Max(v.X, MathF.Max(v.Y, v.Z));
        if (largest > 0)
            return v / largest;
        EngineLog.Error($"Vector:{v} max great 0");
        return v;
    }

    /// <summary>For each axis, how far the vector lies from one corner to the other, from 0 to 1.</summary>
    public static Vector3 InverseLerp(this Vector3 v, Vector3 from, Vector3 to) =>
        new(Scalar.Fraction(from.X, to.X, v.X), Scalar.Fraction(from.Y, to.Y, v.Y), Scalar.Fraction(from.Z, to.Z, v.Z));
}

public static class Vector4Ext
{
    /// <summary>From left, bottom, right, top.</summary>
    public static Box ToBoundsByMinMax(this Vector4 v) => Box.FromCorners(new(v.X, v.Y, 0), new(v.Z, v.W, 0));
}
