namespace Halvrin.Tavrune.Foundation.Maths;

/// <summary>Clamps in which a value below the range counts back from its end, and trigonometry in degrees.</summary>
public static class Mathfe
{
    public static int ClampRing0(int value, int max) => ClampRing(value, 0, max);

    /// <summary>-1 gives max. The wrap is by max + 1, whatever min is.</summary>
    public static int ClampRing(int value, int min, int max) => Wrap(value, min, max, by: max + 1);

    /// <summary>-1 gives max - 1.</summary>
    public static int ClampRingIndex(int value, int min, int max)
    {
        if (max < 1)
            Debuger.ErrFormat("max is the index max,can not is:{0}", max);
        return Wrap(value, min, max, by: max);
    }

    public static int ClampRingIndex(int value, int max) => ClampRingIndex(value, 0, max);

    public static int ClampRingIndexBy(int value, int min, int offset) => ClampRingIndex(value, min, min + offset);

    public static int ClampRingIndexBy(int value, int offset) => ClampRingIndex(value, 0, offset);

    public static float Arc2Angle(float arcLength, float radius) => arcLength * 360 / (radius * MathF.Tau);

    public static float Sin(float angle) => MathF.Sin(angle * Scalar.DegreesToRadians);

    public static float Cos(float angle) => MathF.Cos(angle * Scalar.DegreesToRadians);

    /// <summary>As on a compass: 0 degrees point along +y, and 90 along +x.</summary>
    public static Vector2 Angle2Pos(float angle, float radius = 1) => new(radius * Sin(angle), radius * Cos(angle));

    static int Wrap(int value, int min, int max, int by)
    {
        if (value < min)
            value += by;
        return value < min ? min : Math.Min(value, max);
    }
}
