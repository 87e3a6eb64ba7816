/*
 * Checks FixedPoint, a signed 64-bit number with 32 fraction bits, against exact results worked
 * out with BigInteger and against chosen texts, floats and powers. The arithmetic test draws raw
 * values from Raw, computes the true result, applies the rounding that the operator must follow,
 * and clamps it to the range of long. The other tests pin down single conversions and the cases
 * that must throw.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;

namespace Halvrin.Tavrune.Numerics.Tests;

public class FixedPointTests
{
    static readonly BigInteger Scale = BigInteger.One << 32;
    static readonly long[] Extremes = [0, 1, -1, 1L << 31, 1L << 32, -1L << 32, long.MaxValue, long.MinValue, long.MinValue + 1];

    /// <summary>
    /// Long values over the full range mostly overflow when multiplied, so a second source stays
    /// within 2^45 raw, where a product is at most 2^58 and fits. The third brings up the limits,
    /// zero and one often.
    /// </summary>
    static readonly Gen<long> Raw = Gen.OneOf(
        Gen.Long,
        Gen.Long[-1L << 45, 1L << 45],
        Gen.Int[0, Extremes.Length - 1].Select(i => Extremes[i]));

    [Fact]
    public void Arithmetic_agrees_with_exact_integers() => Gen.Select(Raw, Raw).Sample((a, b) =>
    {
        var (x, y) = (FixedPoint.FromRaw(a), FixedPoint.FromRaw(b));
        Assert.Equal(Clamp((BigInteger)a + b), (x + y).RawValue);
        Assert.Equal(Clamp((BigInteger)a - b), (x - y).RawValue);
        Assert.Equal(Clamp(-(BigInteger)a), (-x).RawValue);

        // DivRem cuts toward zero, so a negative remainder means the floor is one lower: raw -1
        // times raw 1 gives 0 with a remainder, and the expected result is -1.
        var product = BigInteger.DivRem((BigInteger)a * b, Scale, out var rest);
        Assert.Equal(Clamp(rest < 0 ? product - 1 : product), (x * y).RawValue);
        if (b == 0)
            return;

        var quotient = BigInteger.DivRem(a * Scale, b, out rest);
        // Division rounds to nearest, with halves away from zero: raw 1 by raw 2^33 is exactly 0.5
        // and becomes 1. The sign comes from the operands because the quotient may be 0.
        var roundsAway = 2 * BigInteger.Abs(rest) >= BigInteger.Abs(b);
        Assert.Equal(Clamp(roundsAway ? quotient + Math.Sign(a) * Math.Sign(b) : quotient), (x / y).RawValue);
        Assert.Equal((long)((BigInteger)a % b), (x % y).RawValue);
    }, iter: 50_000);

    [Theory]
    [InlineData("2.5", 2, 2, 3), InlineData("3.5", 4, 3, 4), InlineData("-2.5", -2, -3, -2)]
    [InlineData("-0.5", 0, -1, 0), InlineData("-1.5", -2, -2, -1), InlineData("7", 7, 7, 7)]
    public void Halves_round_to_the_even_neighbour_and_casts_round_down(string text, int nearest, int floor, int ceiling)
    {
        var x = FixedPoint.Parse(text);
        Assert.Equal((nearest, floor, ceiling), (FixedPoint.ToInt32(x), (int)x, (int)FixedPoint.Ceiling(x)));
    }

    /// <summary>
    /// 0.35 times 2^32 is 1503238553.6, and the fraction is dropped; -0.1 is cut toward zero in the
    /// same way. Printing still gives the short decimal back.
    /// </summary>
    [Theory]
    [InlineData("0.35", 1503238553, "0.35"), InlineData("-0.1", -429496729, "-0.1")]
    [InlineData(" 1,000.5 ", 4297114779648, "1000.5"), InlineData("2-", -8589934592, "-2")]
    public void Text_is_truncated_and_ignores_the_locale(string text, long raw, string printed)
    {
        var before = CultureInfo.CurrentCulture;
        // Swaps the two separators, so a parser or printer that followed the current culture would
        // misread "1,000.5" or print a comma.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        try
        {
            var x = FixedPoint.Parse(text);
            Assert.Equal((raw, printed), (x.RawValue, x.ToString()));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Floats_keep_only_their_significant_digits()
    {
        // The float 0.1f is slightly above 0.1, and its exact value would give raw 429496736. The
        // expected 429496729 comes from the decimal 0.1.
        Assert.Equal(429496729, ((FixedPoint)0.1f).RawValue);
        Assert.Equal(FixedPoint.One, (FixedPoint)0.9999999999999999);
    }

    [Fact]
    public void Powers_are_exact_for_two_and_just_short_otherwise()
    {
        Assert.Equal(1024, FixedPoint.Pow(2, 10));
        Assert.Equal(FixedPoint.Parse("0.125"), FixedPoint.Pow(2, -3));
        // 2^31 is just beyond the largest value, so Pow stops at MaxValue, whereas Parse throws
        // for the same number.
        Assert.Equal(FixedPoint.MaxValue, FixedPoint.Pow(2, 31));
        Assert.InRange((double)FixedPoint.Pow(3, 2), 8.9999999, Math.BitDecrement(9));
    }

    [Fact]
    public void Undefined_results_throw()
    {
        Assert.Throws<DivideByZeroException>(() => FixedPoint.One / 0);
        Assert.Throws<DivideByZeroException>(() => FixedPoint.Pow(0, -1));
        Assert.ThrowsAny<ArgumentException>(() => FixedPoint.Pow(-2, 2));
        Assert.Throws<FormatException>(() => FixedPoint.Parse("1e3"));
        Assert.Throws<OverflowException>(() => FixedPoint.Parse("2147483648"));
    }

    static long Clamp(BigInteger value) => (long)BigInteger.Clamp(value, long.MinValue, long.MaxValue);
}
