using System.Globalization;

namespace Halvrin.Tavrune.Config;

/// <summary>Reads table files, splits their rows, and holds the hooks through which the tables report problems.</summary>
public static partial class ConfigUtil
{
    const char m_spliterField = ',';
    const int FirstRowLine = 3;
    const string IdColumn = "Id";

    /// <summary>Receives a composite format and its arguments, on the thread that met the problem; see <see cref="LineOf"/>.</summary>
    public delegate void LogWarning(string msg, params object[] args);

    /// <summary>Told of empty tables. The host sets it before the first load.</summary>
    public static LogWarning logWarning { get; set; } = null!;

    /// <summary>Told of missing ids and unreadable cells. The host sets it before the first load.</summary>
    public static LogWarning logError { get; set; } = null!;

    /// <summary>Replaces a table's rows with those of a file. No other thread may use the table meanwhile.</summary>
    /// <exception cref="FormatException">
    /// A row has no id or more cells than there are columns; the header or a default is missing, the header does not begin
    /// with the id or names a column twice.
    /// </exception>
    public static void Parse(string tableName, byte[] content)
    {
        var table = ConfigNameType.GetConfigType(tableName)
            ?? throw new ArgumentException($"There is no table \"{tableName}\".", nameof(tableName));
        table.ClearBeforeParse();

        var reader = new LineReader(content);
        table.FieldNames = ReadBareCells(reader) ?? throw Malformed(table, "the file is empty");
        CheckHeader(table);
        var defaults = ReadBareCells(reader) ?? throw Malformed(table, "the line of defaults is missing");
        ReadRows(reader, table);
        StoreDefaults(table, defaults);
    }

    /// <summary>The line that a hook writes. A message without arguments is finished text, and may quote a cell with braces.</summary>
    public static string LineOf(string msg, object[] args) =>
        args.Length == 0 ? msg : string.Format(CultureInfo.InvariantCulture, msg, args);

    internal static void Warn(string message) => logWarning(message);

    internal static void Error(string message) => logError(message);

    // Unlike the rows, the first two lines know neither quotes nor trimming.
    static string[]? ReadBareCells(LineReader reader) => reader.ReadLine()?.ToString().Split(m_spliterField);

    // A record takes its id from its first cell and its cells by name, so a header without the id first, or with a name
    // twice, fails every lookup; so does a row with more cells than names. Such a file is refused while it loads, and not
    // at some lookup in the middle of play, where it left the player waiting for what could never be shown.
    static void CheckHeader(BaseCfgTable table)
    {
        if (table.FieldNames[0] != IdColumn)
            throw Malformed(table, $"the first column is \"{table.FieldNames[0]}\", not {IdColumn}");
        if (table.FieldNames.CountBy(name => name).FirstOrDefault(names => names.Value > 1).Key is { } twice)
            throw Malformed(table, $"the header names the column \"{twice}\" twice");
    }

    static void ReadRows(LineReader reader, BaseCfgTable table)
    {
        for (var line = FirstRowLine; reader.ReadLine() is { Length: > 0 } row; line++)
        {
            var comma = row.Span.IndexOf(m_spliterField);
            if (comma < 0 || !int.TryParse(row.Span[..comma], CultureInfo.InvariantCulture, out var id))
                throw Malformed(table, $"line {line} does not start with an integer id and a comma");
            // A comma inside quotes splits nothing, so a row with no more commas than names has no more cells.
            if (row.Span.Count(m_spliterField) >= table.FieldNames.Length
                && CountCells(row.Span) is var cells && cells > table.FieldNames.Length)
                throw Malformed(table, $"line {line}, the row {id}, has {cells} cells for {table.FieldNames.Length} columns");
            table.AddData(id, row);
        }
    }

    static void StoreDefaults(BaseCfgTable table, string[] defaults)
    {
        foreach (var (position, name) in table.FieldNames.Index())
        {
            if (position == defaults.Length)
                throw Malformed(table, $"the line of defaults ends before the column {name}");
            table.DefaultValues[name] = defaults[position];
        }
    }

    static FormatException Malformed(BaseCfgTable table, string problem) => new($"Table {table.Key}: {problem}.");
}
