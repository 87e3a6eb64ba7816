/*
 * Answers questions about a non-generic collection from its Count alone, without enumerating it.
 * Valid indexes run from 0 to Count - 1, so an empty collection has none.
 */
using System.Collections;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Tests on the count of any collection.</summary>
public static class ICollectionExt
{
    public static bool CheckIndex(this ICollection collection, int idx) => idx >= 0 && idx < collection.Count;

    public static bool HasItem(this ICollection collection) => collection.Count > 0;

    public static bool IsNullList(this ICollection collection) => collection.IsEmpty();

    public static bool IsEmpty(this ICollection collection) => collection.Count == 0;
}
