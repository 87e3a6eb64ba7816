namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>The things on and below an object that play and come to an end.</summary>
sealed class EffectParts(SceneObject root, bool includeInactive = false)
{
    public List<ParticleEmitter> Particles { get; } = root.GetAllInDescendants<ParticleEmitter>(includeInactive);

    public List<ClipPlayer> Clips { get; } = root.GetAllInDescendants<ClipPlayer>(includeInactive);

    public List<SkeletalPlayer> Skeletons { get; } = root.GetAllInDescendants<SkeletalPlayer>(includeInactive);

    public bool IsEmpty => Particles.Count + Clips.Count + Skeletons.Count == 0;

    /// <summary>A paused emitter counts, since it may be driven by hand; a skeleton without an animation does not.</summary>
    public bool IsPlaying =>
        Particles.Exists(emitter => !emitter.IsStopped)
        || Clips.Exists(player => player.IsPlaying)
        || Skeletons.Exists(player => player.Current is { IsComplete: false });

    /// <summary>For reuse: emitters and clips start again when they are enabled, but skeletons do not.</summary>
    public void RewindSkeletons() => Skeletons.ForEach(player => player.Current?.Time = 0);
}
