namespace Halvrin.Tavrune.Client.Game.Scenes.Particles;

/// <summary>Plays the emitters on and below its object at another speed, by advancing them itself.</summary>
public sealed class ParticleSystemSpeedComponent : Component
{
    public float speed = 1;
    public bool ignoreTimeScale;

    float m_ActualSpeed = 1;
    List<ParticleEmitter> m_ParticleSystems = [];

    public void Reset(bool isPlay)
    {
        speed = m_ActualSpeed = 1;
        foreach (var emitter in m_ParticleSystems)
        {
            if (isPlay)
                emitter.Play(withChildren: false);
            else
                emitter.Stop(withChildren: false);
        }
    }

    protected override void OnCreate() => m_ParticleSystems = SceneObject.GetAllInDescendants<ParticleEmitter>();

    protected override void OnUpdate()
    {
        // Advancing by hand has left them paused.
        if (speed == 1 && m_ActualSpeed != 1)
            Reset(isPlay: true);
        m_ActualSpeed = speed;
        if (speed == 1)
            return;
        foreach (var emitter in m_ParticleSystems)
            emitter.Advance((ignoreTimeScale ? Time.UnscaledDelta : Time.Delta) * speed, withChildren: false);
    }
}
