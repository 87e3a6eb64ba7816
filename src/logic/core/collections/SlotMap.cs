using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A map that enumerates in slot order: a new key takes the slot freed last, or else the first one never used.</summary>
/// <remarks>
/// Walks decide the order of draws, ids and commands, and the runtime's own map promises no order.
/// A walk survives removals and changed values; it throws once a key has been added.
/// </remarks>
public sealed partial class SlotMap<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    readonly Dictionary<TKey, int> slotOfKey = [];
    readonly List<KeyValuePair<TKey, TValue>?> slots = [];
    readonly Stack<int> freeSlots = [];
    int additions;

    public SlotMap() { }

    public SlotMap(IEnumerable<KeyValuePair<TKey, TValue>> entries)
    {
        foreach (var (key, value) in entries)
            Add(key, value);
    }

    public int Count => slotOfKey.Count;

    /// <summary>A copy of the keys.</summary>
    public List<TKey> Keys => [.. this.Select(entry => entry.Key)];

    /// <summary>A copy of the values. To walk the live map without allocating, enumerate the map itself.</summary>
    public List<TValue> Values => [.. this.Select(entry => entry.Value)];

    public TValue this[TKey key]
    {
        get => slots[slotOfKey[key]]!.Value.Value;
        set
        {
            if (slotOfKey.TryGetValue(key, out var slot))
                slots[slot] = new(key, value);
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        var slot = freeSlots.TryPeek(out var freed) ? freed : slots.Count;
        slotOfKey.Add(key, slot);
        if (!freeSlots.TryPop(out _))
            slots.Add(null);
        slots[slot] = new(key, value);
        additions++;
    }

    public bool Remove(TKey key)
    {
        if (!slotOfKey.Remove(key, out var slot))
            return false;
        slots[slot] = null;
        freeSlots.Push(slot);
        return true;
    }

    public void Clear()
    {
        slotOfKey.Clear();
        slots.Clear();
        freeSlots.Clear();
    }

    public bool ContainsKey(TKey key) => slotOfKey.ContainsKey(key);

    /// <summary>Where a key stands in the walk: of two keys, the one with the lower slot is met first.</summary>
    /// <exception cref="KeyNotFoundException">The key is not in the map.</exception>
    public int SlotOf(TKey key) => slotOfKey[key];

    /// <summary>The value in a slot that <see cref="SlotOf"/> gave.</summary>
    /// <exception cref="KeyNotFoundException">The slot is empty.</exception>
    public TValue ValueAtSlot(int slot) => slot < slots.Count && slots[slot] is { } entry
        ? entry.Value
        : throw new KeyNotFoundException($"The slot {slot} is empty.");

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = slotOfKey.TryGetValue(key, out var slot);
        value = found ? slots[slot]!.Value.Value : default;
        return found;
    }

    public TValue? GetValueOrDefault(TKey key) => TryGetValue(key, out var value) ? value : default;

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(SlotMap<TKey, TValue> map) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        readonly int additions = map.additions;
        int next;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (additions != map.additions)
                throw new InvalidOperationException("A key was added while the collection was being walked.");

            while (next < map.slots.Count)
            {
                if (map.slots[next++] is { } entry)
                {
                    Current = entry;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => next = 0;

        public readonly void Dispose() { }
    }
}
