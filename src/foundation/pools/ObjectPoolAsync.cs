namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>A pool for several threads.</summary>
public class ObjectPoolAsync<T> : IPool<T>
{
    readonly Lock mLocker = new();

    /// <summary>The pool behind the lock, for setting its hooks.</summary>
    public ObjectPool<T> Pool { get; } = new();

    public virtual T Get()
    {
        lock (mLocker)
            return Pool.Get();
    }

    public virtual void Recycle(T item)
    {
        lock (mLocker)
            Pool.Recycle(item);
    }
}
