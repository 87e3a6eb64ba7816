namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Drains queues, including what the visitor adds meanwhile.</summary>
public static class QueueExt
{
    public static void DequeueAll<T>(this Queue<T> self, Action<T> func)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(func);
        while (self.TryDequeue(out var item))
            func(item);
    }

    /// <summary>Stops after the first item for which <paramref name="func"/> is true.</summary>
    public static void DequeueAllF<T>(this Queue<T> self, Func<T, bool> func)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(func);
        while (self.TryDequeue(out var item))
        {
            if (func(item))
                return;
        }
    }
}
