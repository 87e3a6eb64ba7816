/*
 * Adds helpers to any IDictionary, so they serve DirectoryDeleteSafe as well as plain
 * dictionaries. The GetOrNewAdd family looks a key up and creates the value only on a miss.
 * CheckState compares a new value with the stored one, NeedReplace turns its answer into a yes or
 * no, and Override acts on that. The filtering methods share Matching, which leaves the source map
 * as it is.
 */
namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Get-or-create, keep-the-greater and copying operations on maps.</summary>
public static class DictionaryExtension
{
    /// <summary>
    /// CheckState returns these numbers to its callers, so changing one changes its contract.
    /// </summary>
    const int Absent = 0;
    const int StoredIsKept = 1;
    const int StoredIsSmaller = 2;

    extension<TKey, TValue>(IDictionary<TKey, TValue> dict) where TKey : notnull
    {
        // The cast picks the overload that takes the key, as a bare null would fit both. That
        // overload then creates the value through its parameterless constructor, which TValue must
        // have.
        public TValue GetOrNewAdd(TKey k) => dict.GetOrNewAdd(k, (Func<TKey, TValue>?)null);

        // The factory runs only on a miss and must not add the key itself, because the Add that
        // follows would then meet a duplicate. A stored null counts as present.
        public TValue GetOrNewAdd(TKey k, Func<TValue> newfunc)
        {
            if (!dict.TryGetValue(k, out var value))
                dict.Add(k, value = newfunc());
            return value;
        }

        public TValue GetOrNewAdd(TKey k, Func<TKey, TValue>? newfunc)
        {
            if (!dict.TryGetValue(k, out var value))
                dict.Add(k, value = newfunc is null ? Activator.CreateInstance<TValue>() : newfunc(k));
            return value;
        }

        /// <summary>The factory may decline by returning null, which is not stored.</summary>
        public TValue GetOrNewAddF(TKey k, Func<TKey, TValue> newfunc, bool addDir = true)
        {
            // With addDir false a created value is returned but not stored, so the next call for
            // the key runs the factory again.
            ArgumentNullException.ThrowIfNull(newfunc);
            if (dict.TryGetValue(k, out var value))
                return value;
            value = newfunc(k);
            if (value is not null && addDir)
                dict.Add(k, value);
            return value;
        }

        /// <param name="compareFunc">When missing, the value must be a comparer of its own type.</param>
        /// <returns>0 when the key is absent, 2 when the stored value is the smaller, else 1.</returns>
        public int CheckState(TKey key, TValue value, Comparison<TValue>? compareFunc = null)
        {
            // An absent key returns before any comparison is needed.
            if (!dict.TryGetValue(key, out var stored))
                return Absent;
            compareFunc ??= ((IComparer<TValue>?)value ?? throw new ArgumentNullException(nameof(compareFunc))).Compare;
            // The stored value is the first argument: stored 5 against new 7 gives 2, while 7
            // against 7 gives 1, so a tie keeps what is there.
            return compareFunc(stored, value) < 0 ? StoredIsSmaller : StoredIsKept;
        }

        // True for an absent key as well as for a smaller stored value.
        public bool NeedReplace(TKey key, TValue value, Comparison<TValue>? compareFunc = null) =>
            dict.CheckState(key, value, compareFunc) != StoredIsKept;

        /// <summary>Stores the value unless one at least as great is there.</summary>
        public bool Override(TKey key, TValue value, Comparison<TValue>? compareFunc = null)
        {
            if (!dict.NeedReplace(key, value, compareFunc))
                return false;
            dict[key] = value;
            return true;
        }

        public void Add(IDictionary<TKey, TValue> src, bool isOverride)
        {
            foreach (var (key, value) in src)
            {
                if (isOverride || !dict.ContainsKey(key))
                    dict[key] = value;
            }
        }

        // The new map uses the default key comparer, so a source that ignores case, for example,
        // does not pass that on. The same holds for the FindAll below that returns a map.
        public Dictionary<TKey, TOut> ConvertAll<TOut>(Func<TValue, TOut> func) =>
            dict.ToDictionary(pair => pair.Key, pair => func(pair.Value));

        public Dictionary<TKey, TValue> FindAll(Func<TKey, TValue, bool> func) => new(Matching(dict, func));

        public void FindAll(ICollection<TValue> list, Func<TKey, TValue, bool> func) =>
            list.AddBy(Matching(dict, func), pair => pair.Value);

        public void FindAll(IDictionary<TKey, TValue> dic, Func<TKey, TValue, bool> func) => dic.AddBy(Matching(dict, func));

        /// <summary>Adds the pair to the target; despite the name, the source keeps it.</summary>
        public bool MoveTo(TKey key, IDictionary<TKey, TValue> target)
        {
            if (!dict.TryGetValue(key, out var value))
                return false;
            // Add, not the indexer: a target that already holds the key throws instead of being
            // overwritten.
            target.Add(key, value);
            return true;
        }

        public void ToList<TOut>(ICollection<TOut> list, Func<KeyValuePair<TKey, TValue>, TOut> convertFunc) =>
            list.AddBy(dict, convertFunc);

        public List<TValue> ToListValue() => [.. dict.Values];
    }

    /// <summary>
    /// The filter is lazy and runs while the caller enumerates, so func must not add pairs to the
    /// source map.
    /// </summary>
    static IEnumerable<KeyValuePair<TKey, TValue>> Matching<TKey, TValue>(
        IDictionary<TKey, TValue> dict, Func<TKey, TValue, bool> func) => dict.Where(pair => func(pair.Key, pair.Value));
}
