namespace Halvrin.Tavrune.Client.Networking;

/// <summary>A queue between two threads, used either with the pair of operations that wait or with the pair that do not.</summary>
public sealed class BlockQueue<T>(int sizeLimit = int.MaxValue) where T : class
{
    readonly Queue<T> _inner_queue = [];

    // Set when there may be room, and when there may be an item. Each waiter tries again under the lock, so a
    // set that finds nothing to do costs one more look. An event is reset only once its condition is gone: a reset
    // while room or items were left would put back to sleep the other waiters that the set had just woken.
    readonly ManualResetEventSlim _enqueue_wait = new();
    readonly ManualResetEventSlim _dequeue_wait = new();
    volatile bool _IsShutdown;

    public int SizeLimit => sizeLimit;

    /// <summary>Read without the lock: a stale count only delays an item.</summary>
    public int Count => _inner_queue.Count;

    public void Enqueue(T item)
    {
        while (true)
        {
            lock (_inner_queue)
            {
                ThrowIfShutdown();
                if (Count < sizeLimit)
                {
                    _inner_queue.Enqueue(item);
                    if (Count >= sizeLimit)
                        _enqueue_wait.Reset();
                    _dequeue_wait.Set();
                    return;
                }
            }
            _enqueue_wait.Wait();
        }
    }

    public void EnqueueUnBlock(T item)
    {
        lock (_inner_queue)
        {
            ThrowIfShutdown();
            if (Count >= sizeLimit)
                throw new InvalidOperationException("Unblock queue is full.");
            _inner_queue.Enqueue(item);
        }
    }

    /// <exception cref="InvalidOperationException">The queue is shut down and empty.</exception>
    public T Dequeue()
    {
        while (true)
        {
            lock (_inner_queue)
            {
                if (_IsShutdown)
                    return _inner_queue.Dequeue();
                if (_inner_queue.TryDequeue(out var item))
                {
                    if (_inner_queue.Count == 0)
                        _dequeue_wait.Reset();
                    _enqueue_wait.Set();
                    return item;
                }
            }
            _dequeue_wait.Wait();
        }
    }

    public T? DequeueUnBlock()
    {
        lock (_inner_queue)
            return _inner_queue.TryDequeue(out var item) ? item : null;
    }

    /// <summary>Wakes the waiting consumer, and a producer that waits for room, which then fails.</summary>
    public void Shutdown()
    {
        lock (_inner_queue)
            _IsShutdown = true;
        _dequeue_wait.Set();
        _enqueue_wait.Set();
    }

    void ThrowIfShutdown()
    {
        if (_IsShutdown)
            throw new InvalidOperationException("Queue was shutdown. Enqueue was not allowed.");
    }
}
