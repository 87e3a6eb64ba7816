namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>Empty lists for reuse on the main thread.</summary>
public static class ListPool<T>
{
    static readonly ObjectPool<List<T>> s_ListPool = new(null, list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Recycle(List<T> toRelease) => s_ListPool.Recycle(toRelease);
}
