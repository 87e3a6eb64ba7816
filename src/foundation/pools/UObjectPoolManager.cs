namespace Halvrin.Tavrune.Foundation.Pools;

public delegate UObjectPool<T> PoolCreateD<T>(Transform? parent, T template) where T : EngineObject;

/// <summary>Named pools of engine objects. It remembers where each item came from, and takes it back there once.</summary>
public class UObjectPoolManager<T> where T : EngineObject
{
    readonly Dictionary<string, UObjectPool<T>> mPools = [];
    readonly Dictionary<int, string> mInstanceId2PoolName = [];
    Transform? mParent;

    public UObjectPoolManager(Transform? parent = null) => SetParent(parent);

    public UObjectPoolManager(PoolCreateD<T> poolCreate) => PoolCreateE = poolCreate;

    /// <summary>Makes the pools; of several handlers, the last one's counts.</summary>
    public event PoolCreateD<T>? PoolCreateE;

    public void SetParent(Transform? v) => mParent = v;

    /// <returns>The pool of that name; the template is used only when it has to be made.</returns>
    public UObjectPool<T> AddPool(string name, T baseObj) => mPools.GetOrNewAdd(
        name, () => (PoolCreateE ?? throw new InvalidOperationException("The manager has no pool factory."))(mParent, baseObj));

    /// <returns>An item of that pool.</returns>
    public T GetOrAddPool(string name, T baseObj) => HandOut(name, AddPool(name, baseObj));

    public T? Get(string name)
    {
        if (mPools.TryGetValue(name, out var pool))
            return HandOut(name, pool);
        EngineLog.Error($"not exit pool:{name}");
        return null;
    }

    public void Recycle(T? item)
    {
        if (item.IsGone())
            throw new ArgumentNullException(nameof(item));
        if (mInstanceId2PoolName.Remove(item.InstanceId, out var name))
        {
            // The pool may have been removed while the item was out; nothing can take it back.
            if (mPools.TryGetValue(name, out var pool))
                pool.Recycle(item);
            else
                item.Destroy();
        }
        else
            EngineLog.Error($"not in pool item:{item.Name}");
    }

    /// <summary>Destroys a pool's free items. The pool stays registered, though it may have lost its template.</summary>
    public void Clear(string name) => mPools.GetValueOrDefault(name)?.Clear(item => item.Destroy());

    /// <summary>Destroys a pool with its free items; its items still out are destroyed when they come back.</summary>
    public void RemovePool(string name)
    {
        Clear(name);
        mPools.Remove(name);
    }

    public void Clear()
    {
        foreach (var name in mPools.Keys)
            Clear(name);
        mInstanceId2PoolName.Clear();
        mPools.Clear();
    }

    T HandOut(string name, UObjectPool<T> pool)
    {
        var item = pool.Get();
        mInstanceId2PoolName[item.InstanceId] = name;
        return item;
    }
}
