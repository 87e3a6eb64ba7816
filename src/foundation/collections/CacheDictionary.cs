namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A map that tells its handlers about a miss.</summary>
public class CacheDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>Raised on a miss. What a handler stores is found from the next lookup on.</summary>
    public event Action<Dictionary<TKey, TValue>, TKey>? OnIndex;

    /// <summary>Raised on a miss; the last handler's result is the answer.</summary>
    public event Func<Dictionary<TKey, TValue>, TKey, TValue>? OnIndexV;

    public Dictionary<TKey, TValue> CacheMap { get; } = [];

    public TValue? Get(TKey key)
    {
        if (CacheMap.TryGetValue(key, out var value))
            return value;
        OnIndex?.Invoke(CacheMap, key);
        return OnIndexV is null ? default : OnIndexV(CacheMap, key);
    }

    public TValue? RawGet(TKey key) => CacheMap.GetValueOrDefault(key);

    public void Set(TKey key, TValue value) => CacheMap[key] = value;
}
