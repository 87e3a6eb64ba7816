namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>A map that tells its handlers about a miss.</summary>
public class CacheDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>Raised on a miss. What a handler stores is found from the next lookup on.</summary>
    public event Action<Dictionary<TKey, TValue>, TKey>? OnIndex;

    /// <summary>Raised on a miss; the last handler's result is the answer.</summary>
    public event Func<Dictionary<TKey, TValue>, TKey, TValue>? OnIndexV;

    readonly Dictionary<TKey, TValue> mCacheMap = [];

    public Dictionary<TKey, TValue> CacheMap => mCacheMap;

    public TValue? Get(TKey key)
    {
        if (mCacheMap.TryGetValue(key, out var value))
            return value;
        OnIndex?.Invoke(mCacheMap, key);
        return OnIndexV is null ? default : OnIndexV(mCacheMap, key);
    }

    public TValue? RawGet(TKey key) => mCacheMap.GetValueOrDefault(key);

    public void Set(TKey key, TValue value) => mCacheMap[key] = value;
}
