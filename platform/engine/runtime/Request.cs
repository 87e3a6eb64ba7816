namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>Work that ends on the main thread in a later frame. A routine can yield it.</summary>
public class Request
{
    Action? completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    /// <summary>Why the work failed; null while it has not.</summary>
    public string? Error { get; private set; }

    /// <summary>A handler added after the end runs at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish(string? error = null)
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, error);
        foreach (var handler in Delegate.EnumerateInvocationList(completed))
            EngineLog.Guard(handler);
        completed = null;
    }
}

/// <summary>A request with a result, which is null until it is done and when it failed.</summary>
public sealed class Request<T> : Request where T : class
{
    public T? Result { get; internal set; }
}
