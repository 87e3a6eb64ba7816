namespace Halvrin.Tavrune.Client.Game.UI.Masks;

/// <summary>
/// Cuts every renderer below a root to a rectangle, which a texture can soften. It draws nothing itself: it gives the
/// renderers masking copies of their materials, one for each original, and keeps the copies up to date.
/// </summary>
public sealed class Mask : Component
{
    static readonly PropertyId WorldToMaskId = "_WorldToMask", TextureId = "_SoftMask", RectId = "_SoftMaskRect";
    static readonly PropertyId RectUVId = "_SoftMaskUVRect", WeightsId = "_SoftMaskWeights";

    /// <summary>The mask's parent, unless given.</summary>
    public Transform? mMaskRoot;

    /// <summary>In the space of <see cref="mMaskRectTarget"/>.</summary>
    public Rect mMaskRect = new(0, 0, 17, 7.5f);

    /// <summary>The mask's own transform, unless given.</summary>
    public Transform? mMaskRectTarget;
    public Texture? mainTex;
    public Vector2 mainTexTiling = Vector2.One;
    public Vector2 mainTexOffset;

    /// <summary>How much each channel of the texture counts.</summary>
    public Color mMaskWeight = new(1, 1, 1, 0);

    /// <summary>The masked renderers, each with the material that it had.</summary>
    readonly Dictionary<Renderer, Material> mRendererList = [];
    readonly Dictionary<Material, Material> mReplacement = [];
    readonly HashSet<Transform> mNodeListAdd = [];
    readonly HashSet<Transform> mNodeListRemove = [];

    Matrix4x4 worldToMask;
    bool mParamsDirty = true;
    bool mNodeDirty = true;

    public Rect MaskRect => mMaskRect;

    public static Vector4 ToVector4(Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    /// <summary>Takes effect with the next refresh.</summary>
    public void SetMaskRect(Rect rect) => mMaskRect = rect;

    public void FlagForRefresh() => mParamsDirty = true;

    public void SetParamDirty() => mParamsDirty = true;

    /// <summary>The renderers below the root are gathered anew.</summary>
    public void SetNodeDirty() => mParamsDirty = mNodeDirty = true;

    public void AddMaskItem(SceneObject item) => Move(item, from: mNodeListRemove, to: mNodeListAdd);

    public void RemoveMaskItem(SceneObject item) => Move(item, from: mNodeListAdd, to: mNodeListRemove);

    /// <summary>Gives every renderer its own material back.</summary>
    public void Clear()
    {
        foreach (var renderer in mRendererList.Keys)
            Unmask(renderer);
    }

    protected override void OnCreate()
    {
        mMaskRoot ??= Transform.Parent;
        mMaskRectTarget ??= Transform;
        if (mMaskRoot is null)
            EngineLog.Error("mMaskRoot is Null");
    }

    protected override void OnEnable() => SetNodeDirty();

    protected override void OnDisable() => Clear();

    protected override void OnFocus(bool hasFocus) => mParamsDirty |= hasFocus;

    protected override void OnDestroy()
    {
        foreach (var copy in mReplacement.Values)
            copy.Destroy();
        mReplacement.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (mMaskRoot.IsGone() || mMaskRectTarget.IsGone())
            return;
        if (mNodeDirty)
            mNodeListAdd.Add(mMaskRoot);
        mNodeDirty = false;
        if (mNodeListAdd.Count + mNodeListRemove.Count > 0)
            UpdateNodeSub();

        if (!mParamsDirty && mMaskRectTarget.WorldToLocal == worldToMask)
            return;
        (worldToMask, mParamsDirty) = (mMaskRectTarget.WorldToLocal, false);
        foreach (var copy in mReplacement.Values)
            Upload(copy);
    }

    static IEnumerable<Renderer> RenderersBelow(HashSet<Transform> roots) =>
        roots.Where(root => root.IsAlive())
            .SelectMany(root => root.SceneObject.GetAllInDescendants<Renderer>(includeInactive: true));

    void Move(SceneObject item, HashSet<Transform> from, HashSet<Transform> to)
    {
        ArgumentNullException.ThrowIfNull(item);
        from.Remove(item.Transform);
        to.Add(item.Transform);
        mParamsDirty = true;
    }

    void UpdateNodeSub()
    {
        foreach (var renderer in RenderersBelow(mNodeListRemove))
            Unmask(renderer);
        foreach (var renderer in RenderersBelow(mNodeListAdd))
        {
            if (renderer.Material is { } original && mRendererList.TryAdd(renderer, original))
                renderer.Material = ReplacementOf(original);
        }
        mNodeListRemove.Clear();
        mNodeListAdd.Clear();
    }

    void Unmask(Renderer renderer)
    {
        if (mRendererList.Remove(renderer, out var original))
            renderer.OrNull()?.Material = original;
    }

    Material ReplacementOf(Material original)
    {
        if (mReplacement.TryGetValue(original, out var copy))
            return copy;
        copy = mReplacement[original] = new Material(original) { Name = original.Name + "-mask" };
        copy.SetKeyword(Keywords.SoftMask, true);
        return copy;
    }

    void Upload(Material copy)
    {
        copy.SetMatrix(WorldToMaskId, worldToMask);
        copy.SetTexture(TextureId, mainTex);
        copy.SetVector(RectId, ToVector4(mMaskRect));
        copy.SetVector(RectUVId, ToVector4(new(mainTexOffset, mainTexTiling)));
        copy.SetColor(WeightsId, mMaskWeight);
    }
}
