/*
 * Ties one target object to a shared mask texture and to the controllers that render its outline.
 * OnUpdate registers with the texture, gathers the parts, hands them the tile and connects waiting
 * renders; OnLateUpdate then refreshes meshes, bounds and mask transform, in that order. Dirty
 * flags carry changes from the setters and callbacks to the next update. The mask texture calls
 * back through SetTiles and AddToCommandBuffer, and subclasses can hook in through the virtual
 * methods.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Targets;

/// <summary>Which transform the parts of a target are measured against.</summary>
public enum RootBaseTypeE { BaseTarget, BaseSelf }

/// <summary>
/// The object whose silhouette gets an outline. It gathers the drawable parts below its target, holds one tile of a mask
/// texture, keeps the union of the parts' bounds, and lets the parts draw into the tile every frame.
/// </summary>
public class OutLineTargetBase : Component, IModelMaskTextureCommandSource, IModelMaskInfo
{
    public SceneObject? mTarget;
    /// <summary>
    /// Read only while the parts are gathered, so a later change takes hold after SetTargetDirty.
    /// </summary>
    public RootBaseTypeE mRootBaseType;

    /// <summary>Added to the bounds on each side in x and y.</summary>
    public float mOutlineWidth = 0.26f;

    public bool mIsStatic;

    // Starts set, so that a target placed in a file gathers its parts in its first update.
    protected bool mTargetDirty = true;
    protected bool mTileDirty;
    protected bool mSourceAddDirty;
    protected readonly List<OutlineInItemBase> mItems = [];
    protected readonly List<IOutlineRenderRoot> mRenderList = [];
    /// <summary>
    /// Renders wait here until the next update, so that each has its mask info before its first
    /// callback and adding one from a callback does not change mRenderList while it is walked.
    /// </summary>
    protected readonly List<IOutlineRenderRoot> mRenderWaiteList = [];
    protected Box mBounds;
    CMaskTexture? _maskTexture;
    bool isRegistered;

    public SceneObject? Target => mTarget;

    public bool TargetValid { get; private set; }

    public ModelMaskTile MaskTile { get; private set; }

    public ModelMaskTransform MaskTransform { get; private set; }

    public IReadOnlyList<OutlineInItemBase> Items => mItems;

    /// <summary>Chosen on first use, by whether the target is static at that moment.</summary>
    public CMaskTexture MaskTexture => _maskTexture ??=
        mIsStatic ? OutlineConst.GlobalMaskBlurTextureStatic : OutlineConst.GlobalMaskBlurTexture;

    public int GetNecessaryTileCount => 1;

    /// <summary>
    /// False until the first update has checked the target; until then the mask texture passes this
    /// source over.
    /// </summary>
    public bool enableCmdBuffer => IsRunning && TargetValid;

    public CMaskTexture Texture => MaskTexture;

    ModelMaskTransform IModelMaskInfo.Transform => MaskTransform;

    public ModelMaskTile Tile => MaskTile;

    public virtual Box Bounds => mBounds;

    public void SetTarget(SceneObject? target)
    {
        if (mTarget.IsAlive() && mTarget == target)
            return;
        mTarget = target;
        mTargetDirty = true;
    }

    public void SetTargetDirty() => mTargetDirty = true;

    public void SetOutlineWidth(float width) => mOutlineWidth = width;

    /// <summary>
    /// Matters only until MaskTexture is first read, at the latest on registration; after that the
    /// cached texture stays.
    /// </summary>
    public void SetIsStatic(bool isStatic) => mIsStatic = isStatic;

    public void AddSource()
    {
        MaskTexture.AddSource(this);
        isRegistered = true;
    }

    public void RemoveSource()
    {
        // Without this check, disabling a target that never registered would read MaskTexture and
        // settle the choice of texture.
        if (isRegistered)
            MaskTexture.RemoveSource(this);
        isRegistered = false;
    }

    public void SetContentDirty() => MaskTexture.SetContentDirty();

    public void AddIOutlineRender(IOutlineRenderRoot root)
    {
        if (!mRenderWaiteList.Contains(root))
            mRenderWaiteList.Add(root);
    }

    public void RemoveIOutlineRender(IOutlineRenderRoot root)
    {
        mRenderWaiteList.Remove(root);
        mRenderList.Remove(root);
    }

    /// <summary>
    /// Called by the mask texture from within AddSource, and again whenever it deals its tiles
    /// afresh. On null or an empty array the earlier tile stays and nothing is passed on; otherwise
    /// only the first tile is used, in keeping with a tile count of one.
    /// </summary>
    public void SetTiles(ModelMaskTile[]? tiles)
    {
        if (tiles is not { Length: > 0 })
        {
            _logger.Error($"分配mask纹理达到上限:max:{Transform.GetTransformPath()}");
            return;
        }
        MaskTile = tiles[0];
        mTileDirty = true;
    }

    public void AddToCommandBuffer(CommandBuffer buffer) => OnAddToCommandBuffer(buffer);

    protected static readonly GameLog _logger = new(nameof(OutLineTargetBase));

    protected override void OnCreate() => mTarget ??= SceneObject;

    protected override void OnEnable() => mSourceAddDirty = true;

    protected override void OnDisable() => RemoveSource();

    protected override void OnUpdate()
    {
        TargetValid = mTarget.IsAlive();
        // Comes before the tile step below: AddSource calls SetTiles at once, so a new tile
        // reaches the parts in this same update.
        if (mSourceAddDirty)
        {
            AddSource();
            mSourceAddDirty = false;
        }
        if (mTargetDirty)
            UpdateTargetInfo();
        if (mTileDirty)
        {
            OnTilesChange();
            mTileDirty = false;
        }
        // Done while mTargetDirty is still set, so that a render joining in this update also hears
        // of the newly gathered parts.
        ConnectWaitingRenders();
        if (mTargetDirty)
        {
            foreach (var render in mRenderList)
                render.UpdateTargetInfo();
            mTargetDirty = false;
        }
        if (TargetValid)
            foreach (var item in mItems)
                item.OrNull()?.OnUpdate();
        foreach (var render in mRenderList)
            render.OnUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (!TargetValid)
            return;
        // The order matters: the bounds are read from the meshes refreshed here, the mask
        // transform from the bounds, and the renders come after all of them.
        foreach (var item in mItems)
            item.OrNull()?.OnLateUpdate();
        RecalculateBounds();
        RecalculateMaskTransform();
        foreach (var render in mRenderList)
            render.OnLateUpdate();
        OnTargetLateUpdate();
    }

    /// <summary>After the target's own late work; nothing in the base.</summary>
    protected virtual void OnTargetLateUpdate() { }

    /// <summary>Gathers the UI graphics and then the renderers below the target, skipping excluded parts.</summary>
    public virtual void UpdateTargetInfo()
    {
        mItems.Clear();
        if (mTarget.IsGone())
            return;
        var root = mRootBaseType == RootBaseTypeE.BaseTarget ? mTarget.Transform : Transform;
        // Inactive parts are gathered too, so switching one on needs no new gathering. The order
        // of the list is also the order in which the parts draw.
        foreach (var graphic in mTarget.GetAllInDescendants<Graphic>(includeInactive: true))
            Collect(graphic, UIItemType(graphic), root);
        foreach (var renderer in mTarget.GetAllInDescendants<Renderer>(includeInactive: true))
            Collect(renderer, RendererItemType(renderer), root);
    }

    public virtual void RecalculateBounds()
    {
        var bounds = default(Box);
        var first = true;
        foreach (var item in mItems)
        {
            if (item.IsGone())
                continue;
            // A disabled part holds the bounds where they are until it is enabled again.
            if (!item.Enabled)
                return;
            var itemBounds = item.GetBoundsByRoot();
            // The first box is taken as it is; joining it to the default box would pull the origin
            // into the bounds.
            bounds = first ? itemBounds : bounds.Including(itemBounds);
            first = false;
        }
        SetBounds(bounds);
    }

    public virtual void RecalculateMaskTransform()
    {
        // Scaling the longer side to 1 fits the whole shape and keeps its proportions. Parts
        // spanning 3 by 1 with a width of 0.26 give a box of 3.52 by 1.52, hence a scale of 1 /
        // 3.52, about 0.284.
        var size = mBounds.Size;
        MaskTransform = new()
        {
            Offset = mBounds.Center.XY,
            Scale = 1 / (size.X > size.Y ? size.X : size.Y),
            bounds = mBounds,
        };
        OnMaskTransformChange();
    }

    protected virtual void OnAddToCommandBuffer(CommandBuffer buffer)
    {
        foreach (var item in mItems)
            item.OrNull()?.AddToCommandBuffer(buffer);
    }

    protected virtual void OnTilesChange()
    {
        foreach (var item in mItems)
            item.OrNull()?.SetMaskTitle(MaskTile);
    }

    protected virtual void OnMaskTransformChange()
    {
        foreach (var item in mItems)
            item.OrNull()?.OutlineInfo?.SetMaskTransform(MaskTransform);
    }

    protected virtual void OnBoundsChange() { }

    void SetBounds(Box bounds)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        min -= new Vector3(mOutlineWidth, mOutlineWidth, 0);
        max += new Vector3(mOutlineWidth, mOutlineWidth, 0);
        mBounds = Box.FromCorners(min, max);
        // The renders are told even when the box is the same as before. During a late update,
        // MaskTransform still holds its earlier value at this point.
        foreach (var render in mRenderList)
            render.OnBoundsChange();
        OnBoundsChange();
    }

    void ConnectWaitingRenders()
    {
        if (mRenderWaiteList.Count == 0)
            return;
        foreach (var render in mRenderWaiteList)
        {
            render.SetIMaskInfo(this);
            mRenderList.Add(render);
        }
        mRenderWaiteList.Clear();
    }

    void Collect(Component part, Type itemType, Transform root)
    {
        if (part.IsOutlineXItemExclude())
            return;
        // An item already on the part is reused and Init runs only for one added here; SetMaskInfo
        // initialises an item that still has no OutlineInfo.
        var item = part.GetComponentOrAdd<OutlineInItemBase>((_, _) => itemType, added => added.Init());
        if (item is null)
            return;
        mItems.Add(item);
        item.SetMaskRoot(root);
        item.SetMaskInfo(this);
    }

    static Type UIItemType(Graphic graphic) => graphic switch
    {
        RichText => typeof(OutlineInItemRichText),
        PlainText => typeof(OutlineInItemStaticText),
        _ => typeof(OutlineInItemUIToolkit),
    };

    /// <summary>
    /// The sprite case matches the exact type, so a type derived from SpriteRenderer gets
    /// OutlineInItemRenderer instead.
    /// </summary>
    static Type RendererItemType(Renderer renderer) => renderer switch
    {
        _ when renderer.GetType() == typeof(SpriteRenderer) => typeof(OutlineInItemSpriteRenderer),
        MeshRenderer => typeof(OutlineInItemMeshRenderer),
        _ => typeof(OutlineInItemRenderer),
    };
}
