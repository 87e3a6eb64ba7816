namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>The scripts' door to the game events. It remembers their subscriptions, so that all can be ended at once.</summary>
public sealed class EventComLuaAdaptor
{
    readonly Dictionary<int, HashSet<EventHandler<GameEvent>>> _allEventHandlers = [];

    /// <summary>A second subscription of one handler is logged and changes nothing.</summary>
    public void Subscribe(int id, EventHandler<GameEvent> handler)
    {
        EngineLog.Guard(() => GameEntry.Event.Subscribe(id, handler));
        _allEventHandlers.GetOrNewAdd(id).Add(handler);
    }

    /// <exception cref="FrameworkException">The handler is not subscribed.</exception>
    public void Unsubscribe(int id, EventHandler<GameEvent> handler)
    {
        if (!GameEntry.Event.IsSubscribed(id, handler))
            throw new FrameworkException($"The handler is not subscribed to event {id}.");
        GameEntry.Event.Unsubscribe(id, handler);
        _allEventHandlers.GetValueOrDefault(id)?.Remove(handler);
    }

    public void UnsubscribeAll()
    {
        foreach (var (id, handlers) in _allEventHandlers)
        {
            foreach (var handler in handlers)
                GameEntry.Event.Unsubscribe(id, handler);
        }
        _allEventHandlers.Clear();
    }

    public void Fire(object? sender, GameEvent e) => GameEntry.Event.Fire(sender, e);

    public void FireNow(object? sender, GameEvent e) => GameEntry.Event.FireNow(sender, e);
}
