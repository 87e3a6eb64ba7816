/*
 * Computes on raw values, which are the numbers times 2^32. Sums, products and quotients are
 * worked out in 128 bits and then pass through Saturate, so a result out of range becomes MaxValue
 * or MinValue instead of wrapping round. Ceiling and Round build on Floor, which only clears the
 * fraction bits.
 */
namespace Halvrin.Tavrune.Numerics;

public readonly partial struct FixedPoint
{
    public static FixedPoint operator +(FixedPoint x, FixedPoint y) => Saturate((Int128)x.RawValue + y.RawValue);

    public static FixedPoint operator -(FixedPoint x, FixedPoint y) => Saturate((Int128)x.RawValue - y.RawValue);

    public static FixedPoint operator -(FixedPoint x) => Saturate(-(Int128)x.RawValue);

    /// <summary>Rounds toward minus infinity.</summary>
    public static FixedPoint operator *(FixedPoint x, FixedPoint y) => Saturate(Product(x.RawValue, y.RawValue));

    /// <summary>Rounds to the nearest, halves away from zero.</summary>
    public static FixedPoint operator /(FixedPoint x, FixedPoint y)
    {
        // Keeps one extra bit, so that adding 1 and halving rounds a half up: raw 1 divided by 2.0
        // gives 1 here and a magnitude of 1. A zero divisor throws DivideByZeroException.
        var twice = (Int128.Abs(x.RawValue) << (FractionBits + 1)) / Int128.Abs(y.RawValue);
        var magnitude = (twice + 1) >> 1;
        return Saturate((x.RawValue ^ y.RawValue) < 0 ? -magnitude : magnitude);
    }

    /// <summary>
    /// In C#, long.MinValue % -1 can throw an OverflowException, so raw -1 is answered without
    /// dividing. Otherwise the remainder takes the sign of x.
    /// </summary>
    public static FixedPoint operator %(FixedPoint x, FixedPoint y) => FromRaw(y.RawValue == -1 ? 0 : x.RawValue % y.RawValue);

    public static FixedPoint Abs(FixedPoint x) => x.RawValue < 0 ? -x : x;

    public static FixedPoint Max(FixedPoint x, FixedPoint y) => x > y ? x : y;

    public static FixedPoint Min(FixedPoint x, FixedPoint y) => x < y ? x : y;

    public static FixedPoint Floor(FixedPoint x) => FromRaw(x.RawValue & ~FractionMask);

    public static FixedPoint Ceiling(FixedPoint x) => (x.RawValue & FractionMask) == 0 ? x : Floor(x) + One;

    /// <summary>Rounds to the nearest integer, halves to the even one.</summary>
    public static FixedPoint Round(FixedPoint x)
    {
        var fraction = x.RawValue & FractionMask;
        var isOdd = (x.RawValue & RawOne) != 0;
        // Floor(-2.5) is -3, which is odd, so the half goes up to -2, while 2.5 stays at 2.
        return fraction > RawHalf || (fraction == RawHalf && isOdd) ? Floor(x) + One : Floor(x);
    }

    static Int128 Product(long x, long y) => Math.BigMul(x, y) >> FractionBits;

    static FixedPoint Saturate(Int128 raw) => FromRaw(long.CreateSaturating(raw));
}
