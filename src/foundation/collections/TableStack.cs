using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A stack of dictionaries, searched from the top.</summary>
public class TableStack<K, V>(IEnumerable<IDictionary<K, V>?> tables)
{
    public TableStack() : this([]) { }

    readonly List<IDictionary<K, V>?> mTables = [.. tables];

    /// <summary>The last one is the top.</summary>
    public List<IDictionary<K, V>?> Tables => mTables;

    public V? this[K key] => Get(key);

    public void Push(IDictionary<K, V>? table) => mTables.Add(table);

    /// <summary>Removes that table, wherever it is.</summary>
    public void Pop(IDictionary<K, V>? table) => mTables.Remove(table);

    public void Clear() => mTables.Clear();

    public V? Get(K key) => TryGetValue(key, out var value) ? value : default;

    public bool ContainsKey(K key) => TryGetValue(key, out _);

    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value)
    {
        V? found = default;
        var isFound = ForeachRever(key, (table, k) => table.TryGetValue(k, out found));
        value = found!;
        return isFound;
    }

    /// <summary>Offers the key to each table from the top down, until <paramref name="action"/> returns true.</summary>
    public bool ForeachRever(K key, Func<IDictionary<K, V>, K, bool> action)
    {
        for (var i = mTables.Count - 1; i >= 0; i--)
        {
            if (mTables[i] is { } table && action(table, key))
                return true;
        }
        return false;
    }
}
