using System.Globalization;

namespace Halvrin.Tavrune.Numerics;

/// <summary>A signed number with 32 integer and 32 fraction bits whose arithmetic is the same on every machine.</summary>
public readonly partial struct FixedPoint : IEquatable<FixedPoint>, IComparable<FixedPoint>
{
    const int FractionBits = 32;
    const long RawOne = 1L << FractionBits;
    const long RawHalf = RawOne / 2;
    const long FractionMask = RawOne - 1;
    const int DecimalPlaces = 9;

    public static readonly FixedPoint Zero;
    public static readonly FixedPoint One = FromRaw(RawOne);
    public static readonly FixedPoint MaxValue = FromRaw(long.MaxValue);
    public static readonly FixedPoint MinValue = FromRaw(long.MinValue);

    public FixedPoint(int value) => RawValue = (long)value << FractionBits;

    /// <summary>The value times 2^32.</summary>
    public long RawValue { get; private init; }

    public static FixedPoint FromRaw(long raw) => new() { RawValue = raw };

    /// <summary>Reads a decimal number in the invariant format.</summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    /// <exception cref="OverflowException">The number lies outside ±2^31.</exception>
    public static FixedPoint Parse(ReadOnlySpan<char> text) =>
        (FixedPoint)decimal.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);

    public static implicit operator FixedPoint(int value) => new(value);

    public static explicit operator FixedPoint(long value) => FromRaw(value << FractionBits);

    // Truncation puts 0.35 just below 0.35, and the server computes with that value.
    public static explicit operator FixedPoint(decimal value) =>
        FromRaw((long)decimal.Round(value * RawOne, DecimalPlaces, MidpointRounding.ToEven));

    public static explicit operator FixedPoint(float value) => (FixedPoint)Significant(value, "E6");

    public static explicit operator FixedPoint(double value) => (FixedPoint)Significant(value, "E14");

    /// <summary>Rounds toward minus infinity; <see cref="ToInt32"/> rounds to the nearest.</summary>
    public static explicit operator int(FixedPoint value) => (int)(value.RawValue >> FractionBits);

    public static explicit operator long(FixedPoint value) => value.RawValue >> FractionBits;

    public static explicit operator float(FixedPoint value) => (float)value.RawValue / RawOne;

    public static explicit operator double(FixedPoint value) => (double)value.RawValue / RawOne;

    public static explicit operator decimal(FixedPoint value) => (decimal)value.RawValue / RawOne;

    /// <summary>Rounds to the nearest integer, halves to the even one.</summary>
    public static int ToInt32(FixedPoint value) => (int)Round(value);

    /// <summary>Rounds toward minus infinity, unlike <see cref="ToInt32"/>.</summary>
    public static long ToInt64(FixedPoint value) => (long)value;

    public static bool operator ==(FixedPoint x, FixedPoint y) => x.RawValue == y.RawValue;

    public static bool operator !=(FixedPoint x, FixedPoint y) => x.RawValue != y.RawValue;

    public static bool operator <(FixedPoint x, FixedPoint y) => x.RawValue < y.RawValue;

    public static bool operator >(FixedPoint x, FixedPoint y) => x.RawValue > y.RawValue;

    public static bool operator <=(FixedPoint x, FixedPoint y) => x.RawValue <= y.RawValue;

    public static bool operator >=(FixedPoint x, FixedPoint y) => x.RawValue >= y.RawValue;

    public bool Equals(FixedPoint other) => this == other;

    public override bool Equals(object? obj) => obj is FixedPoint other && this == other;

    public override int GetHashCode() => RawValue.GetHashCode();

    public int CompareTo(FixedPoint other) => RawValue.CompareTo(other.RawValue);

    /// <summary>The value with at most nine fraction digits, in the invariant format.</summary>
    public override string ToString() => (RawValue & FractionMask) == 0
        ? ((int)this).ToString(CultureInfo.InvariantCulture)
        : ((decimal)this).ToString("0.#########", CultureInfo.InvariantCulture);

    // Spelt out, because how many digits the runtime's own conversion keeps is not a promise.
    static decimal Significant(double value, string format) =>
        decimal.Parse(value.ToString(format, CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
}
