/*
 * Gives SlotMap its typed and untyped dictionary interfaces as thin adapters over the public
 * members. Keys that arrive as object are type-checked by reads and cast by writes, so a key of
 * another type is merely absent to a read but makes a write throw. The untyped walk and copy go
 * through Untyped, while the typed ones run over the live map.
 */
using System.Collections;

namespace Halvrin.Tavrune.Logic.Core;

// The untyped interface is how the script bridge recognises a map inside a command.
public sealed partial class SlotMap<TKey, TValue> : IDictionary
{
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    bool IDictionary.IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    object? IDictionary.this[object key]
    {
        // Null stands both for a missing key and for a stored null; the typed indexer throws for a
        // missing key instead.
        get => key is TKey typed && TryGetValue(typed, out var value) ? value : null;
        set => this[(TKey)key] = (TValue)value!;
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => Holds(item);

    /// <summary>
    /// The value must match too: with 1 mapped to 5, removing the pair (1, 6) returns false and
    /// keeps the entry.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => Holds(item) && Remove(item.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var entry in this)
            array[arrayIndex++] = entry;
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => Untyped().GetEnumerator();

    void IDictionary.Add(object key, object? value) => Add((TKey)key, (TValue)value!);

    bool IDictionary.Contains(object key) => key is TKey typed && ContainsKey(typed);

    void IDictionary.Remove(object key) => Remove((TKey)key);

    void ICollection.CopyTo(Array array, int index) => Untyped().CopyTo(array, index);

    bool Holds(KeyValuePair<TKey, TValue> item) => TryGetValue(item.Key, out var value) && Equals(value, item.Value);

    /// <summary>
    /// Copies the entries in slot order, so keys added later neither show up in an untyped walk nor
    /// make it throw.
    /// </summary>
    IDictionary Untyped() => new OrderedDictionary<TKey, TValue>(this);
}
