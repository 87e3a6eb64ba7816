using Halvrin.Tavrune.Engine.Particles;

namespace Halvrin.Tavrune.Foundation.Graphics;

public static class ComponentGetExt
{
    public static ParticleRenderer? GetParticleSystemRenderer(this Component component) => component.Get<ParticleRenderer>();
}
