/*
 * Computes powers through base-2 logarithms, using integer operations alone. Pow settles bases and
 * exponents of one and zero itself, then multiplies the exponent by Log2 and hands the product to
 * Pow2. Pow2 turns a negative exponent into a reciprocal and splits a positive one into a series
 * for the fraction and a shift for the whole part.
 */
namespace Halvrin.Tavrune.Numerics;

public readonly partial struct FixedPoint
{
    const long RawTwo = 2 * RawOne;
    const long RawLn2 = 2977044471;
    const int LargestExponent = 31;

    /// <summary>Goes through the logarithm even for whole exponents, so 3 squared is just below 9, as on the server.</summary>
    public static FixedPoint Pow(FixedPoint b, FixedPoint exponent)
    {
        if (b == One || exponent == Zero)
            return One;
        if (b == Zero)
            return exponent < Zero ? throw new DivideByZeroException() : Zero;
        // A negative base ends in the exception that Log2 throws, even for a whole exponent.
        return Pow2(exponent * Log2(b));
    }

    public static FixedPoint Log2(FixedPoint x)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(x, Zero);

        long logarithm = 0;
        var mantissa = x.RawValue;
        for (; mantissa < RawOne; mantissa <<= 1)
            logarithm -= RawOne;
        for (; mantissa >= RawTwo; mantissa >>= 1)
            logarithm += RawOne;

        // Squaring a mantissa in [1, 2) doubles its logarithm, so reaching 2 means that this bit
        // is set. For 3, the mantissa 1.5 squares to 2.25, which adds 0.5 to the 1 counted so far
        // and continues as 1.125.
        for (var bit = RawHalf; bit != 0; bit >>= 1)
        {
            mantissa = (long)Product(mantissa, mantissa);
            if (mantissa >= RawTwo)
            {
                mantissa >>= 1;
                logarithm += bit;
            }
        }
        return FromRaw(logarithm);
    }

    public static FixedPoint Pow2(FixedPoint x) => x < Zero ? One / PositivePow2(-x) : PositivePow2(x);

    static FixedPoint PositivePow2(FixedPoint x)
    {
        // 2^31 is already above the largest value.
        if (x >= LargestExponent)
            return MaxValue;

        var fraction = x.RawValue & FractionMask;
        var sum = One;
        var term = One;
        // Sums the series of e^(fraction * ln 2), making each term from the last, until one rounds
        // to zero.
        for (var i = 1; term != Zero; i++)
        {
            term = FromRaw((long)Product((long)Product(fraction, term.RawValue), RawLn2)) / i;
            sum += term;
        }
        // For 3.5, the sum is about 1.41421, and shifting it by 3 gives about 11.3137.
        return FromRaw(sum.RawValue << (int)x);
    }
}
