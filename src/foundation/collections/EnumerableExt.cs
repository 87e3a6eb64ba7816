using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Searches in any sequence.</summary>
public static class EnumerableExt
{
    public static bool FindA<T>(this IEnumerable<T> items, Func<T, bool> func, [MaybeNullWhen(false)] out T result)
    {
        foreach (var item in items)
        {
            if (!func(item))
                continue;
            result = item;
            return true;
        }
        result = default;
        return false;
    }

    public static bool ContainsF<T>(this IEnumerable<T> items, Func<T, bool> func) => items.Any(func);

    /// <summary>Advances to the first match, starting with the item on which the enumerator rests.</summary>
    public static bool MatchPos<T>(this IEnumerator<T> enumerator, Func<T, bool>? func)
    {
        if (func is null)
            return false;
        while (!func(enumerator.Current))
        {
            if (!enumerator.MoveNext())
                return false;
        }
        return true;
    }

    /// <returns>An enumerator that rests on the first match, or at the end.</returns>
    public static IEnumerator<T> MatchPos<T>(this IEnumerable<T> items, Func<T, bool>? func)
    {
        var enumerator = items.GetEnumerator();
        if (enumerator.MoveNext())
            enumerator.MatchPos(func);
        return enumerator;
    }

    // Max and Min give the item, where the base library's give the value; so they are no extension methods.
    public static T? Max<T>(IEnumerable<T> items, Func<T, float> func) => Max(items, func, out _);

    public static T? Max<T>(IEnumerable<T> items, Func<T, float> func, out float maxf) =>
        Best(items, func, float.MinValue, static (value, best) => value > best, out maxf);

    public static T? Min<T, TNumber>(IEnumerable<T> items, Func<T, TNumber> func)
        where TNumber : INumber<TNumber>, IMinMaxValue<TNumber> => Min(items, func, out _);

    public static T? Min<T, TNumber>(IEnumerable<T> items, Func<T, TNumber> func, out TNumber minf)
        where TNumber : INumber<TNumber>, IMinMaxValue<TNumber> =>
        Best(items, func, TNumber.MaxValue, static (value, best) => value < best, out minf);

    static T? Best<T, TNumber>(
        IEnumerable<T> items, Func<T, TNumber> func, TNumber start, Func<TNumber, TNumber, bool> beats, out TNumber best)
    {
        T? bestItem = default;
        best = start;
        foreach (var item in items)
        {
            var value = func(item);
            if (beats(value, best))
                (bestItem, best) = (item, value);
        }
        return bestItem;
    }
}
