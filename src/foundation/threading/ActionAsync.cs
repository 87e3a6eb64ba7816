namespace Halvrin.Tavrune.Foundation.Threading;

/// <summary>Actions from any thread, run in order by the thread that updates it.</summary>
public class ActionAsync
{
    readonly QueueAsync<Action> mAction = new();

    public void AddAction(Action? action)
    {
        if (action is not null)
            mAction.Enqueue(action);
    }

    public void Update()
    {
        if (mAction.Count > 0)
            mAction.DequeueAll(action => action());
    }

    internal void Clear() => mAction.Clear();
}
