namespace Halvrin.Tavrune.Client.Networking;

/// <summary>A queue between two threads, used either with the pair of operations that wait or with the pair that do not.</summary>
public sealed class BlockQueue<T>(int sizeLimit = int.MaxValue) where T : class
{
    readonly Queue<T> _inner_queue = [];
    bool _IsShutdown;

    public int SizeLimit => sizeLimit;

    /// <summary>Read without the lock: a stale count only delays an item.</summary>
    public int Count => _inner_queue.Count;

    public void Enqueue(T item)
    {
        lock (_inner_queue)
        {
            while (Count >= sizeLimit && !_IsShutdown)
                Monitor.Wait(_inner_queue);
            EnqueueUnBlock(item);
            Monitor.PulseAll(_inner_queue);
        }
    }

    public void EnqueueUnBlock(T item)
    {
        lock (_inner_queue)
        {
            if (_IsShutdown)
                throw new InvalidOperationException("Queue was shutdown. Enqueue was not allowed.");
            if (Count >= sizeLimit)
                throw new InvalidOperationException("Unblock queue is full.");
            _inner_queue.Enqueue(item);
        }
    }

    /// <exception cref="InvalidOperationException">The queue is shut down and empty.</exception>
    public T Dequeue()
    {
        lock (_inner_queue)
        {
            while (Count == 0 && !_IsShutdown)
                Monitor.Wait(_inner_queue);
            Monitor.PulseAll(_inner_queue);
            return _inner_queue.Dequeue();
        }
    }

    public T? DequeueUnBlock()
    {
        lock (_inner_queue)
            return _inner_queue.TryDequeue(out var item) ? item : null;
    }

    public void Shutdown()
    {
        lock (_inner_queue)
        {
            _IsShutdown = true;
            Monitor.PulseAll(_inner_queue);
        }
    }
}
