using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Cuts and edits text. Comparisons are ordinal.</summary>
public static class StringExt
{
    const int Letters = 26;

    public static bool EqualsOrdinal(this string? a, string? b) => a == b;

    public static int Len(this string? text) => text?.Length ?? 0;

    /// <summary>The text after the last occurrence. An occurrence at the very start counts as none, which gives "".</summary>
    public static string SubStringEndWith(this string text, string value) =>
        After(text, text.LastIndexOf(value, StringComparison.Ordinal), value.Length);

    public static string SubStringEndWith(this string text, char character) => After(text, text.LastIndexOf(character), 1);

    /// <summary>The text after the first occurrence. An occurrence at the very start counts as none, which gives "".</summary>
    public static string SubStringStartWith(this string text, string value) =>
        After(text, text.IndexOf(value, StringComparison.Ordinal), value.Length);

    public static string SubStringStartWith(this string text, char character) => After(text, text.IndexOf(character), 1);

    /// <summary>"1.500" gives "1.5" and "2.000" gives "2".</summary>
    public static string RemovePointLastZero(this string text)
    {
        if (!text.Contains('.'))
            return text;
        var trimmed = text.TrimEnd('0');
        return trimmed.EndsWith('.') ? trimmed[..^1] : trimmed;
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToFirstUpper(this string? text) => text.HasValue() ? char.ToUpper(text[0]) + text[1..] : text;

    /// <summary>The number of a spreadsheet column: "a" is 1, "z" 26, "aa" 27.</summary>
    public static int LetterToNumber(this string? text) =>
        (text ?? "").Trim().ToLowerInvariant().Aggregate(0, (number, letter) => number * Letters + letter - 'a' + 1);

    public static int LetterToIndex(this string? text) => Math.Max(text.LetterToNumber() - 1, 0);

    /// <summary>A negative start counts from the end, and a count of -1 means all the rest.</summary>
    public static string RemoveE(this string text, int startPos, int count = -1)
    {
        (startPos, count) = ResolveRange(text.Length, startPos, count);
        return text.Remove(startPos, count);
    }

    /// <summary>Cuts the text into whole pieces of that many characters; what is left over is dropped.</summary>
    public static string[] Split(string text, int step) =>
        [.. text.Chunk(Math.Abs(step)).Take(text.Length / Math.Abs(step)).Select(piece => new string(piece))];

    internal static (int Start, int Count) ResolveRange(int length, int start, int count)
    {
        if (start < 0)
            start += length;
        return (start, count == -1 ? length - start : count);
    }

    static string After(string text, int position, int length) => position < 1 ? "" : text[(position + length)..];
}

public static class StringI
{
    public static bool EqualsOrdinal(string? a, string? b) => a.EqualsOrdinal(b);
}
