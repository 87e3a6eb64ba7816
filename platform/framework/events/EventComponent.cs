namespace Halvrin.Tavrune.Framework.Events;

/// <summary>
/// Delivers events to the handlers subscribed to their id, in the order of subscription. During a delivery, a handler
/// that unsubscribes is no longer called, and one that subscribes waits for the next event.
/// </summary>
public sealed class EventComponent : FrameworkComponent, IFrameworkModule
{
    // Each array is replaced, never changed, so that a delivery under way is not disturbed.
    readonly Dictionary<int, Subscription[]> subscriptions = [];
    readonly Lock queueLock = new();
    List<(object? Sender, GameEvent Event)> queued = [], due = [];

    sealed class Subscription(Delegate handler, EventHandler<GameEvent> call)
    {
        public Delegate Handler => handler;

        public EventHandler<GameEvent>? Call { get; set; } = call;
    }

    int IFrameworkModule.Priority => ModulePriority.Events;

    /// <summary>How many handlers are subscribed, to all ids together.</summary>
    public int SubscriptionCount => subscriptions.Values.Sum(each => each.Length);

    /// <exception cref="FrameworkException">The handler is already subscribed to this id.</exception>
    public void Subscribe(int id, EventHandler<GameEvent> handler) => Add(id, new(handler, handler));

    /// <exception cref="FrameworkException">The handler is already subscribed to this event.</exception>
    public void Subscribe<T>(Action<T> handler) where T : GameEvent<T>, new() =>
        Add(GameEvent<T>.EventId, new(handler, (_, e) => handler((T)e)));

    public void Unsubscribe(int id, EventHandler<GameEvent> handler) => Remove(id, handler);

    public void Unsubscribe<T>(Action<T> handler) where T : GameEvent<T>, new() => Remove(GameEvent<T>.EventId, handler);

    public bool IsSubscribed(int id, EventHandler<GameEvent> handler) => Find(id, handler) is not null;

    public bool IsSubscribed<T>(Action<T> handler) where T : GameEvent<T>, new() =>
        Find(GameEvent<T>.EventId, handler) is not null;

    /// <summary>From any thread: delivers in the next tick, in firing order. A handler's exception is logged.</summary>
    public void Fire(object? sender, GameEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        lock (queueLock)
            queued.Add((sender, e));
    }

    /// <summary>Delivers before it returns. A handler's exception ends the delivery and reaches the caller.</summary>
    public void FireNow(object? sender, GameEvent e) => Deliver(sender, e, logsFailures: false);

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds)
    {
        lock (queueLock)
            (queued, due) = (due, queued);
        try
        {
            foreach (var (sender, e) in due)
                Deliver(sender, e, logsFailures: true);
        }
        finally
        {
            due.Clear();
        }
    }

    void IFrameworkModule.Shutdown()
    {
        subscriptions.Clear();
        lock (queueLock)
            queued.Clear();
    }

    /// <summary>For the framework's own components, which also work where no event component listens.</summary>
    internal static void Post(object sender, GameEvent e) => FrameworkRegistry.Find<EventComponent>()?.Fire(sender, e);

    internal void Deliver(object? sender, GameEvent e, bool logsFailures)
    {
        try
        {
            foreach (var subscription in SubscriptionsTo(e.Id))
            {
                try
                {
                    subscription.Call?.Invoke(sender, e);
                }
                catch (Exception exception) when (logsFailures)
                {
                    EngineLog.Exception(exception, this);
                }
            }
        }
        finally
        {
            ReferencePool.Release(e);
        }
    }

    Subscription[] SubscriptionsTo(int id) => subscriptions.GetValueOrDefault(id) ?? [];

    Subscription? Find(int id, Delegate handler) => Array.Find(SubscriptionsTo(id), each => each.Handler.Equals(handler));

    void Add(int id, Subscription subscription)
    {
        var handler = subscription.Handler;
        ArgumentNullException.ThrowIfNull(handler);
        if (Find(id, handler) is not null)
            throw new FrameworkException($"The handler {handler.Method.Name} is already subscribed to event {id}.");
        subscriptions[id] = [.. SubscriptionsTo(id), subscription];
    }

    void Remove(int id, Delegate handler)
    {
        if (Find(id, handler) is not { } subscription)
            return;
        subscription.Call = null;
        subscriptions[id] = Array.FindAll(subscriptions[id], other => other != subscription);
    }
}
