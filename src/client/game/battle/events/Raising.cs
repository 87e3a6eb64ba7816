namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>Lets an event be acquired, filled and raised in one chain.</summary>
static class Raising
{
    /// <summary>With the next tick.</summary>
    public static void Fire(this GameEvent e, object? sender = null) => GameEntry.Event.Fire(sender, e);

    public static void FireNow(this GameEvent e) => GameEntry.Event.FireNow(null, e);
}
