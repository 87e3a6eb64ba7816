using System.Text;

namespace Halvrin.Tavrune.Foundation.Counters;

/// <summary>Counts uses per key. A key is held only while its count is positive.</summary>
public class Counter<TKey> where TKey : notnull
{
    readonly ObjectPool<CountInfo<TKey>> mPool = new();
    readonly Dictionary<TKey, CountInfo<TKey>> mCountMap = [];

    /// <summary>The number of keys, not the sum of their counts.</summary>
    public int Count => mCountMap.Count;

    public bool Contain(TKey key) => mCountMap.ContainsKey(key);

    public void Add(TKey key)
    {
        if (!mCountMap.TryGetValue(key, out var info))
        {
            mCountMap[key] = info = mPool.Get();
            info.Key = key;
            info.Init();
        }
        info.Count++;
    }

    public bool Remove(TKey key)
    {
        if (!mCountMap.TryGetValue(key, out var info))
            return false;
        if (--info.Count <= 0)
        {
            mCountMap.Remove(key);
            mPool.Recycle(info);
        }
        return true;
    }

    public override string ToString() => ToString(null);

    /// <param name="callAction">Appends lines of the caller's own under each key.</param>
    public string ToString(Action<StringBuilder, CountInfo<TKey>>? callAction)
    {
        if (Count == 0)
            return "";
        var bld = new StringBuilder().AppendLine($"Counter has:{Count}");
        foreach (var info in mCountMap.Values)
        {
            bld.AppendLine(info.ToString());
            callAction?.Invoke(bld, info);
        }
        return bld.ToString();
    }
}
