/*
 * Tests, drains and converts generic collections. The ToHashSet overloads end in the one that
 * fills a given set, with NullFunc as the converter where items go in unchanged.
 */
using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Empties collections and gathers them into sets.</summary>
public static class ICollectionTExt
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) => collection is not { Count: > 0 };

    /// <summary>Hands every item to the action, then empties the collection.</summary>
    /// <returns>Whether there was an item.</returns>
    public static bool RemoveAll<T>(this ICollection<T>? collection, Action<T> action)
    {
        if (collection.IsNullOrEmpty())
            return false;
        // The action must not change a collection that forbids this during enumeration, such as
        // List. If it throws, Clear is not reached and the items stay.
        foreach (var item in collection)
            action(item);
        collection.Clear();
        return true;
    }

    public static HashSet<T> ToHashSet<T>(this ICollection<T> collection, HashSet<T> hashSet) =>
        collection.ToHashSet(NullFunc, hashSet);

    public static HashSet<TOut> ToHashSet<T, TOut>(this ICollection<T> collection, Func<T, TOut> func) =>
        collection.ToHashSet(func, []);

    public static HashSet<TOut> ToHashSet<T, TOut>(this ICollection<T> collection, Func<T, TOut> func, HashSet<TOut> has)
    {
        // Items already in the set stay, and equal results are stored once.
        has.UnionWith(collection.Select(func));
        return has;
    }

    public static T NullFunc<T>(T t) => t;
}
