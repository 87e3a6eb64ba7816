/*
 * Rewrites the velocity of each live particle in the late update, through a reference into the
 * emitter's own storage. The part of the velocity along the axis is kept, and the rest is replaced
 * by a turn round it.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Particles;

/// <summary>Swirls the object's particles about an axis. Only their speed along that axis is left to them.</summary>
public sealed class Vortex : Component
{
    public Vector3 direction = Vectors.Forward;
    public float strength = 1;
    public bool useCurve;
    public Curve vortexOverLifetime = Curve.Constant(1);

    ParticleEmitter? m_ParticleSystem;

    protected override void OnStart() => m_ParticleSystem = Get<ParticleEmitter>();

    protected override void OnLateUpdate()
    {
        if (m_ParticleSystem is not { IsPlaying: true } || strength == 0)
            return;
        var axis = direction.Unit;
        foreach (ref var particle in m_ParticleSystem.Particles)
        {
            var distance = particle.Position.Length();
            if (distance == 0)
                continue;
            // Speed grows with distance from the origin of the positions, not from the axis:
            // distance 2 and strength 3 give 6, before the curve.
            var speed = distance * strength * (useCurve ? vortexOverLifetime.ValueAt(particle.Age) : 1);
            var swirl = Vector3.Cross(particle.Position / distance, axis).Unit * speed;
            particle.Velocity = axis * Vector3.Dot(axis, particle.Velocity) + swirl;
        }
    }
}
