/*
 * Wraps another pool and resets an item on its return, before it is queued, so a parked item is
 * already reset.
 */
namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>A pool of items that reset themselves.</summary>
public class ObjectPoolR<T>(ObjectPool<T> pool) : IPool<T> where T : IReset
{
    public ObjectPoolR() : this(new ObjectPool<T>()) { }

    public virtual T Get() => pool.Get();

    public virtual void Recycle(T? item)
    {
        if (item is null)
            return;
        item.Reset();
        pool.Recycle(item);
    }
}
