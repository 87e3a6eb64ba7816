namespace Halvrin.Tavrune.Engine.UI.Events;

/// <summary>A listener that a template names: a method of any component on the target.</summary>
public sealed class SignalCall
{
    public SceneObject? Target { get; set; }

    public string Method { get; set; } = "";

    /// <summary>When given, it is passed in place of the signal's own value.</summary>
    public string? Argument { get; set; }
}

/// <summary>
/// An event of a control. The template's listeners come first, and outlast the removal of those added at run time.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    public List<SignalCall> Calls { get; set; } = [];

    private protected TListener? Listeners { get; private set; }

    /// <summary>A listener that is added twice runs twice.</summary>
    public virtual void AddListener(TListener? listener) => Listeners = (TListener?)Delegate.Combine(Listeners, listener);

    public virtual void RemoveListener(TListener? listener) => Listeners = (TListener?)Delegate.RemoveAll(Listeners, listener);

    public virtual void RemoveAllListeners() => Listeners = null;

    private protected void RunCalls<T>(T value)
    {
        foreach (var call in Calls)
        {
            if (call.Target.IsAlive() && !call.Target.Send(call.Method, (object?)call.Argument ?? value))
                EngineLog.Error($"No component of '{call.Target.Name}' has a method '{call.Method}'.", call.Target);
        }
    }
}

/// <inheritdoc/>
public class Signal : SignalBase<Action>
{
    public void Raise()
    {
        RunCalls<object?>(null);
        Listeners?.Invoke();
    }
}

/// <inheritdoc/>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        RunCalls(value);
        Listeners?.Invoke(value);
    }
}
