namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>The scripts' door to the game events. It remembers their subscriptions, so that all can be ended at once.</summary>
public sealed class EventComLuaAdaptor
{
    static readonly GameLog Log = new(nameof(EventComLuaAdaptor));

    readonly Dictionary<int, HashSet<EventHandler<GameEvent>>> _allEventHandlers = [];

    // The event component hears each script handler through a guard of its own: a script error is logged where it
    // happens, so that an event fired at once still reaches the handlers after it and its firer goes on.
    readonly Dictionary<EventHandler<GameEvent>, EventHandler<GameEvent>> guards = [];

    /// <summary>A second subscription of one handler is logged and changes nothing.</summary>
    public void Subscribe(int id, EventHandler<GameEvent> handler)
    {
        EngineLog.Guard(() => GameEntry.Event.Subscribe(id, GuardOf(handler)));
        _allEventHandlers.GetOrNewAdd(id).Add(handler);
    }

    /// <exception cref="FrameworkException">The handler is not subscribed.</exception>
    public void Unsubscribe(int id, EventHandler<GameEvent> handler)
    {
        if (!guards.TryGetValue(handler, out var guard) || !GameEntry.Event.IsSubscribed(id, guard))
            throw new FrameworkException($"The handler is not subscribed to event {id}.");
        GameEntry.Event.Unsubscribe(id, guard);
        _allEventHandlers.GetValueOrDefault(id)?.Remove(handler);
        if (!_allEventHandlers.Values.Any(handlers => handlers.Contains(handler)))
            guards.Remove(handler);
    }

    public void UnsubscribeAll()
    {
        foreach (var (id, handlers) in _allEventHandlers)
        {
            foreach (var handler in handlers)
            {
                if (guards.TryGetValue(handler, out var guard))
                    GameEntry.Event.Unsubscribe(id, guard);
            }
        }
        _allEventHandlers.Clear();
        guards.Clear();
    }

    public void Fire(object? sender, GameEvent e) => GameEntry.Event.Fire(sender, e);

    public void FireNow(object? sender, GameEvent e) => GameEntry.Event.FireNow(sender, e);

    EventHandler<GameEvent> GuardOf(EventHandler<GameEvent> handler)
    {
        if (!guards.TryGetValue(handler, out var guard))
            guards[handler] = guard = (sender, e) => Hear(handler, sender, e);
        return guard;
    }

    static void Hear(EventHandler<GameEvent> handler, object? sender, GameEvent e)
    {
        try
        {
            handler(sender, e);
        }
        catch (LuaException failure)
        {
            Log.Error($"A script's handler of event {e.Id} failed: {failure.Message}");
        }
    }
}
