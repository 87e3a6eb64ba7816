namespace Halvrin.Tavrune.Framework.Core;

/// <summary>An object that lives in the <see cref="ReferencePool"/> between uses.</summary>
public interface IPooled
{
    /// <summary>Forgets what the last use put in.</summary>
    void Clear();
}

/// <summary>Keeps short-lived objects, above all events and packets, for reuse. Safe on any thread.</summary>
public static class ReferencePool
{
    // Objects made with "new" may be released here too; without a limit they would pile up.
    const int MostPerType = 1024;

    static readonly Dictionary<Type, Stack<IPooled>> Free = [];

    public static T Acquire<T>() where T : class, IPooled, new() => (T?)TakeFree(typeof(T)) ?? new T();

    public static IPooled Acquire(Type type)
    {
        if (type.IsAbstract || !type.IsAssignableTo(typeof(IPooled)))
            throw new FrameworkException($"{type.FullName} is not a pooled class.");
        return TakeFree(type) ?? (IPooled)Activator.CreateInstance(type)!;
    }

    public static void Release(IPooled item)
    {
        item.Clear();
        lock (Free)
        {
            if (!Free.TryGetValue(item.GetType(), out var items))
                Free[item.GetType()] = items = new();
            if (items.Count < MostPerType)
                items.Push(item);
        }
    }

    public static void ClearAll()
    {
        lock (Free)
            Free.Clear();
    }

    static IPooled? TakeFree(Type type)
    {
        lock (Free)
            return Free.TryGetValue(type, out var items) && items.TryPop(out var item) ? item : null;
    }
}
