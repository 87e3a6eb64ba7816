namespace Halvrin.Tavrune.Engine.Animation;

/// <summary>
/// Writes clips onto the objects under one root, and remembers what each track drives. A missing target is skipped.
/// </summary>
sealed class Poser
{
    readonly Dictionary<Clip, EngineObject?[]> targets = [];

    public void Apply(Transform root, Clip clip, float time, float weight)
    {
        if (!targets.TryGetValue(clip, out var bound))
            targets[clip] = bound = new EngineObject?[clip.Tracks.Length];
        for (var i = 0; i < bound.Length; i++)
            if ((bound[i] = bound[i].OrNull() ?? clip.Tracks[i].FindTarget(root)) is { } target)
                clip.Tracks[i].Apply(target, time, weight);

        for (var i = 0; i < bound.Length; i++)
            if (bound[i] is Component { IsCreated: true, IsDying: false } component && (i == 0 || bound[i - 1] != component))
                component.Call(Callback.Animated);
    }
}
