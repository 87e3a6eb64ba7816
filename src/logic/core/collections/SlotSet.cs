/*
 * Wraps a SlotMap whose values carry nothing, so uniqueness, slot reuse and walk order all come
 * from the map's keys.
 */
using System.Collections;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A set that enumerates in the slot order of <see cref="SlotMap{TKey, TValue}"/>.</summary>
public sealed class SlotSet<T> : ICollection<T>, IReadOnlyCollection<T> where T : notnull
{
    readonly SlotMap<T, ValueTuple> map = [];

    public SlotSet() { }

    public SlotSet(IEnumerable<T> items) => UnionWith(items);

    public int Count => map.Count;

    bool ICollection<T>.IsReadOnly => false;

    /// <summary>False when the item was there already.</summary>
    public bool Add(T item) => map.TryAdd(item, default);

    /// <summary>
    /// New items take their slots in the order given, so that order shows in later walks; repeats
    /// are skipped.
    /// </summary>
    public void UnionWith(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public bool Remove(T item) => map.Remove(item);

    public bool Contains(T item) => map.ContainsKey(item);

    public void Clear() => map.Clear();

    public void CopyTo(T[] array, int arrayIndex) => map.Keys.CopyTo(array, arrayIndex);

    public Enumerator GetEnumerator() => new(this);

    void ICollection<T>.Add(T item) => Add(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(SlotSet<T> set) : IEnumerator<T>
    {
        /// <summary>
        /// Must not be readonly: the map's enumerator is a struct, and MoveNext would then advance
        /// a temporary copy. The walk throws once a new item is added, but adding one already
        /// present does not disturb it.
        /// </summary>
        SlotMap<T, ValueTuple>.Enumerator entries = set.map.GetEnumerator();

        public readonly T Current => entries.Current.Key;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => entries.MoveNext();

        public void Reset() => entries.Reset();

        public readonly void Dispose() { }
    }
}
