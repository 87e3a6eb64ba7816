using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Reads script tables. An empty table may arrive as null; a missing key reads as zero, false or empty.</summary>
public static class DictionaryUtil
{
    /// <summary>Turns a table keyed 1 to n into an array. Any other key throws.</summary>
    [return: NotNullIfNotNull(nameof(dic))]
    public static object?[]? Dic2Arr(IDictionary? dic)
    {
        if (dic is null)
            return null;

        var array = new object?[dic.Count];
        foreach (DictionaryEntry entry in dic)
            array[ToInt(entry.Key) - 1] = entry.Value;
        return array;
    }

    public static TValue getOrDefault<TKey, TValue>(TKey key, TValue defaultValue, IDictionary<TKey, TValue> dictionary) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Accepts numbers (halves round to even), numeric text and null.</summary>
    public static int ToInt(object? value) => Convert.ToInt32(NoFlag(value), CultureInfo.InvariantCulture);

    public static FixedPoint ToFixed(object? value) => (FixedPoint)Convert.ToDouble(NoFlag(value), CultureInfo.InvariantCulture);

    public static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static int ReadInt(this IDictionary? table, string key) => ToInt(table?[key]);

    public static long ReadLong(this IDictionary? table, string key) =>
        Convert.ToInt64(NoFlag(table?[key]), CultureInfo.InvariantCulture);

    public static bool ReadBool(this IDictionary? table, string key) =>
        Convert.ToBoolean(table?[key], CultureInfo.InvariantCulture);

    public static string ReadText(this IDictionary? table, string key) => ToText(table?[key]);

    public static IDictionary? ReadTable(this IDictionary? table, string key) => table?[key] as IDictionary;

    public static IDictionary RequireTable(this IDictionary? table, string key) => AsTable(table?[key], key);

    /// <summary>Checks that a key holds a table, which may be empty and so arrive as null.</summary>
    public static void RequireTableOrEmpty(this IDictionary? table, string key)
    {
        if (table?.Contains(key) != true || table[key] is not (null or IDictionary))
            throw new ArgumentException($"A table was expected under \"{key}\".");
    }

    public static List<T> ReadList<T>(this IDictionary? table, string key, Func<object?, T> convert) =>
        [.. (Dic2Arr(table.ReadTable(key)) ?? []).Select(convert)];

    public static List<int> ReadInts(this IDictionary? table, string key) => table.ReadList(key, ToInt);

    /// <summary>Reads a list whose every element must be a table.</summary>
    public static List<T> ReadRecords<T>(this IDictionary? table, string key, Func<IDictionary, T> create) =>
        table.ReadList(key, element => create(AsTable(element, key)));

    /// <summary>The entries of a map from number to number, in the table's own order.</summary>
    public static IEnumerable<KeyValuePair<int, int>> ReadIntPairs(this IDictionary? table, string key)
    {
        if (table.ReadTable(key) is not { } map)
            yield break;

        foreach (DictionaryEntry entry in map)
            yield return new(ToInt(entry.Key), ToInt(entry.Value));
    }

    static IDictionary AsTable(object? value, string key) =>
        value as IDictionary ?? throw new ArgumentException($"A table was expected under \"{key}\".");

    static object? NoFlag(object? value) => value is bool ? throw new InvalidCastException("A flag is not a number.") : value;
}
