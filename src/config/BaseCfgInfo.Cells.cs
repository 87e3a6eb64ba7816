/*
 * Turns the text of a cell into the value of its column's property. ReadCell picks a reader by the
 * property's type; the array readers split the text and hand each part to the reader one level
 * below, down to a single value. Numbers and strings pass through Read, which logs a bad value and
 * puts an empty one in its place, so one bad cell does not cost the whole record.
 */
using System.Globalization;
using System.Text;

namespace Halvrin.Tavrune.Config;

public abstract partial class BaseCfgInfo
{
    /// <summary>
    /// Parts the elements of a single row, while SPLIT_ARRAY_2 parts the rows of a two-dimensional
    /// array.
    /// </summary>
    public const char SPLIT_ARRAY_1 = '|';
    public const char SPLIT_ARRAY_2 = '&';

    static readonly int[] EmptyIntArr = [];
    static readonly FixedPoint[] EmptyFix64Arr = [];
    static readonly bool[] EmptyBoolArr = [];
    static readonly string[] EmptyStrinArr = [];

    // One empty row, not none: the rules index row 0 without looking.
    static readonly int[][] EmptyInt2Arr = [[]];
    static readonly FixedPoint[][] EmptyFix642Arr = [[]];
    static readonly bool[][] EmptyBool2Arr = [[]];
    static readonly string[][] EmptyStrin2Arr = [[]];

    /// <summary>
    /// A column of a type that is not listed here makes the lookup in ReadCell throw, and Read does
    /// not catch that.
    /// </summary>
    static readonly Dictionary<Type, Func<BaseCfgInfo, string, object>> Readers = new()
    {
        [typeof(int)] = (record, cell) => record.ParseInt(cell),
        [typeof(FixedPoint)] = (record, cell) => record.ParseFix64(cell),
        [typeof(bool)] = (_, cell) => ParseBool(cell),
        [typeof(string)] = (record, cell) => record.ParseString(cell),
        [typeof(int[])] = (record, cell) => record.ParseIntArray(cell),
        [typeof(FixedPoint[])] = (record, cell) => record.ParseFix64Array(cell),
        [typeof(bool[])] = (_, cell) => ParseBoolArray(cell),
        [typeof(string[])] = (record, cell) => record.ParseStringArray(cell),
        [typeof(int[][])] = (record, cell) => record.ParseIntArray2(cell),
        [typeof(FixedPoint[][])] = (record, cell) => record.ParseFix64Array2(cell),
        [typeof(bool[][])] = (_, cell) => ParseBoolArray2(cell),
        [typeof(string[][])] = (record, cell) => record.ParseStringArray2(cell),
    };

    // The column being read, so that a report can name it.
    CfgColumn? _column;

    private protected void ReadCell(CfgColumn column, string cell)
    {
        // Set before the reader runs, because Read names this column in its report. The id is the
        // first column of a table, so the reports on later columns can name the record too.
        _column = column;
        column.SetValue(this, Readers[column.Kind](this, cell));
    }

    /// <summary>
    /// Text such as "1.5" or "2147483648", one above the largest int, is logged and becomes 0.
    /// </summary>
    protected int ParseInt(string value) => Read(value, 0, text => int.Parse(text, CultureInfo.InvariantCulture));

    protected FixedPoint ParseFix64(string value) => Read(value, FixedPoint.Zero, text => FixedPoint.Parse(text));

    // Every other text is true, "no" and "00" included.
    protected static bool ParseBool(string value) => value is not ("" or "0") && !Ascii.EqualsIgnoreCase(value, "false");

    protected string ParseString(string value) => Read(value, "", Unquote);

    /// <summary>
    /// Each element fails alone: "1|x|3" logs one error and gives 1, 0, 3. An empty element, as in
    /// "1||3", becomes 0 without a report.
    /// </summary>
    protected int[] ParseIntArray(string value) => Split(value, SPLIT_ARRAY_1, EmptyIntArr, ParseInt);

    protected FixedPoint[] ParseFix64Array(string value) => Split(value, SPLIT_ARRAY_1, EmptyFix64Arr, ParseFix64);

    protected static bool[] ParseBoolArray(string value) => Split(value, SPLIT_ARRAY_1, EmptyBoolArr, ParseBool);

    /// <summary>
    /// Quotes come off after the split, element by element, so a separator inside quotes still
    /// splits.
    /// </summary>
    protected string[] ParseStringArray(string value) => Split(value, SPLIT_ARRAY_1, EmptyStrinArr, ParseString);

    /// <summary>
    /// Rows are split first, then their elements: "1|2&amp;3" gives [[1, 2], [3]].
    /// </summary>
    protected int[][] ParseIntArray2(string value) => Split(value, SPLIT_ARRAY_2, EmptyInt2Arr, ParseIntArray);

    protected FixedPoint[][] ParseFix64Array2(string value) => Split(value, SPLIT_ARRAY_2, EmptyFix642Arr, ParseFix64Array);

    protected static bool[][] ParseBoolArray2(string value) => Split(value, SPLIT_ARRAY_2, EmptyBool2Arr, ParseBoolArray);

    protected string[][] ParseStringArray2(string value) => Split(value, SPLIT_ARRAY_2, EmptyStrin2Arr, ParseStringArray);

    /// <summary>
    /// An empty text returns the shared array itself, not a copy, so a change to it would show in
    /// other records with an empty cell of that type.
    /// </summary>
    static T[] Split<T>(string value, char separator, T[] empty, Converter<string, T> readPart) =>
        value.Length == 0 ? empty : Array.ConvertAll(value.Split(separator), readPart);

    // The last character goes whether it is a quote or not.
    static string Unquote(string text) => text switch
    {
        [ConfigUtil.Quote] => throw new FormatException("The text is a lone double quote."),
        [ConfigUtil.Quote, .. var inner, _] => inner,
        _ => text,
    };

    /// <summary>
    /// Empty text is a normal case and is not logged. Only format and overflow failures are
    /// replaced by the empty value; other exceptions reach the caller of the parse.
    /// </summary>
    T Read<T>(string value, T empty, Func<string, T> parse)
    {
        if (value.Length == 0)
            return empty;
        try
        {
            return parse(value);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            ConfigUtil.Error($"{GetType().Name} {Id}, {_column?.Name}: {failure.Message}\n{failure.StackTrace}");
            return empty;
        }
    }
}
