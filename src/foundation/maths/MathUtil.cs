namespace Halvrin.Tavrune.Foundation.Maths;

/// <summary>Tolerant comparisons, a linear approach and quadratic roots. Bad input is logged, never raised.</summary>
public static class MathUtil
{
    internal const float Tolerance = 1e-6f;

    /// <summary>The time left over, the direction of the change (0 for none), the time spent and the value reached.</summary>
    public record struct SLerpResult(float remaintime, int speedDir, float usedtime, float v);

    public static bool Equal(float a, float b, float precision = Tolerance) => IsWithin(a - b, precision);

    public static bool Equal(double a, double b, double precision = Tolerance) => IsWithin(a - b, precision);

    public static bool IsLower(float a, float b) => a - b <= -Tolerance;

    /// <summary>From min up to, but without, max.</summary>
    public static bool IsRound(float value, float min, float max) => min <= value && value < max;

    /// <summary>Moves towards the target at a speed, for at most <paramref name="t"/> seconds.</summary>
    /// <returns>Whether anything moved.</returns>
    public static bool Lerp(float from, float target, float offsetSpeed, float t, out SLerpResult result)
    {
        result = new(remaintime: t, speedDir: 0, usedtime: 0, v: target);
        if (Equal(from, target))
            return false;
        if (offsetSpeed <= 0)
        {
            Debuger.ErrFormat("MathUtil.Lerp offsetSpeed:{0} ,不能小于等于0", offsetSpeed);
            return false;
        }
        var direction = target - from > 0 ? 1 : -1;
        var used = MathF.Min((target - from) / (direction * offsetSpeed), t);
        result = new(t - used, direction, used, from + direction * offsetSpeed * used);
        return true;
    }

    /// <summary>The real roots of a·x² + b·x + c.</summary>
    public static bool Quadratic(float a, float b, float c, out float[] roots)
    {
        if (Equal(0, a))
        {
            Debuger.ErrFormat("参数错误 a:{0} 不能等于0,", a);
            roots = [];
            return false;
        }
        var discriminant = b * b - 4 * a * c;
        roots = discriminant switch
        {
            > 0 => [(MathF.Sqrt(discriminant) - b) / (2 * a), (-b - MathF.Sqrt(discriminant)) / (2 * a)],
            0 => [-b / (2 * a)],
            _ => [],
        };
        return roots.Length > 0;
    }

    /// <summary>The earliest root from 0 on, or -1. Of 0 and a positive root, it is the positive one.</summary>
    public static bool QuadraticMin0(float a, float b, float c, out float root)
    {
        Quadratic(a, b, c, out var roots);
        root = Earliest(roots) ?? -1;
        return root >= 0;
    }

    internal static float? Earliest(float[] roots)
    {
        if (!Array.Exists(roots, root => root >= 0))
            return null;
        return Array.TrueForAll(roots, root => root > 0) ? roots.Min() : roots.Max();
    }

    static bool IsWithin<T>(T difference, T precision) where T : INumber<T>
    {
        if (precision < T.Zero)
            Debuger.ErrFormat("MathUtil.Equal precision:{0} 不能小于0", precision);
        return T.Abs(difference) <= precision;
    }
}
