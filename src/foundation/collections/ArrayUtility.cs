/*
 * Offers array edits that share one path: Changed copies the array into a list, lets a list
 * operation alter it and copies the result out again. Move is built from RemoveAt and Insert,
 * while the searches and the text output only read. Copies are shallow, so items of a reference
 * type are shared with the given array.
 */
using System.Text;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Copies of an array with one change; the given array is never touched.</summary>
public static class ArrayUtility
{
    const int DefaultItemsPerLine = 50;

    public static T[] Add<T>(T[] array, T item) => [.. array, item];

    public static T[] Copy<T>(T[] array) => [.. array];

    public static T[] Insert<T>(T[] array, T item, int index) => Changed(array, list => list.Insert(index, item));

    /// <param name="newIndex">Counted after the item was taken out.</param>
    public static T[] Move<T>(T[] array, int oldIndex, int newIndex) =>
        Insert(RemoveAt(array, oldIndex), array[oldIndex], newIndex);

    /// <summary>
    /// Takes out the first equal item only; when there is none, the result has the same items as
    /// the input.
    /// </summary>
    public static T[] Remove<T>(T[] array, T item) => Changed(array, list => list.Remove(item));

    /// <summary>
    /// Move runs this before Insert: taking a, b, c, d from 0 to 2 first leaves b, c, d and then
    /// gives b, c, a, d.
    /// </summary>
    public static T[] RemoveAt<T>(T[] array, int index) => Changed(array, list => list.RemoveAt(index));

    public static T[] Reverse<T>(T[] array) => Changed(array, list => list.Reverse());

    /// <summary>
    /// The sort is not stable, so items that compare equal may change places.
    /// </summary>
    public static T[] Sort<T>(T[] array, IComparer<T>? comparer = null) => Changed(array, list => list.Sort(comparer));

    /// <summary>
    /// With no match the result is the default, which for numbers looks the same as a found 0.
    /// </summary>
    public static T? FindA<T>(this T[] array, Func<T, bool> func) => array.FirstOrDefault(func);

    /// <summary>
    /// A list passed in is added to, not cleared, and is also the return value.
    /// </summary>
    public static List<T> FindAll<T>(this T[] array, Func<T, bool> func, List<T>? list = null)
    {
        list ??= [];
        list.AddRange(array.Where(func));
        return list;
    }

    /// <summary>Of two items with one key, the later stays.</summary>
    public static Dictionary<TKey, T> ToDictionary<TKey, T>(T[] array, Func<T, TKey> func) where TKey : notnull
    {
        var map = new Dictionary<TKey, T>(array.Length);
        foreach (var item in array)
            map[func(item)] = item;
        return map;
    }

    public static string ToStringD<T>(this T[] array) => array.ToStringD(0, array.Length, " ", DefaultItemsPerLine);

    /// <summary>Each item followed by the separator, with a line break after every <paramref name="lineCount"/> items.</summary>
    public static string ToStringD<T>(this T[] array, int start, int count, string split, int lineCount)
    {
        var text = new StringBuilder();
        var end = Mathfe.ClampRing(start + count, start, array.Length);
        for (var i = start; i < end; i++)
        {
            text.Append(array[i]).Append(split);
            // Counting from start makes the breaks relative to the range: 1, 2, 3 with a line
            // count of 2 breaks after 2. The line count must not be 0.
            if ((i - start + 1) % lineCount == 0)
                text.AppendLine();
        }
        return text.ToString();
    }

    static T[] Changed<T>(T[] array, Action<List<T>> change)
    {
        List<T> list = [.. array];
        change(list);
        return [.. list];
    }
}

public static class ArrayEnumExt
{
    public static string GetNextter<T>(this T[] array) => array.ToStringD();
}
