using Halvrin.Tavrune.Engine.UI.Masks;

namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>Hands the rectangle of the governing <see cref="RectClip"/> to a renderer.</summary>
public class RectMask3DItem : Component, IClippable
{
    /// <summary>Unless set, the object's own.</summary>
    public Renderer? mRenderer;

    RectClip? m_ParentMask;
    RectMask3D? m_ParentMask3d;
    Rect clipRect;
    bool isClipValid;
    Matrix4x4? world2Canvas;
    RectNode? mRectTransf;

    Matrix4x4 World2Canvas => m_ParentMask3d.OrNull()?.World2Canvas ?? Matrix4x4.Identity;

    public virtual Renderer? Renderer => mRenderer ??= Get<Renderer>();

    public RectNode rectTransform => mRectTransf = mRectTransf.OrNull() ?? SceneObject.GetOrAdd<RectNode>();

    public bool maskable => true;

    public void UpdateClipParent()
    {
        var clip = IsRunning ? RectClip.Governing(Transform) : null;
        if (m_ParentMask is not null && (clip != m_ParentMask || clip is { IsRunning: false }))
            m_ParentMask.Remove(this);
        // The clip hands its rectangle over as soon as it takes an item, and the matrix must be known by then.
        if (clip is not null)
            m_ParentMask3d = clip.Get<RectMask3D>();
        if (clip is { IsRunning: true })
            clip.Add(this);
        m_ParentMask = clip;
    }

    public void RecalculateClipping() => UpdateClipParent();

    public void SetClipSoftness(Vector2 softness) { }

    public void Cull(Rect clip, bool valid) { }

    public void SetClipRect(Rect rect, bool valid)
    {
        if (Renderer.OrNull() is not { } renderer)
            return;
        (clipRect, isClipValid, world2Canvas) = (rect, valid, World2Canvas);
        // On its own copy: renderers outside the clip share the material, and would be cut to nothing.
        RectMask3dUtilExt.SetRectClipActive(renderer.OwnMaterial, valid);
        RectMask3dUtilExt.SetRectClipRect(renderer, rect, world2Canvas.Value);
    }

    // The clip tells only of a new rectangle; the canvas may move under an unchanged one, so its matrix is watched.
    protected override void OnLateUpdate()
    {
        if (world2Canvas is { } last && m_ParentMask is not null && last != World2Canvas)
            SetClipRect(clipRect, isClipValid);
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
