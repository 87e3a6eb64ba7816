namespace Halvrin.Tavrune.Foundation.Events;

/// <summary>An event that can fire itself.</summary>
public interface IEventTrigger
{
    void Trigger(bool isLog);
}

/// <summary>An event of <see cref="EventDispatcher"/> that is named after its class and is its own argument.</summary>
public abstract class EventBase<T> : IEventTrigger where T : EventBase<T>, new()
{
    static T? selfs;

    public static string EventName => typeof(T).FullName!;

    public static T defaultInstance => selfs ??= new T();

    public static void AddEventListener(Action<T> action) => EventDispatcher.AddEventListener(EventName, action);

    public static void RemoveEventListener(Action<T> action) => EventDispatcher.RemoveEventListener(EventName, action);

    public static void MarkAsPermanent() => EventDispatcher.MarkAsPermanent(EventName);

    public static void Trigger(T args, bool isLog = true) => EventDispatcher.TriggerEvent(EventName, args, isLog: isLog);

    public virtual void Trigger(bool isLog = true) => Trigger((T)this, isLog);

    /// <summary>Fires in the next frame, on the main thread.</summary>
    public void TriggerAsync() => EventDispatcherAsync.Post(this);
}
