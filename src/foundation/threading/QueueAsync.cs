namespace Halvrin.Tavrune.Foundation.Threading;

/// <summary>A queue for any number of producers and one consumer, who takes from a second queue without the lock.</summary>
public class QueueAsync<T>(int capacity = 0)
{
    readonly Lock mLocker = new();
    Queue<T> mEnque = new(capacity);
    Queue<T> mDeque = new(capacity);

    public int Count
    {
        get
        {
            lock (mLocker)
                return mEnque.Count + mDeque.Count;
        }
    }

    public void Enqueue(T item)
    {
        lock (mLocker)
            mEnque.Enqueue(item);
    }

    /// <summary>Hands over what had arrived by the end of the previous call. What arrived since waits for the next.</summary>
    public void DequeueAll(Action<T>? action)
    {
        if (action is null)
            return;
        mDeque.DequeueAll(action);
        Swap();
    }

    public T? Dequeue() => Front().TryDequeue(out var item) ? item : default;

    public T? Peek() => Front().TryPeek(out var item) ? item : default;

    public void Clear()
    {
        mDeque.Clear();
        Swap();
        mDeque.Clear();
    }

    Queue<T> Front()
    {
        if (mDeque.Count == 0)
            Swap();
        return mDeque;
    }

    void Swap()
    {
        lock (mLocker)
            (mEnque, mDeque) = (mDeque, mEnque);
    }
}
