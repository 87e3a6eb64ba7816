/*
 * Joins through the generic Combine, to which the string overloads lead and which handles the
 * missing collection for them.
 */
namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Joins items with a separator. A missing collection gives "", without start and end.</summary>
public static class StringUtil
{
    public static string Combine(IEnumerable<string>? items, string separator, string start = "", string end = "") =>
        Combine(items, text => text, separator, start, end);

    public static string CombineWithStart(IEnumerable<string>? items, string separator, string start) =>
        Combine(items, separator, start);

    public static string CombineWithEnd(IEnumerable<string>? items, string separator, string end) =>
        Combine(items, separator, end: end);

    public static string Combine<T>(
        IEnumerable<T>? items, Func<T, string?> toStrFunc, string separator, string start = "", string end = "")
    {
        if (items is null)
            return "";
        // Checked after the items, so a null function passes when the collection is null.
        ArgumentNullException.ThrowIfNull(toStrFunc);
        // An empty collection still gives start and end: "[" and "]" give "[]". A null piece joins
        // as empty text and keeps its separator.
        return start + string.Join(separator, items.Select(toStrFunc)) + end;
    }

    public static string RemovePointLastZero(string text) => text.RemovePointLastZero();
}
