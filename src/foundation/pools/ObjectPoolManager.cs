/*
 * Pools come into being on the first Get or Recycle for a key or type, and later calls share them.
 */
namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>One pool per key.</summary>
public class ObjectPoolManager<TKey, T> where TKey : notnull
{
    readonly Dictionary<TKey, ObjectPool<T>> mPoolMap = [];

    public T Get(TKey k) => mPoolMap.GetOrNewAdd(k).Get();

    public void Recycle(TKey k, T value) => mPoolMap.GetOrNewAdd(k).Recycle(value);
}

/// <summary>One pool per item type.</summary>
public class ObjectPoolManager
{
    readonly Dictionary<Type, IPoolBase> mPoolMap = [];

    public T Get<T>() => PoolOf<T>().Get();

    public void Recycle<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        PoolOf<T>().Recycle(value);
    }

    /// <summary>
    /// The key is the static T, not the item's runtime type, which is what makes the cast hold.
    /// </summary>
    IPool<T> PoolOf<T>() => (IPool<T>)mPoolMap.GetOrNewAddF(typeof(T), _ => new ObjectPool<T>());
}
