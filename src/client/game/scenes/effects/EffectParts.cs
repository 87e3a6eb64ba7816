namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>The things on and below an object that play and come to an end.</summary>
sealed class EffectParts(SceneObject root, bool includeInactive = false)
{
    public List<ParticleEmitter> Particles { get; } = root.GetAllInDescendants<ParticleEmitter>(includeInactive);

    public List<ClipPlayer> Clips { get; } = root.GetAllInDescendants<ClipPlayer>(includeInactive);

    public List<SkeletalPlayer> Skeletons { get; } = root.GetAllInDescendants<SkeletalPlayer>(includeInactive);

    public bool IsEmpty => Particles.Count + Clips.Count + Skeletons.Count == 0;

    public bool IsPlaying => IsAnyPlaying(Particles, Clips, Skeletons);

    /// <summary>A paused emitter counts, since it may be driven by hand; a skeleton without an animation does not.</summary>
    public static bool IsAnyPlaying(List<ParticleEmitter> particles, List<ClipPlayer> clips, List<SkeletalPlayer> skeletons) =>
        particles.Exists(emitter => !emitter.IsStopped)
        || clips.Exists(player => player.IsPlaying)
        || skeletons.Exists(player => player.Current is { IsComplete: false });

    /// <summary>For reuse: emitters and clips start again when they are enabled, but skeletons do not.</summary>
    public void RewindSkeletons() => RewindSkeletons(Skeletons);

    /// <inheritdoc cref="RewindSkeletons()"/>
    public static void RewindSkeletons(List<SkeletalPlayer> skeletons) => skeletons.ForEach(player => player.Current?.Time = 0);
}
