/*
 * Keeps items in the first m_length slots of an array that doubles when full, and clears the slots
 * that removals free. Insertion goes through Insert, and removal ends in RemoveAllFrom, which
 * alone lowers the length. GetEnumerator lends out an enumerator from a fixed pool, and its
 * Dispose gives the slot back; with all of them lent, it logs an error and makes an extra one.
 */
using System.Collections;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A forgiving list whose enumerators are made once and reused.</summary>
public partial class DynamicList<T> : IEnumerable<T>
{
    const int MinCapacity = 10;
    const int MinEnumerators = 5;

    readonly ListEnumerator[] m_enumerators;
    /// <summary>
    /// True while the enumerator with the same index is lent out; GetEnumerator sets it and Dispose
    /// clears it.
    /// </summary>
    readonly bool[] m_enumStates;
    int m_capacity;
    T[] m_items;
    int m_length;
    /// <summary>
    /// Slot where the next search for an idle enumerator starts. It is a hint, so m_enumStates
    /// still decides.
    /// </summary>
    int m_mayIdleID;

    public DynamicList(int capacity = MinCapacity, int enumCount = MinEnumerators)
    {
        m_capacity = Math.Max(capacity, MinCapacity);
        m_items = new T[m_capacity];
        m_enumerators = [.. Enumerable.Range(0, Math.Max(enumCount, MinEnumerators)).Select(id => new ListEnumerator(this, id))];
        m_enumStates = new bool[m_enumerators.Length];
    }

    public int Count => m_length;

    public T this[int index]
    {
        get => m_items[Checked(index)];
        set => m_items[Checked(index)] = value;
    }

    public void Add(T element) => Insert(Count, element);

    /// <summary>An index past the end appends; only a negative one is refused.</summary>
    public bool Insert(int index, T element)
    {
        if (index < 0)
            return false;
        if (m_length == m_capacity)
        {
            // Growing comes before the shift, which needs one free slot: with 10 items in 10
            // slots, the array becomes 20.
            m_capacity = m_length * 2;
            Array.Resize(ref m_items, m_capacity);
        }
        // With 3 items, Insert(99, x) becomes index 3, and the copy below then moves nothing.
        index = Math.Min(index, Count);
        Array.Copy(m_items, index, m_items, index + 1, Count - index);
        m_items[index] = element;
        m_length++;
        return true;
    }

    public bool Contains(T element) => IndexOf(element) >= 0;

    public int IndexOf(T element) => Array.IndexOf(m_items, element, 0, Count);

    /// <summary>
    /// Array.LastIndexOf throws for a start of -1 on an array with slots, and m_items has at least
    /// 10, so an empty list is answered first.
    /// </summary>
    public int LastIndexOf(T element) => Count == 0 ? -1 : Array.LastIndexOf(m_items, element, Count - 1);

    public bool Remove(T element)
    {
        var index = IndexOf(element);
        // When nothing was found, index is -1 and RemoveAt does nothing.
        RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        if (!Holds(index))
            return;
        Array.Copy(m_items, index + 1, m_items, index, Count - index - 1);
        // After the shift the last item stands twice, as in [a, b, c] without a: [b, c, c]. This
        // drops the spare one.
        RemoveAllFrom(Count - 1);
    }

    public T? RemoveEnd()
    {
        var last = Count > 0 ? m_items[Count - 1] : default;
        RemoveAllFrom(Count - 1);
        return last;
    }

    /// <returns>The number of items removed, or -1 when there is no item at the index.</returns>
    public int RemoveAllFrom(int index)
    {
        if (!Holds(index))
            return -1;
        var removed = Count - index;
        // Clearing lets go of references that the unused slots would otherwise keep alive.
        Array.Clear(m_items, index, removed);
        m_length = index;
        return removed;
    }

    public void Clear() => RemoveAllFrom(0);

    /// <summary>The backing array itself, unused slots included.</summary>
    public T[] GetAllItems() => m_items;

    public T[] ToArray() => m_items[..Count];

    public void Show() => EngineLog.Info(string.Concat(ToArray().Select(item => $"{item},")));

    public void ShowByLines() => EngineLog.Info(string.Concat(ToArray().AsEnumerable()));

    public IEnumerator<T> GetEnumerator()
    {
        for (var step = 0; step < m_enumerators.Length; step++)
        {
            // Wraps round the pool: from hint 4 of 5 slots, it tries 4, 0, 1, 2, 3.
            var id = (m_mayIdleID + step) % m_enumerators.Length;
            if (m_enumStates[id])
                continue;
            m_enumStates[id] = true;
            m_enumerators[id].Reset();
            m_mayIdleID = (id + 1) % m_enumerators.Length;
            return m_enumerators[id];
        }
        EngineLog.Error("use too much enumerators");
        return new ListEnumerator(this, ListEnumerator.Unlisted);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool Holds(int index) => index >= 0 && index < Count;

    int Checked(int index) => Holds(index) ? index : throw new InvalidOperationException($"No item at {index} of {Count}.");
}
