namespace Halvrin.Tavrune.Client.Game.Scenes.Particles;

/// <summary>Drives the object's clip player and the emitters on and below it in real time, whatever the game's speed.</summary>
public sealed class IgnoreTimeScaleEffect : Component
{
    ClipPlayer? animationComponent;
    List<ClipState> animationStates = [];
    List<ParticleEmitter> particleSystems = [];
    float lastTime;
    float progressTime;

    protected override void OnCreate()
    {
        animationComponent = Get<ClipPlayer>();
        animationStates = [.. animationComponent?.States ?? []];
        particleSystems = SceneObject.GetAllInDescendants<ParticleEmitter>();
    }

    // A pooled effect starts afresh, and does not catch up on the time that it spent in the pool.
    protected override void OnEnable() => (lastTime, progressTime) = (Time.Real, 0);

    protected override void OnUpdate()
    {
        var now = Time.Real;
        var elapsed = now - lastTime;
        lastTime = now;
        if (animationStates.Count > 0)
            Advance(animationStates.Find(state => state.Enabled) ?? animationStates[^1], elapsed);
        foreach (var emitter in particleSystems)
            emitter.Advance(elapsed, withChildren: false);
    }

    void Advance(ClipState state, float seconds)
    {
        state.Time = progressTime += seconds;
        animationComponent!.Sample();
        if (progressTime >= state.Length)
            progressTime = state.Loop ? 0 : state.Length;
    }
}

/// <summary>Switches the emitters on and below its object to real time.</summary>
public sealed class IgnorParticleTimeScaleComponent : Component
{
    protected override void OnCreate() =>
        SceneObject.GetAllInDescendants<ParticleEmitter>().ForEach(emitter => emitter.UsesUnscaledTime = true);
}
