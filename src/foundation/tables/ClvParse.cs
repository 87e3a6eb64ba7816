namespace Halvrin.Tavrune.Foundation.Tables;

/// <summary>The list cells and rows of a <see cref="Clv"/> table.</summary>
public static class ClvParse
{
    public const string listSplit = Clv.listSplit;
    public const string mSpC = Clv.mSpC;

    /// <summary>Stands for every empty cell.</summary>
    public static readonly string[] NullArr = [];

    /// <summary>Stands for every empty cell, so nobody may change it.</summary>
    public static readonly List<string> NullList = [];

    public static string[] ParseToArray(string? cell) => cell.HasValue() ? Clv.ListItemSplit(cell) : NullArr;

    /// <summary>Interned, since the same names recur on thousands of rows.</summary>
    public static List<string> ParseToList(string? cell) =>
        cell.HasValue() ? [.. Clv.ListItemSplit(cell).Select(string.Intern)] : NullList;

    public static string ListToClvString(IEnumerable<string>? items) => StringUtil.Combine(items, listSplit);

    public static string PropertyToClvString(params string[]? cells) => StringUtil.Combine(cells, mSpC);
}
