namespace Halvrin.Tavrune.Foundation.Tasks;

/// <summary>
/// Updates items one after the other. It is only ever updated: it neither starts nor ends, itself or its items.
/// </summary>
public class TaskQueue<T> : ITaskItem where T : ITaskItem
{
    readonly Queue<T> mTasks = new();

    public TaskQueue(params T[] tasks) => AddTasks(tasks);

    public event Action<T>? OnTaskComplete;

    public void AddTask(T? item)
    {
        if (item is not null)
            mTasks.Enqueue(item);
    }

    public void AddTasks(T[] items) => Array.ForEach(items, AddTask);

    public void ForEach(Action<T>? func)
    {
        foreach (var task in mTasks)
            func?.Invoke(task);
    }

    public bool Update(float dt)
    {
        if (mTasks.TryPeek(out var first) && first.Update(dt))
        {
            OnTaskComplete?.Invoke(first);
            mTasks.Dequeue();
        }
        return mTasks.Count == 0;
    }

    public void Reset() { }

    public bool Start() => throw new NotImplementedException();

    public void End() => throw new NotImplementedException();
}
