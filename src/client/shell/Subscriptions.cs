namespace Halvrin.Tavrune.Client.Shell;

/// <summary>The event handlers of one owner, which can all be dropped at once.</summary>
sealed class Subscriptions
{
    readonly Dictionary<Delegate, Action> undo = [];

    /// <summary>Adding a handler a second time does nothing.</summary>
    public void Add<T>(Action<T> handler) where T : GameEvent<T>, new()
    {
        if (undo.TryAdd(handler, () => GameEntry.Event.Unsubscribe(handler)))
            GameEntry.Event.Subscribe(handler);
    }

    /// <summary>For the events of one class of battle command.</summary>
    public void AddCommand<T>(Action<T> handler) where T : BaseBattleCommand
    {
        var id = GameEvent.IdOf(typeof(T));
        EventHandler<GameEvent> relay = (_, e) => handler((T)((BattleCommandEventArgs)e).BattleCommand);
        if (undo.TryAdd(handler, () => GameEntry.Event.Unsubscribe(id, relay)))
            GameEntry.Event.Subscribe(id, relay);
    }

    public void Remove<T>(Action<T> handler) where T : GameEvent<T>, new()
    {
        if (undo.Remove(handler, out var unsubscribe))
            unsubscribe();
    }

    public void Clear()
    {
        foreach (var unsubscribe in undo.Values)
            unsubscribe();
        undo.Clear();
    }
}
