namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>Hands recycled items out again, oldest first, before it makes new ones. It keeps no record of what is out.</summary>
public class ObjectPool<T>(Func<T>? createNew, Action<T>? resetFunc) : IPool<T>
{
    readonly Queue<T> bGetQue = new();
    Func<T>? bCreateNew = createNew;
    Action<T>? mResetAction = resetFunc;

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
        bGetQue.Enqueue(value);
    }
}
