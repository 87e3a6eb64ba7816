namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Targets;

/// <summary>One drawable part of an outline target: it draws its silhouette into the target's tile.</summary>
public abstract class OutlineInItemBase : Component, IModelMaskCommandSource, IOutlineSourceInfo, IAlphaMaskData
{
    protected Texture? mTexture;
    protected Mesh? mMesh;

    [Transient]
    public ModelOutlineInfo? OutlineInfo { get; private set; }

    [Transient]
    public OutLineTargetBase? MaskInfo { get; private set; }

    [Transient]
    public Transform? transf { get; private set; }

    [Transient]
    public Transform? MaskRoot { get; private set; }

    public virtual bool enableCmdBuffer => IsRunning;

    public virtual Mesh? Mesh => mMesh ??= new Mesh { Name = Name + " (Outline)" };

    public abstract Texture? MainTexture { get; }

    public virtual Matrix4x4 ObjectToTargetMatrix4X4 =>
        MaskRoot.IsAlive() ? Transform.GetTransformPointToMatrix4x4(MaskRoot) : Matrix4x4.Identity;

    [Transient]
    public virtual MaterialParameters MaskData { get; set; }

    public virtual void Init()
    {
        OutlineInfo = new ModelOutlineInfo();
        transf = Transform;
    }

    public void SetMaskRoot(Transform root) => MaskRoot = root;

    public void SetMaskInfo(OutLineTargetBase target)
    {
        MaskInfo = target;
        if (OutlineInfo is null)
            Init();
        OutlineInfo!.SetMaskTile(target.MaskTile);
    }

    /// <summary>Takes the target's tile.</summary>
    public void SetMaskTitle(ModelMaskTile tile) => OutlineInfo?.SetMaskTile(tile);

    public new virtual void OnUpdate() => CheckDataChange();

    public new virtual void OnLateUpdate() => UpdateMesh();

    public void UpdateMesh() => OutlineInfo?.SetMesh(Mesh);

    /// <summary>The soft mask's rectangle while one masks the part, otherwise the part's mesh, in the mask root's space.</summary>
    public Box GetBoundsByRoot()
    {
        if (MaskRoot.IsGone())
            return default;
        if (MaskData.borderMode != (int)BorderMode.None && MaskData.transfRoot.IsAlive())
            return MaskData.transfRoot.TransformBoundsTo(MaskData.maskRect.ToBoundsByMinMax(), MaskRoot);
        return Transform.TransformBoundsTo(Mesh?.Bounds ?? default, MaskRoot);
    }

    public virtual void AddToCommandBuffer(CommandBuffer buffer)
    {
        if (!IsRunning || OutlineInfo is null)
            return;
        // A part without a texture of its own is solid; the mask texture itself must never be read while drawn into.
        OutlineInfo.SetTexture(MainTexture.OrNull() ?? ImageTexture.White);
        OutlineInfo.SetTransform(ObjectToTargetMatrix4X4);
        OutlineInfo.transfMatrixLocal = Transform.LocalToWorld;
        OutlineInfo.AddToCommandBuffer(buffer);
    }

    public virtual void OnAlphaMaskDataChange(MaterialParameters parameters)
    {
        MaskData = parameters;
        if (OutlineInfo is not null)
            ModelOutlineInfo_AlphaMaskExt.ApplyAlphaMaskData(OutlineInfo, parameters);
    }

    protected virtual void CheckDataChange() { }

    protected override void OnDestroy() => mMesh?.DestroyNow();
}

/// <summary>A renderer of a kind whose shape is not known: it draws nothing, but keeps the material's texture.</summary>
public class OutlineInItemRenderer : OutlineInItemBase
{
    protected Renderer? mRenderer;
    protected Material? mMaterial;

    public override Texture? MainTexture => (mMaterial = mRenderer?.Material ?? mMaterial)?.MainTexture;

    public override void Init()
    {
        base.Init();
        mRenderer = Get<Renderer>();
        mMaterial = mRenderer?.Material;
    }
}

/// <summary>A mesh renderer: the silhouette is the mesh of its filter.</summary>
public sealed class OutlineInItemMeshRenderer : OutlineInItemRenderer
{
    MeshFilter? mFilter;

    public override Mesh? Mesh => mFilter?.Mesh.OrNull() ?? base.Mesh;

    public override void Init()
    {
        base.Init();
        mFilter = Get<MeshFilter>();
    }
}

/// <summary>A sprite: its mesh is cut as the sprite is drawn, and built again whenever the sprite or its shape changes.</summary>
public sealed class OutlineInItemSpriteRenderer : OutlineInItemRenderer
{
    (Sprite? Sprite, SpriteDrawMode Mode, Vector2 Size, bool FlipX, bool FlipY) last;

    public override Texture? MainTexture => (mRenderer as SpriteRenderer)?.Sprite?.Texture;

    // A sliced or tiled sprite is drawn as a grid, and its silhouette must keep the same corners and tiles; a new size,
    // mode or flip reshapes it as a new sprite would.
    protected override void CheckDataChange()
    {
        if (mRenderer is not SpriteRenderer renderer)
            return;
        var shape = (renderer.Sprite, renderer.DrawMode, renderer.Size, renderer.FlipX, renderer.FlipY);
        if (shape == last)
            return;
        last = shape;
        renderer.FillMesh(Mesh!, ByteColor.White);
    }
}
