/*
 * Extends lists with indexed walks, searches and conversions. The ForEach and ForEachi overloads
 * end in the ranged ForEachi, which checks the bounds and settles the end before its first call.
 * IndexOf has a loop of its own, which stops at the first match. Conversions either build a new
 * list or append to the caller's.
 */
namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Walks and converts lists by index. A negative count or end is taken from the end: -1 means "all the rest".</summary>
public static class IListExt
{
    public static void AddRange<T>(this IList<T> list, IList<T> adds, int count)
    {
        // Settled before the loop, so adding a list to itself ends. A zero or negative count adds
        // nothing.
        count = Math.Min(count, adds.Count);
        for (var i = 0; i < count; i++)
            list.Add(adds[i]);
    }

    public static List<TOut> ConvertAll<T, TOut>(this IList<T> list, Func<T, TOut> converter) => [.. list.Select(converter)];

    public static List<TOut> ConvertAll<T, TOut>(this IList<T> list, Func<T, int, TOut> converter) => [.. list.Select(converter)];

    public static void ConvertAll<T, TOut>(this IList<T> list, IList<TOut> outList, Func<T, int, TOut> converter)
    {
        for (var i = 0; i < list.Count; i++)
            outList.Add(converter(list[i], i));
    }

    public static void ConvertAllE<T, TOut>(this IList<T> list, IList<TOut> outList, Func<T, TOut> converter) =>
        list.ConvertAll(outList, (item, _) => converter(item));

    public static void ForEach<T>(this IList<T> list, Action<T> func) => list.ForEach(func, 0, list.Count);

    public static void ForEach<T>(this IList<T> list, Action<T> func, int start, int end)
    {
        // Checked here because the lambda below is never null, so ForEachi could not notice a
        // missing func before the first call.
        ArgumentNullException.ThrowIfNull(func);
        list.ForEachi((item, _) => func(item), start, end);
    }

    /// <summary>
    /// The sum is cut to the list's length, since ForEachi refuses a larger end: start 3 and count
    /// 4 in a list of 5 give 7, cut to 5, so items 3 and 4 are visited.
    /// </summary>
    public static void ForEach_r<T>(this IList<T> list, Action<T> func, int start, int count) =>
        list.ForEach(func, start, Math.Min(start + Mathfe.ClampRing0(count, list.Count), list.Count));

    public static void ForEachi<T>(this IList<T> self, Action<T, int> func)
    {
        ArgumentNullException.ThrowIfNull(self);
        self.ForEachi(func, 0, self.Count);
    }

    public static void ForEachi<T>(this IList<T> self, Action<T, int> func, int start, int end)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(func);
        if (start < 0)
            throw new ArgumentOutOfRangeException($"start:{start}");
        if (end > self.Count)
            throw new ArgumentOutOfRangeException($"end:{end}");
        // Resolves a negative end. The result is fixed before the walk, so items that func appends
        // are not visited.
        end = Mathfe.ClampRing0(end, self.Count);
        for (var i = start; i < end; i++)
            func(self[i], i);
    }

    /// <summary>
    /// Borrows the search of IndexOf, which stops at the first true, and drops the index.
    /// </summary>
    public static void ForEachBreakOnTrue<T>(this IList<T> list, Func<T, bool> func) => list.IndexOf(func);

    /// <summary>An index past the end gives the last item; an empty list gives the default value.</summary>
    public static T? Get<T>(this IList<T> list, int indx, bool loged = true)
    {
        // Answered first, because an empty list has no last item to fall back on.
        if (list.Count == 0)
            return default;
        if (indx < list.Count)
            return list[indx];
        if (loged)
            EngineLog.Warning($"数组越界了!count ={list.Count},indx = {list.Count - 1}");
        return list[^1];
    }

    public static T GetOrNew<T>(this IList<T> list, Func<T, bool> func) where T : new() => list.GetOrNew(func, () => new T());

    public static T GetOrNew<T>(this IList<T> list, Func<T, bool> func, Func<T> newAction)
    {
        // The first match wins. Otherwise the new item is appended and returned without being
        // tested by func.
        if (!list.FindA(func, out var item))
            list.Add(item = newAction());
        return item;
    }

    public static int IndexOf<T>(this IList<T> list, Func<T, bool> func) => list.IndexOf(func, 0, list.Count);

    /// <summary>
    /// The result is an index into the whole list, not an offset from start: start 2 and count 3
    /// test items 2, 3 and 4. The range is not cut to the list's length.
    /// </summary>
    public static int IndexOf<T>(this IList<T> list, Func<T, bool> func, int start, int count)
    {
        for (var i = start; i < start + count; i++)
        {
            if (func(list[i]))
                return i;
        }
        return -1;
    }

    // The two below are no extension methods, so that they never stand in for the base library's of the same name.
    public static Dictionary<TKey, T> ToDictionary<TKey, T>(IList<T> self, Func<T, TKey> keyFunc) where TKey : notnull =>
        ToDictionary(self, keyFunc, []);

    public static Dictionary<TKey, T> ToDictionary<TKey, T>(IList<T> self, Func<T, TKey> keyFunc, Dictionary<TKey, T> dic)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(keyFunc);
        ArgumentNullException.ThrowIfNull(dic);
        // Add throws on a key that dic already holds, whether from before or from an earlier item;
        // entries added until then remain.
        foreach (var item in self)
            dic.Add(keyFunc(item), item);
        return dic;
    }

    public static string ToStringAllItem<T>(this IList<T> list) => list.ToStringAllItem(item => item!.ToString());

    public static string ToStringAllItem<T>(this IList<T> list, Func<T, string?> toStringFunc)
    {
        ArgumentNullException.ThrowIfNull(toStringFunc);
        // A line break follows each item, the last one too; a null text leaves an empty line.
        return string.Concat(list.Select(item => toStringFunc(item) + Environment.NewLine));
    }
}
