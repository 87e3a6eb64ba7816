namespace Halvrin.Tavrune.Foundation.Counters;

/// <summary>Who holds which key. Nothing is called back at zero: the owner polls <see cref="ChangedSet"/>.</summary>
public class RefCounter<TKey, TRef> where TKey : notnull
{
    /// <summary>Every key that was ever referred to, including those that no longer are.</summary>
    public Dictionary<TKey, RefCountInfo<TKey, TRef>> CountMap { get; } = [];

    /// <summary>The keys for which a removal was asked since <see cref="ClearChangeSet"/>.</summary>
    public HashSet<TKey> ChangedSet { get; } = [];

    public void AddRef(TKey key, TRef refValue) => CountMap.GetOrNewAddF(key, NewRefCountInfo).AddRef(refValue);

    public bool RemoveRef(TKey key, TRef refValue)
    {
        if (!CountMap.TryGetValue(key, out var info))
            return false;
        ChangedSet.Add(key);
        return info.RemoveRef(refValue);
    }

    /// <returns>The number of referrers, or -1 for a key that never had one.</returns>
    public int GetRefCount(TKey key) => CountMap.TryGetValue(key, out var info) ? info.Count : -1;

    public void ClearChangeSet() => ChangedSet.Clear();

    static RefCountInfo<TKey, TRef> NewRefCountInfo(TKey key) => new() { Key = key };
}

/// <summary>A counter whose keys refer to one another.</summary>
public class RefCounter<T> : RefCounter<T, T> where T : notnull;
