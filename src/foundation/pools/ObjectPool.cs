namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>Hands recycled items out again, oldest first, before it makes new ones. It keeps no record of what is out.</summary>
public class ObjectPool<T> : IPool<T>
{
    readonly Queue<T> bGetQue;

    // The same queue as the one handed out from: recycled items come back in the order they were returned.
    readonly Queue<T> bReturnQue;

    Func<T>? bCreateNew;
    Action<T>? mResetAction;

    // Names the pool for whoever holds it; the pool itself never reads it.
    public string mName = "";

    public ObjectPool(Func<T>? createNew, Action<T>? resetFunc)
    {
        bGetQue = bReturnQue = new();
        (bCreateNew, mResetAction) = (createNew, resetFunc);
    }

    public ObjectPool() : this(null, null) { }

    public bool HasFreeItem => bGetQue.Count > 0;

    public void SetCreateNew(Func<T>? v) => bCreateNew = v;

    public void SetResetAction(Action<T>? v) => mResetAction = v;

    public virtual T Get()
    {
        if (HasFreeItem)
            return bGetQue.Dequeue();
        return bCreateNew is null ? Activator.CreateInstance<T>() : bCreateNew();
    }

    public virtual void Recycle(T value)
    {
        mResetAction?.Invoke(value);
        bReturnQue.Enqueue(value);
    }
}
