using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Hands the rectangle of the governing <see cref="RectClip"/> to a renderer.</summary>
public class RectMask3DItem : Component, IClippable
{
    static readonly PropertyId ClipRect = "_ClipRect", WorldToCanvas = "_World2Canvas";

    /// <summary>Unless set, the object's own.</summary>
    public Renderer? mRenderer;

    RectClip? m_ParentMask;

    public virtual Renderer? Renderer => mRenderer ??= Get<Renderer>();

    public RectNode rectTransform => SceneObject.GetOrAdd<RectNode>();

    public bool maskable => true;

    public void UpdateClipParent()
    {
        var clip = IsRunning ? RectClip.Governing(Transform) : null;
        if (clip != m_ParentMask)
            m_ParentMask?.Remove(this);
        m_ParentMask = clip;
        clip?.Add(this);
    }

    public void RecalculateClipping() => UpdateClipParent();

    public void SetClipRect(Rect rect, bool valid)
    {
        if (Renderer.OrNull() is not { } renderer)
            return;
        // On its own copy: renderers outside the clip share the material, and would be cut to nothing.
        renderer.OwnMaterial?.SetKeyword(Keywords.RectClip, valid);
        renderer.Overrides.SetVector(ClipRect, new(rect.Left, rect.Bottom, rect.Right, rect.Top));
        renderer.Overrides.SetMatrix(WorldToCanvas, m_ParentMask?.Get<RectMask3D>()?.World2Canvas ?? Matrix4x4.Identity);
    }

    protected override void OnEnable() => UpdateClipParent();

    protected override void OnDisable() => UpdateClipParent();

    protected override void OnParentChanged() => UpdateClipParent();

    protected override void OnCanvasHierarchyChanged() => UpdateClipParent();
}

/// <summary>The item of a particle emitter.</summary>
public sealed class RectMask3DItemParticleSystem : RectMask3DItem
{
    public override Renderer? Renderer => mRenderer ??= Get<ParticleRenderer>();
}
