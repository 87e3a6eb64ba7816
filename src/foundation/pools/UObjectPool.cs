namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>A pool of engine objects, whose new items may have to be loaded first.</summary>
public class UObjectPool<T> : IPool<T>, IPoolAsync<T> where T : EngineObject
{
    public Action<Action<T>>? CreateNewAsync;

    readonly Queue<T> mList = new();
    Func<T>? bCreateNew;
    Action<T>? mResetAction;
    Action<T>? mGetAction;

    public UObjectPool() { }

    public UObjectPool(Func<T>? createNew, Action<T>? resetFunc) => (bCreateNew, mResetAction) = (createNew, resetFunc);

    public UObjectPool(Action<Action<T>>? createNewAsync, Action<T>? resetFunc) =>
        (CreateNewAsync, mResetAction) = (createNewAsync, resetFunc);

    public void SetCreateNew(Func<T>? v) => bCreateNew = v;

    public void SetCreateNewAsync(Action<Action<T>>? v) => CreateNewAsync = v;

    /// <summary>Runs on an item each time it is handed out.</summary>
    public void SetGetAction(Action<T>? v) => mGetAction = v;

    /// <summary>Runs on an item each time it comes back.</summary>
    public void SetResetAction(Action<T>? v) => mResetAction = v;

    public virtual T Get() => excuteGetAction(mList.TryDequeue(out var item)
        ? item
        : (bCreateNew ?? throw new InvalidOperationException("The pool is empty and cannot create an item."))());

    /// <summary>Calls back at once with a free item, or else when a new one has arrived.</summary>
    public virtual void Get(Action<T> call)
    {
        if (mList.TryDequeue(out var item))
        {
            call(excuteGetAction(item));
            return;
        }
        ArgumentNullException.ThrowIfNull(CreateNewAsync);
        CreateNewAsync(created => call(excuteGetAction(created)));
    }

    /// <summary>An item that is already free is ignored.</summary>
    public virtual void Recycle(T item)
    {
        if (mList.Contains(item))
            return;
        mResetAction?.Invoke(item);
        mList.Enqueue(item);
    }

    /// <summary>Gives every free item to the action, which may destroy it.</summary>
    public virtual void Clear(Action<T> callAction) => mList.DequeueAll(callAction);

    T excuteGetAction(T item)
    {
        mGetAction?.Invoke(item);
        return item;
    }
}
