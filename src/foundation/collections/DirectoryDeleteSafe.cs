/*
 * Applies the queued changes of the base class to a dictionary, whose enumerator fails once a key
 * is added during a walk. Pairs given to Add or to the pair form of Remove go through the queues,
 * while the members that take a key work on the stored dictionary directly.
 */
using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A map whose visitors may add and remove pairs. Removing by key, the indexer and clearing act at once.</summary>
public class DirectoryDeleteSafe<TKey, TValue>
    : CollectionDeleteSafeTemplate<Dictionary<TKey, TValue>, KeyValuePair<TKey, TValue>>, IDictionary<TKey, TValue>
    where TKey : notnull
{
    public ICollection<TKey> Keys => mCollection.Keys;

    public ICollection<TValue> Values => mCollection.Values;

    /// <summary>
    /// During a pass, set only keys that are already stored; a new key makes the enumerator throw
    /// at its next step.
    /// </summary>
    public TValue this[TKey key]
    {
        get => mCollection[key];
        set => mCollection[key] = value;
    }

    public bool ContainsKey(TKey key) => mCollection.ContainsKey(key);

    /// <summary>
    /// Does not see a pair that still waits in the queue, though Contains does.
    /// </summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => mCollection.TryGetValue(key, out value);

    /// <summary>
    /// A duplicate key throws here outside a pass, but only at the end of the pass when the pair
    /// was queued.
    /// </summary>
    public void Add(TKey key, TValue value) => Add(KeyValuePair.Create(key, value));

    /// <summary>
    /// Needs only the key, whereas removing a pair also requires the stored value to be equal.
    /// </summary>
    public bool Remove(TKey key) => mCollection.Remove(key);

    public override void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => throw new NotImplementedException();

    protected override void foreach_(Action<KeyValuePair<TKey, TValue>> visitor)
    {
        foreach (var pair in mCollection)
            visitor(pair);
    }

    protected override void foreach_(
        Func<KeyValuePair<TKey, TValue>, bool> selector, Action<KeyValuePair<TKey, TValue>> selectAction)
    {
        foreach (var pair in mCollection)
        {
            if (selector(pair))
                selectAction(pair);
        }
    }
}
