using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Null-safe tests on text, and text as lists and typed values.</summary>
public static class StringExtension
{
    public const char LIST_SPRITER = ',';

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool HasValue([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);

    public static bool HasValueOrDefault(this string? text, string? defaultValue, [NotNullWhen(true)] out string? result)
    {
        result = text.HasValue() ? text : defaultValue;
        return result.HasValue();
    }

    /// <summary>Shorter texts sort first.</summary>
    public static int Compare(string a, string b) => a.Length != b.Length ? a.Length - b.Length : string.CompareOrdinal(a, b);

    /// <summary>The trimmed pieces. Empty pieces are skipped, but one of blanks alone stays, as an empty text.</summary>
    public static List<string> ParseList(this string? text, char separator) =>
        [.. (text ?? "").Trim().Split(separator, StringSplitOptions.RemoveEmptyEntries).Select(piece => piece.Trim())];

    public static T? ParseValue<T>(this string text) => (T?)text.ParseValue(typeof(T));

    /// <returns>Null for a type that has no parser.</returns>
    public static object? ParseValue(this string text, Type? type)
    {
        if (type is null)
            return null;
        if (type == typeof(string))
            return text;
        if (!type.IsGenericType)
            return ParseBinder.ParseMethod(type)?.Invoke(text);
        var instance = Activator.CreateInstance(type);
        if (instance is IList list && type.ListItemType() is { } itemType)
            text.ParseList(LIST_SPRITER).ForEach(piece => list.Add(piece.ParseValue(itemType)));
        return instance;
    }
}
