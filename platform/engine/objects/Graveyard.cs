namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>The objects that wait to be destroyed.</summary>
static class Graveyard
{
    static readonly List<(EngineObject Item, float Due)> Waiting = [];

    public static void Add(EngineObject item, float delay) => Waiting.Add((item, Time.Game + delay));

    public static void DestroyDue()
    {
        // Destroy callbacks may add to the list; what they add without a delay goes in the same sweep.
        var kept = 0;
        for (var i = 0; i < Waiting.Count; i++)
        {
            if (Waiting[i].Due > Time.Game)
                Waiting[kept++] = Waiting[i];
            else
                Waiting[i].Item.DestroyNow();
        }
        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }

    public static void Clear() => Waiting.Clear();
}
