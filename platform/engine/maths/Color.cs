/*
 * Defines a float colour and its four-byte counterpart, with conversions both ways. Arithmetic and
 * mixing go through Vector4, so alpha is treated like the other channels. Float results are not
 * clamped; only the conversion to bytes limits them to 0 to 1.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Engine.Maths;

/// <summary>A colour with straight alpha, each channel normally from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Clear => default;

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color FromVector(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Color Mix(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t)));

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set first so that a failed parse leaves transparent black.
        color = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Bits per channel: short forms spend one hex digit on each, long forms two.
        var width = digits.Length <= 4 ? 4 : 8;
        var full = (1u << width) - 1;
        // Three or six digits carry no alpha, so a fully opaque one is appended below blue. "#f80"
        // becomes f80f, giving 1, 8/15, 0 and 1.
        if (digits.Length % 3 == 0)
            bits = bits << width | full;
        color = new(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        // Place 0 is the lowest digits, alpha, and place 3 is red. Dividing by the largest channel
        // value maps both widths onto 0 to 1.
        float Channel(int place) => (bits >> place * width & full) / (float)full;
    }

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());
    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());
    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);
}

/// <summary>A colour of four bytes, as vertices and pixels hold it.</summary>
public record struct ByteColor(byte R, byte G, byte B, byte A = 255)
{
    public static ByteColor White => new(255, 255, 255);

    public static implicit operator ByteColor(Color color)
    {
        // Clamping keeps the byte casts in range, and the added half turns their truncation into
        // rounding: 0.5 gives 127.5 + 0.5 = 128, while 1 gives 255.5 and is cut to 255.
        var scaled = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public static implicit operator Color(ByteColor color) =>
        Color.FromVector(new Vector4(color.R, color.G, color.B, color.A) / 255);
}
