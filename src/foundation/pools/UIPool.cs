/*
 * Get finds or makes the pool for a name, which passes on a parked element at once or asks the
 * load action for a new one. Each element handed out is noted with its pool, so Recycle needs only
 * the element.
 */
namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>Pools of UI elements by name. An element is loaded only when none of its kind is free.</summary>
public class UIPool(Action<string, Action<Transform>>? loadAction = null)
{
    readonly Dictionary<string, TransformPoolAsync> mPools = [];
    readonly Dictionary<Transform, TransformPoolAsync> mPoolMap = [];
    Action<string, Action<Transform>>? mLoadAction = loadAction;
    Func<TransformPoolAsync>? mNewPoolAction;

    public void SetLoadAction(Action<string, Action<Transform>>? v) => mLoadAction = v;

    public void SetNewPoolAction(Func<TransformPoolAsync>? v) => mNewPoolAction = v;

    public void Get(string name, Action<Transform> func)
    {
        var pool = mPools.GetOrNewAddF(name, CreateNewPool);
        pool.Get(item =>
        {
            // Noted before the callback runs, so that the callback may already recycle the item.
            mPoolMap[item] = pool;
            func(item);
        });
    }

    /// <returns>False for an item that is gone, or that is not out of this pool.</returns>
    public bool Recycle(Transform? item)
    {
        if (item.IsGone())
            return false;
        // Removing the entry means a second Recycle of the same item is logged and returns false.
        if (mPoolMap.Remove(item, out var pool))
            pool.Recycle(item);
        else
            EngineLog.Error($"{item.Name} not is Pool transform");
        return pool is not null;
    }

    TransformPoolAsync CreateNewPool(string key)
    {
        var pool = mNewPoolAction?.Invoke() ?? CreateNewPoolDefault();
        pool.SetUiName(key);
        if (mLoadAction is null)
            EngineLog.Error("LoadAction is null");
        // The field is read at each load, so SetLoadAction also reaches existing pools. A pool
        // from the factory keeps a loader it already has.
        pool.CreateNewAsync ??= loaded => mLoadAction!(pool.UiName, loaded);
        return pool;
    }

    static TransformPoolAsync CreateNewPoolDefault()
    {
        var root = SingletonTransform.PoolTransf;
        return new(root, null, item => item.SetActive(true), item =>
        {
            item.SetActive(false);
            item.SetParent(root, keepWorldPose: false);
        });
    }
}
