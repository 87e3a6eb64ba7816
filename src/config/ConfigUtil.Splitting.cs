using System.Text;

namespace Halvrin.Tavrune.Config;

public static partial class ConfigUtil
{
    internal const char Quote = '"';
    const int TypicalCellLength = 20;

    static readonly ThreadLocal<List<string>> _tempParseLineResult = new(() => []);
    static readonly ThreadLocal<StringBuilder> _tempTrimStringBuilder = new(() => new(TypicalCellLength));

    /// <summary>
    /// The trimmed cells of a row. This is not standard CSV: a quote opens a cell only directly after a comma,
    /// and every quote, doubled or not, stays in the cell.
    /// </summary>
    /// <param name="text">The row.</param>
    /// <param name="getUnSafeRef">Whether to lend this thread's own list, which its next split overwrites.</param>
    public static List<string> SplitCsvLine(string text, bool getUnSafeRef)
    {
        var cells = _tempParseLineResult.Value!;
        cells.Clear();
        for (var start = 0; start <= text.Length;)
        {
            var end = EndOfCell(text, start);
            cells.Add(ToStringTrim(text.AsSpan(start..end)));
            start = end + 1;
        }
        return getUnSafeRef ? cells : [.. cells];
    }

    /// <summary>How many cells <see cref="SplitCsvLine"/> finds in a row, found without making them.</summary>
    internal static int CountCells(ReadOnlySpan<char> text)
    {
        var count = 0;
        for (var start = 0; start <= text.Length; count++)
            start = EndOfCell(text, start) + 1;
        return count;
    }

    static int EndOfCell(ReadOnlySpan<char> text, int start) =>
        start > 0 && start < text.Length && text[start] == Quote ? EndOfQuotedCell(text, start) : EndOfPlainCell(text, start);

    static int EndOfPlainCell(ReadOnlySpan<char> text, int start) =>
        text[start..].IndexOf(m_spliterField) is >= 0 and var comma ? start + comma : text.Length;

    // The cell closes at a quote that has a comma after it and is not the second of a pair.
    static int EndOfQuotedCell(ReadOnlySpan<char> text, int start)
    {
        var insidePair = false;
        for (var i = start + 1; i < text.Length - 1; i++)
        {
            if (text[i] != Quote)
                continue;
            if (!insidePair && text[i + 1] == m_spliterField)
                return i + 1;
            insidePair = !insidePair;
        }
        return text.Length;
    }

    /// <summary>Drops white space at both ends and turns each run of it inside, quoted or not, into one blank.</summary>
    static string ToStringTrim(ReadOnlySpan<char> charList)
    {
        var cell = _tempTrimStringBuilder.Value!.Clear();
        foreach (var character in charList.Trim())
        {
            if (!char.IsWhiteSpace(character))
                cell.Append(character);
            else if (cell[^1] != ' ')
                cell.Append(' ');
        }
        return cell.ToString();
    }
}
