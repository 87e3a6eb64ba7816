/*
 * Gathers the renderers below a root, puts masking copies of their materials on them through an
 * AlphaMaskable3D component beside each, and keeps the mask's parameters on those copies current.
 * Setters and callers only raise flags or fill sets; OnLateUpdate does the work. It first settles
 * which renderers are masked, then fills _parameters, and last hands them to the materials and
 * components in the dirty sets, so a renderer that joins gets its copy and current parameters in
 * the same frame. Disabling gives the original materials back, and enabling gathers again.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>
/// Fades every renderer below a root by a soft mask: a rectangle in the space of a target transform, which a texture
/// can soften. It draws nothing itself: it gives the renderers masking copies of their materials, one for each original,
/// and uploads the parameters to them whenever anything changed.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a step of 0.00001: a shift of 0.000005
    /// squares to 2.5e-11 and is ignored, one of 0.00002 squares to 4e-10 and is stored.
    /// </summary>
    const float ChangeTolerance = 1e-10f;

    static readonly GameLog _logger = new(nameof(Mask));

    /// <summary>The mask's parent, unless given.</summary>
    public Transform? mMaskRoot;
    public Texture? mainTex;
    public Vector2 mainTexTiling = Vector2.One;
    public Vector2 mainTexOffset;

    /// <summary>In the space of <see cref="mMaskRectTarget"/>.</summary>
    public Rect mMaskRect = new(0, 0, 17, 7.5f);

    /// <summary>The mask's own transform, unless given.</summary>
    public Transform? mMaskRectTarget;

    /// <summary>How much each channel of the texture counts.</summary>
    public Color mMaskWeight = new(1, 1, 1, 0);

    bool _isMaskingEnabled = true;
    bool mParamsDirty = true;
    bool mNodeDirty = true;
    readonly HashSet<Material> mMatDirtyList = [];
    readonly HashSet<Renderer> mRendDirtyList = [];
    readonly HashSet<Renderer> mRendererList = [];
    /// <summary>
    /// Renderers newly put in mRendererList that still need their component and copy; UpdateNodeSub
    /// sets them up and empties it.
    /// </summary>
    readonly HashSet<Renderer> mRendererListAdd = [];
    readonly HashSet<Transform> mNodeListAdd = [];
    readonly HashSet<Transform> mNodeListRemove = [];
    readonly List<Renderer> found = [];
    readonly List<IAlphaMaskData> receivers = [];
    MaterialReplacements? mReplacement;
    /// <summary>
    /// Holds what was last filled in, not the present state of the fields; CheckTransform relies on
    /// that to notice a moved target.
    /// </summary>
    MaterialParameters _parameters;

    public Color MaskWeight => mMaskWeight;
    public Rect MaskRect => mMaskRect;
    public Transform? MaskRoot => mMaskRoot;

    [Transient]
    public IReadOnlyCollection<Renderer> MaskedRenderers => mRendererList;

    [Transient]
    public MaterialParameters Parameters => _parameters;

    /// <summary>Changing it only uploads the parameters again.</summary>
    [Transient]
    public bool IsMaskingEnabled
    {
        get => _isMaskingEnabled;
        set
        {
            if (value == _isMaskingEnabled)
                return;
            _isMaskingEnabled = value;
            mParamsDirty = true;
        }
    }

    [Transient]
    public Texture? MainTex
    {
        get => mainTex;
        set
        {
            if (value == mainTex)
                return;
            mainTex = value;
            mParamsDirty = true;
        }
    }

    [Transient]
    public Vector2 MainTexTiling
    {
        get => mainTexTiling;
        set => SetChanged(ref mainTexTiling, value);
    }

    [Transient]
    public Vector2 MainTexOffset
    {
        get => mainTexOffset;
        set => SetChanged(ref mainTexOffset, value);
    }

    MaterialReplacements Replacement => mReplacement ??= new([new MaterialReplacer3dImpl()], SetMaterialDirty);

    public static Vector4 ToVector4(Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    public void ChangeMaskTexture(Texture? texture) => MainTex = texture;

    /// <summary>Takes effect with the next refresh.</summary>
    public void SetMaskWeight(Color weight) => mMaskWeight = weight;

    /// <inheritdoc cref="SetMaskWeight"/>
    public void SetMaskRect(Rect rect) => mMaskRect = rect;

    /// <inheritdoc cref="SetMaskWeight"/>
    public void SetMaskRectCenter(Vector3 position) => mMaskRect.Center = position.XY;

    /// <inheritdoc cref="SetMaskWeight"/>
    public void SetMaskRectTarget(Transform? target) => mMaskRectTarget = target;

    /// <inheritdoc cref="SetMaskWeight"/>
    public void SetMaskRoot(Transform? root) => mMaskRoot = root;

    /// <summary>
    /// Call it after SetMaskWeight, SetMaskRect or SetMaskRectCenter, which only store their value.
    /// A new root needs SetNodeDirty instead, since only that gathers renderers again.
    /// </summary>
    public void FlagForRefresh() => mParamsDirty = true;

    public void SetParamDirty() => mParamsDirty = true;

    /// <summary>The renderers below the root are gathered anew.</summary>
    public void SetNodeDirty() => mParamsDirty = mNodeDirty = true;

    /// <summary>
    /// Cancels a pending removal of the same item, so the later of the two calls wins. The
    /// renderers below the item are looked up in the late update, not here.
    /// </summary>
    public void AddMaskItem(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        mNodeListRemove.Remove(item.Transform);
        mNodeListAdd.Add(item.Transform);
        mParamsDirty = true;
    }

    public void RemoveMaskItem(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        mNodeListAdd.Remove(item.Transform);
        mNodeListRemove.Add(item.Transform);
        mParamsDirty = true;
    }

    /// <summary>Gives every masked renderer its own material back.</summary>
    public void Clear()
    {
        foreach (var renderer in mRendererList)
            DisableNodeItem(renderer);
        mRendererList.Clear();
    }

    public void UpdateNode()
    {
        if (!mNodeDirty)
            return;
        // Emptied without disabling anything: renderers still below the root keep their copies,
        // and the empty list lets AddRenderToList queue them for InitNodeItem again.
        mRendererList.Clear();
        // The flag stays raised while the root is gone, so a root given later is gathered without
        // another call.
        if (mMaskRoot.IsGone())
            return;
        foreach (var renderer in RenderersBelow(mMaskRoot))
            AddRenderToList(renderer);
        mNodeDirty = false;
    }

    public void SetMaterialDirty(Material material) => mMatDirtyList.Add(material);

    public void SetRendererDirty(Renderer? renderer)
    {
        if (renderer is not null)
            mRendDirtyList.Add(renderer);
    }

    protected override void OnCreate()
    {
        mMaskRoot ??= Transform.Parent;
        if (mMaskRoot is null)
        {
            _logger.Error("mMaskRoot is Null");
            return;
        }
        mMaskRectTarget ??= Transform;
        mMaskRoot.SceneObject.GetOrAdd<AlphaMaskRoot>();
        SetNodeDirty();
    }

    protected override void OnEnable() => SetNodeDirty();

    protected override void OnDisable() => Clear();

    protected override void OnFocus(bool hasFocus) => mParamsDirty |= hasFocus;

    protected override void OnDestroy()
    {
        mReplacement?.DestroyAllAndClear();
        mMatDirtyList.Clear();
        mRendDirtyList.Clear();
        mRendererList.Clear();
        mRendererListAdd.Clear();
        mNodeListAdd.Clear();
        mNodeListRemove.Clear();
        mainTex = null;
    }

    protected override void OnLateUpdate()
    {
        UpdateNode();
        if (mMaskRoot.IsAlive())
            UpdateNodeSub();
        CheckTransform();
        UpdateMaterialParam();
        UpdateMaterialDirty();
        UpdateRendererDirty();
    }

    /// <summary>
    /// The skeletal check comes first, so a renderer beside a SkeletalPlayer takes that kind
    /// whatever its own type. The particle test wants the exact type; a derived one would get the
    /// plain component, which handles only the main material.
    /// </summary>
    internal static Type TypeRoute(Renderer renderer) =>
        renderer.SceneObject.Get<SkeletalPlayer>() is not null || renderer is SkeletalRenderer ? typeof(AlphaMaskItemSkeleton2d)
        : renderer.GetType() == typeof(ParticleRenderer) ? typeof(AlphaMaskItemParticleSystem)
        : typeof(AlphaMaskable3D);

    void UpdateNodeSub()
    {
        // Removals run before additions, so an item added below a removed one can be masked again
        // in the same pass.
        foreach (var node in mNodeListRemove)
            foreach (var renderer in RenderersBelow(node))
                RemoveRenderForList(renderer);
        mNodeListRemove.Clear();
        foreach (var node in mNodeListAdd)
            foreach (var renderer in RenderersBelow(node))
                AddRenderToList(renderer);
        mNodeListAdd.Clear();
        foreach (var renderer in mRendererListAdd)
            if (renderer.IsAlive())
                InitNodeItem(renderer);
        mRendererListAdd.Clear();
    }

    void CheckTransform()
    {
        // Moving the target calls no setter here, so its matrix is compared with the one last
        // filled in.
        if (mMaskRectTarget.IsAlive() && mMaskRectTarget.WorldToLocal != _parameters.worldToMask)
            mParamsDirty = true;
    }

    void UpdateMaterialParam()
    {
        if (!mParamsDirty)
            return;
        FillMaskParam();
        Replacement.ApplyAll();
        mRendDirtyList.UnionWith(mRendererList);
        mParamsDirty = false;
    }

    /// <summary>
    /// Also serves copies made this frame when the parameters themselves did not change and
    /// UpdateMaterialParam did nothing.
    /// </summary>
    void UpdateMaterialDirty()
    {
        foreach (var material in mMatDirtyList)
            if (material.IsAlive())
                material.Apply(_parameters);
        mMatDirtyList.Clear();
    }

    void UpdateRendererDirty()
    {
        foreach (var renderer in mRendDirtyList)
        {
            if (renderer.IsGone())
                continue;
            foreach (var receiver in renderer.SceneObject.GetAll(receivers))
                receiver.OnAlphaMaskDataChange(_parameters);
            receivers.Clear();
        }
        mRendDirtyList.Clear();
    }

    void FillMaskParam()
    {
        _parameters.texture = mainTex;
        _parameters.maskRect = ToVector4(mMaskRect);
        // Turns offset and tiling into corners: offset (0.25, 0) with tiling (0.5, 1) gives left
        // 0.25, bottom 0, right 0.75, top 1.
        _parameters.maskRectUV = new(
            mainTexOffset.X, mainTexOffset.Y, mainTexOffset.X + mainTexTiling.X, mainTexOffset.Y + mainTexTiling.Y);
        _parameters.maskChannelWeights = mMaskWeight;
        _parameters.worldToMask = mMaskRectTarget.OrNull()?.WorldToLocal ?? Matrix4x4.Identity;
        _parameters.transfRoot = mMaskRectTarget;
        _parameters.borderMode = (int)BorderMode.Simple;
    }

    void AddRenderToList(Renderer renderer)
    {
        // The && binds tighter than the ||: inactivity rules a renderer out only when it is
        // disabled and its object is inactive in the tree. One that is just disabled, or just on a
        // hidden object, can still be taken.
        if (renderer.IsAlphaMaskItemExclude() || !renderer.Enabled && !renderer.SceneObject.IsActiveInTree)
            return;
        // A particle renderer may have only a trail material, so a missing main one does not rule
        // it out. The exact type matches TypeRoute, whose particle component can work from the
        // trail.
        var hasTrailOnly = renderer is ParticleRenderer { TrailMaterial: not null } && renderer.GetType() == typeof(ParticleRenderer);
        if (renderer.Material is null && !hasTrailOnly)
            return;
        if (mRendererList.Add(renderer))
            mRendererListAdd.Add(renderer);
    }

    void RemoveRenderForList(Renderer renderer)
    {
        if (mRendererList.Remove(renderer))
            DisableNodeItem(renderer);
    }

    /// <summary>
    /// AlphaMaskable3D puts the original back in its OnDisable, so switching it off is enough; the
    /// component stays for later use.
    /// </summary>
    static void DisableNodeItem(Renderer renderer) => renderer.OrNull()?.Get<AlphaMaskable3D>()?.Enabled = false;

    void InitNodeItem(Renderer renderer)
    {
        var maskable = renderer.GetComponentOrAdd<AlphaMaskable3D>((_, _) => TypeRoute(renderer), added => added.Init());
        if (maskable is null)
            return;
        maskable.Enabled = true;
        // Still replaced from an earlier gather: the renderer already carries the copy, and
        // copying that would lose sight of the original. The known pair is registered instead.
        if (maskable.Replaced)
        {
            RegisterPairs(maskable);
            return;
        }
        if (maskable.RenderMaterial is not { } material)
        {
            _logger.Error($"Asset Error material is null:{renderer.Transform.GetTransformPath()}");
            return;
        }
        if (Replacement.Get(material) is { } replacement)
        {
            // RenderMaterial prefers the trail's material, so a different main material needs a
            // copy of its own. It must be set before ReplaceMaterial, which reads MainReplacement.
            if (maskable is AlphaMaskItemParticleSystem { MainMaterial: { } main } particles && main != material)
            {
                particles.MainReplacement = Replacement.Get(main);
                if (particles.MainReplacement is { } mainCopy)
                    SetMaterialDirty(mainCopy);
            }
            maskable.ReplaceMaterial(replacement);
            SetMaterialDirty(replacement);
            SetRendererDirty(renderer);
            return;
        }
        // The renderer stays in mRendererList, so it is not queued and logged again each frame;
        // the next full gather tries it anew.
        _logger.Error($"{renderer.Transform.GetTransformPath()} not support soft mask ,material:{material.Name}, "
            + $"Mask:{Transform.GetTransformPath()}.\nshader:{material.Shader.Name}");
    }

    void RegisterPairs(AlphaMaskable3D maskable)
    {
        // A particle's main slot that got no copy holds the same material on both sides;
        // registering that would pass the original off as its own copy.
        if (maskable.original is { } kept && maskable.replacement is { } copy && kept != copy)
            Replacement.Register(kept, copy);
        if (maskable is AlphaMaskItemParticleSystem { originalTrail: { } trail, replacementTrail: { } trailCopy })
            Replacement.Register(trail, trailCopy);
    }

    /// <summary>
    /// The result is a shared buffer that the next call empties, so a caller must finish its loop
    /// before calling again. A node that is gone gives an empty list.
    /// </summary>
    List<Renderer> RenderersBelow(Transform node)
    {
        found.Clear();
        return node.IsAlive() ? node.SceneObject.GetAllInDescendants(includeInactive: true, found) : found;
    }

    void SetChanged(ref Vector2 stored, Vector2 value)
    {
        if (Vector2.DistanceSquared(stored, value) < ChangeTolerance)
            return;
        stored = value;
        mParamsDirty = true;
    }
}
