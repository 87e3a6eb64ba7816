namespace Halvrin.Tavrune.Foundation.Tables;

/// <summary>
/// Tables as text: a header of column names, then a record a line up to the first empty line. Tabs separate the cells
/// and commas the items of a list; nothing is quoted, escaped or trimmed. Safe on any thread.
/// </summary>
public static partial class Clv
{
    public const string mSpC = "\t";
    public const string listSplit = TypeUtility.listSplit;

    /// <summary>The separators of cells, as the splitter takes them.</summary>
    public static readonly string[] mSp1 = [mSpC];

    public static string[] ItemSplit(string row) => row.Split(mSp1, StringSplitOptions.None);

    public static string[] ListItemSplit(string cell) => cell.Split(listSplit);

    public static void AddToList<T>(List<T> list, T item) => list.Add(item);

    public static void ParseToList<C, T>(
        byte[] bytes, C collection, Func<string[], T> parseRow, Action<C, T> addToCollection)
    {
        using var reader = new StreamReader(new MemoryStream(bytes));
        ParseToList(reader, collection, parseRow, addToCollection);
    }

    public static C ParseToList<C, T>(TextReader reader, C collection, Func<string[], T> parseRow, Action<C, T> add) =>
        ParseToList(reader, collection, ItemSplit, parseRow, add);

    /// <summary>Skips the header, and makes an item of each row's cells.</summary>
    public static C ParseToList<C, T>(
        TextReader reader, C collection, Func<string, string[]> split, Func<string[], T> parseRow, Action<C, T> add)
    {
        reader.ReadLine();
        return ReadRows(reader, collection, row => parseRow(split(row)), add);
    }

    /// <summary>Makes a new record for each row, and hands it each cell with its column's name.</summary>
    public static C ParseToList<C, T>(TextReader reader, C collection, Action<T, string, string> set, Action<C, T> add)
        where T : class, new()
    {
        var names = ItemSplit(reader.ReadLine() ?? "");
        return ReadRows(reader, collection, row => Parse(new T(), row, names, set), add);
    }

    public static T Parse<T>(T record, string row, IList<string> names, Action<T, string, string> set)
    {
        ItemSplit(row).ForEachi((cell, i) => set(record, names[i], cell));
        return record;
    }

    /// <summary>Binds columns to fields by name, in any letter case. A column without a field is skipped.</summary>
    public static C ParseToListWithField<C, T>(TextReader reader, C collection, Action<C, T> add) where T : class, new() =>
        ParseToList(reader, collection, SetField, add);

    public static C ParseToListWithField<C, T>(Stream stream, C collection, Action<C, T> add) where T : class, new()
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        return ParseToListWithField(reader, collection, add);
    }

    public static List<T> ParseToListWithField<T>(byte[] bytes) where T : class, new() =>
        ParseToCollectionWithField<List<T>, T>(bytes, [], AddToList);

    public static C ParseToCollectionWithField<C, T>(byte[] bytes, C collection, Action<C, T> add) where T : class, new() =>
        ParseToListWithField(new MemoryStream(bytes), collection, add);

    public static List<T> LoadTableList<T>(string path) where T : class, new() =>
        ParseToListWithField<T>(File.ReadAllBytes(path));

    static C ReadRows<C, T>(TextReader reader, C collection, Func<string, T> parse, Action<C, T> add)
    {
        while (reader.ReadLine() is { Length: > 0 } row)
            add(collection, parse(row));
        return collection;
    }

    static void SetField<T>(T record, string name, string cell)
    {
        if (TypeUtility.GetFieldInfoCache(typeof(T), name) is { } field
            && TypeUtility.ParseValueByString(field.FieldType, cell) is { } value)
            field.SetValue(record, value);
    }
}
