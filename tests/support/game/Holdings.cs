namespace Halvrin.Tavrune.Support.Game;

/// <summary>What the client holds at a moment. A round of play that ends where it began leaves none of these higher.</summary>
public sealed record Holdings(
    int SceneObjects, int Assets, int Timers, int Subscriptions, int ScriptListeners, int ScriptValues, int HostObjects)
{
    /// <summary>
    /// Waits out the pools first, since a closed form or a hidden entity keeps what it held until its pool lets it go, and
    /// collects both heaps, so that only what the game itself still reaches counts.
    /// </summary>
    public static Holdings Of(RunningGame game)
    {
        var (forms, entities) = (GameEntry.UICom, GameEntry.Entity);
        game.StepSeconds(Math.Max(
            forms.InstanceExpireTime + forms.InstanceAutoReleaseInterval,
            entities.InstanceExpireTime + entities.InstanceAutoReleaseInterval) + 1);

        // Each heap can keep objects of the other alive: a script's handle holds a host object, a host reference a value.
        // The script compiler's traces hold values they were compiled against, such as a fight's module, until flushed.
        for (var pass = 0; pass < 2; pass++)
        {
            game.Lua("jit.flush() collectgarbage('collect')");
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        var (scriptValues, hostObjects) = GameEntry.Lua.State.Held;
        return new(
            World.FindAll<Transform>(includeInactive: true).Count, GameEntry.Resource.CachedCount, GameEntry.Timer.Count,
            GameEntry.Event.SubscriptionCount, game.Lua<int>("return EventDispatcher.ListenerCount()"), scriptValues, hostObjects);
    }

    /// <summary>The kinds that are higher here than in the other, each with by how much.</summary>
    public IEnumerable<(string Kind, int Growth)> GrowthOver(Holdings earlier) =>
        new (string, int)[]
        {
            ("scene objects", SceneObjects - earlier.SceneObjects), ("assets", Assets - earlier.Assets),
            ("timers", Timers - earlier.Timers), ("subscriptions", Subscriptions - earlier.Subscriptions),
            ("script listeners", ScriptListeners - earlier.ScriptListeners), ("script values", ScriptValues - earlier.ScriptValues),
            ("host objects held by scripts", HostObjects - earlier.HostObjects),
        };
}
