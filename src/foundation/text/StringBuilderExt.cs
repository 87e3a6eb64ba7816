/*
 * Edits the given builder in place and hands the same one back, so calls chain. RemoveE takes its
 * range rule from StringExt.ResolveRange, as the string version does.
 */
using System.Text;

namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Edits in a text builder; each returns the builder.</summary>
public static class StringBuilderExt
{
    /// <summary>A negative start counts from the end, and a count of -1 means all the rest.</summary>
    public static StringBuilder RemoveE(this StringBuilder builder, int startPos, int count = -1)
    {
        (startPos, count) = StringExt.ResolveRange(builder.Length, startPos, count);
        // On "abcdef", a start of -2 with the default count resolves to (4, 2) and leaves "abcd".
        return builder.Remove(startPos, count);
    }

    public static StringBuilder RemoveLast(this StringBuilder builder, int num)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(num);
        // A num above the length makes the start negative, and Remove throws.
        return builder.Remove(builder.Length - num, num);
    }

    public static StringBuilder ReplaceFirst(this StringBuilder builder, string old, string news)
    {
        // Searches a copy of the text, as the builder has no search of its own.
        var position = builder.ToString().IndexOf(old, StringComparison.Ordinal);
        // The window is just as long as the match, so later occurrences stay.
        return position < 0 ? builder : builder.Replace(old, news, position, old.Length);
    }

    public static StringBuilder Clear(StringBuilder builder) => builder.Clear();

    public static StringBuilder AppendLineFormat(this StringBuilder builder, string format, params object?[] args) =>
        builder.AppendFormat(format, args).AppendLine();

    public static StringBuilder AppendFormatLine(this StringBuilder builder, string format, params object?[] args) =>
        builder.AppendLineFormat(format, args);
}
