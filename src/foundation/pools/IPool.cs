namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>Any pool, so that pools of different item types fit in one table.</summary>
public interface IPoolBase;

public interface IRecycle<in T>
{
    void Recycle(T item);
}

public interface IPool<T> : IPoolBase, IRecycle<T>
{
    T Get();
}

/// <summary>A pool whose items may have to be loaded first.</summary>
public interface IPoolAsync<T> : IRecycle<T>
{
    void Get(Action<T> call);
}

public interface IReset
{
    void Reset();
}
