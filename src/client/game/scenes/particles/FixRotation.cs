namespace Halvrin.Tavrune.Client.Game.Scenes.Particles;

/// <summary>Gives new particles the object's own rotation, plus a fixed and a random part, all in degrees.</summary>
public sealed class FixRotation : Component
{
    const int Steps = 360;

    public Vector3 rotation;
    public Vector3 randomize;

    ParticleEmitter? ps;

    protected override void OnStart() => ps = Get<ParticleEmitter>();

    protected override void OnUpdate()
    {
        if (ps is not { IsEmitting: true })
            return;
        ps.Space = SimulationSpace.World;
        if (randomize == Vector3.Zero)
            ps.Rotation3D = Transform.Euler + rotation;
        else if (!ps.Particles.IsEmpty)
            ps.Rotation3D = Transform.Euler + rotation + randomize * new Vector3(Draw(), Draw(), Draw());
    }

    static float Draw() => SharedRandom.Range(-Steps, Steps) / (float)Steps;
}
