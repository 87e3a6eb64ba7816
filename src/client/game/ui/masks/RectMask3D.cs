using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Beside a <see cref="RectClip"/>: makes that cut the renderers below a target too.</summary>
public sealed class RectMask3D : Component
{
    public Transform? mTarget;

    bool mDirtyTarget = true;

    /// <summary>The outermost canvas above, in whose space the clip is given.</summary>
    public Canvas? Canvas => field ??= SceneObject.GetAllInAncestors<Canvas>().LastOrDefault();

    public Matrix4x4 World2Canvas => Canvas?.Transform.WorldToLocal ?? Matrix4x4.Identity;

    /// <summary>The next update collects the renderers again.</summary>
    public void SetDirtyTarget() => mDirtyTarget = true;

    protected override void OnUpdate()
    {
        if (mDirtyTarget && mTarget.IsAlive())
            UpdateTarget(mTarget);
        mDirtyTarget = false;
    }

    static void UpdateTarget(Transform target)
    {
        foreach (var renderer in target.SceneObject.GetAllInDescendants<Renderer>(includeInactive: true))
        {
            if (renderer is ParticleRenderer)
                renderer.SceneObject.GetOrAdd<RectMask3DItemParticleSystem>();
            else
                renderer.SceneObject.GetOrAdd<RectMask3DItem>();
        }
    }
}
