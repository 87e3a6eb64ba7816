namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Lets a component on a graphic's object replace the material that the graphic is drawn with.</summary>
public interface IMaterialModifier
{
    Material ModifyMaterial(Material material);
}

/// <summary>
/// Something that a canvas draws and a pointer can hit. Changes mark it dirty; it is rebuilt once, before the frame is drawn.
/// </summary>
public abstract class Graphic : GeometryRenderer, IRebuildable
{
    bool areVerticesDirty, isMaterialDirty;
    Material? maskedMaterial;
    Canvas? canvas;

    public event Action? LayoutDirtied;

    public event Action? VerticesDirtied;

    public event Action? MaterialDirtied;

    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>None stands for <see cref="Material.Default"/>.</summary>
    public Material? Material
    {
        get;
        set
        {
            if (Change(ref field, value))
                MarkMaterialDirty();
        }
    }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>None stands for plain white.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The nearest canvas on or above the object, enabled or not.</summary>
    public Canvas? Canvas =>
        canvas.IsAlive() && IsRunning ? canvas : canvas = SceneObject.GetInAncestors<Canvas>(includeInactive: true);

    /// <summary>Screen pixels to one UI unit.</summary>
    public float PixelsPerUnit => Canvas?.PixelsPerUnit ?? 1;

    public void MarkAllDirty()
    {
        MarkLayoutDirty();
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    public void MarkLayoutDirty()
    {
        if (!IsRunning)
            return;
        LayoutRebuild.Mark(RectNode);
        LayoutDirtied?.Invoke();
    }

    public void MarkVerticesDirty() => MarkDirty(ref areVerticesDirty, VerticesDirtied);

    public void MarkMaterialDirty() => MarkDirty(ref isMaterialDirty, MaterialDirtied);

    /// <summary>The material as the stencil masks above this graphic need it.</summary>
    public Material Masked(Material material)
    {
        var depth = Get<IStencilMask>() is { IsMasking: true } ? 0 : Stencils.DepthAbove(Transform);
        var masked = depth > 0 ? Stencils.Acquire(material, StencilSettings.Inside(depth)) : null;
        Stencils.Release(maskedMaterial);
        maskedMaterial = masked;
        return masked ?? material;
    }

    /// <summary>The nearest point of the node's space that lies on a pixel's corner.</summary>
    public Vector2 SnapToPixels(Vector2 point)
    {
        if (Canvas?.Root is not { } root)
            return point;
        var onCanvas = root.Transform.PointToLocal(Transform.PointToWorld(point.WithZ()));
        return Transform.PointToLocal(root.Transform.PointToWorld(root.SnapToPixels(onCanvas))).XY;
    }

    /// <summary>Takes <see cref="GeometryRenderer.Tint"/> to the colour, in unscaled time.</summary>
    public void FadeTint(Color target, float seconds) => TintFades.Start(this, target, IsRunning ? seconds : 0);

    void IRebuildable.Rebuild(RebuildStage stage)
    {
        if (stage != RebuildStage.PreRender || !IsRunning)
            return;
        if (areVerticesDirty)
            RebuildVertices();
        if (isMaterialDirty)
            RebuildMaterial();
    }

    /// <summary>Fills the empty builder, in the node's own space.</summary>
    protected virtual void BuildVertices(VertexBuilder builder) => builder.AddRect(RectNode.Rect, Color, Rect.Unit);

    /// <summary>For a property that changes only how the graphic looks.</summary>
    protected void SetVisual<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            MarkVerticesDirty();
    }

    /// <summary>For a property that may also change the graphic's preferred size or its texture.</summary>
    protected void SetContent<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            MarkAllDirty();
    }

    protected override void OnEnable()
    {
        Refresh();
        NotifyMasked();
    }

    protected override void OnDisable()
    {
        Stencils.Release(maskedMaterial);
        maskedMaterial = null;
        LayoutRebuild.Mark(RectNode);
        NotifyMasked();
    }

    protected override void OnParentChanged() => Refresh();

    protected override void OnCanvasHierarchyChanged() => Refresh();

    protected override void OnRectSizeChanged() => MarkVerticesDirty();

    private protected virtual void OnVerticesRebuilt() { }

    void Refresh()
    {
        canvas = null;
        MarkAllDirty();
    }

    // A stencil mask works only while its graphic does.
    void NotifyMasked()
    {
        if (Get<IStencilMask>() is not null)
            Stencils.NotifyChanged(SceneObject);
    }

    void MarkDirty(ref bool flag, Action? notice)
    {
        if (!IsRunning)
            return;
        flag = true;
        RebuildQueue.Add(this);
        notice?.Invoke();
    }

    void RebuildVertices()
    {
        areVerticesDirty = false;
        Geometry.Clear();
        BuildVertices(Geometry);
        foreach (var effect in SceneObject.Running<MeshEffect>())
            effect.Modify(Geometry);
        GeometryChanged();
        OnVerticesRebuilt();
    }

    void RebuildMaterial()
    {
        isMaterialDirty = false;
        var material = Masked(Material.OrNull() ?? Material.Default);
        foreach (var modifier in SceneObject.Running<IMaterialModifier>())
            material = modifier.ModifyMaterial(material);
        SetAppearance(material, MainTexture);
    }
}
