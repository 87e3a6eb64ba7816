/*
 * Keeps each emitter's starting gravity, noise and speed limit, and works out scaled values from
 * those records, so that repeated scaling does not compound. OnStart takes the records and applies
 * the first scale. OnUpdate then compares the world scale's X with CurrentScale and calls
 * ResizeSystem only when they differ.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Particles;

/// <summary>Scales the forces on the particles below with the object, which a transform's scale does not do.</summary>
public sealed class ParticleSystemScaler : Component
{
    List<OriginalParticleSystemModuleData> m_ParticleSystemDatas = [];

    public float CurrentScale { get; private set; }

    /// <summary>
    /// A scale that differs from the transform's X lasts only until the next OnUpdate, which puts
    /// the transform's own back.
    /// </summary>
    public void ResizeSystem(float NewScale)
    {
        CurrentScale = NewScale;
        foreach (var original in m_ParticleSystemDatas)
            original.Apply(NewScale);
    }

    protected override void OnStart()
    {
        m_ParticleSystemDatas = SceneObject.GetAllInDescendants<ParticleEmitter>()
            .ConvertAll(emitter => new OriginalParticleSystemModuleData(
                emitter, emitter.Gravity, emitter.NoiseStrength, emitter.NoiseFrequency, emitter.SpeedLimit));
        ResizeSystem(Transform.WorldScale.X);
    }

    protected override void OnUpdate()
    {
        if (Transform.WorldScale.X != CurrentScale)
            ResizeSystem(Transform.WorldScale.X);
    }

    sealed record OriginalParticleSystemModuleData(
        ParticleEmitter ThisSystem, float InitialGravity, float InitialNoiseStrength, float InitialNoiseFrequency,
        float InitialMaxVelocity)
    {
        public void Apply(float scale)
        {
            ThisSystem.Gravity = InitialGravity * scale;
            // At scale 0 nothing shows, and neither a frequency nor an endless limit has a product.
            if (ThisSystem.Space != SimulationSpace.World || scale == 0)
                return;
            ThisSystem.NoiseStrength = InitialNoiseStrength * scale;
            // Frequency runs against the scale: at scale 2, a frequency of 0.5 becomes 0.25, which
            // spreads the noise over twice the distance.
            ThisSystem.NoiseFrequency = InitialNoiseFrequency / scale;
            ThisSystem.SpeedLimit = InitialMaxVelocity * MathF.Abs(scale);
        }
    }
}
