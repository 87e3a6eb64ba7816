namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Controllers;

/// <summary>Connects a set of outline renders to one outline target and lets them draw from its mask every frame.</summary>
public class MaskControllerBase : Component, IOutlineRenderRoot
{
    public SceneObject? mTarget;
    public float mOutlineWidth = 0.16f;

    protected SceneObject? mTargetCur;

    // Starts set, so that a target given in a file is taken when the controller is created.
    protected bool mTargetDirty = true;
    protected List<IOutlineRender> mRenderList = [];
    protected OutLineTargetBase? mTargetBase;
    protected IModelMaskInfo? mMaskInfo;

    public SceneObject? Target => mTargetCur;

    [Transient]
    public IModelMaskInfo? MaskInfo => mMaskInfo;

    public IReadOnlyList<IOutlineRender> RenderList => mRenderList;

    public virtual Box Bounds => mMaskInfo?.Bounds ?? default;

    public virtual bool isStaticOutline => false;

    public bool enableRender => IsRunning;

    public string GetTransformPath() => Transform.GetTransformPath();

    public void SetTarget(SceneObject? target)
    {
        if (mTargetCur.IsAlive() && mTargetCur == target)
            return;
        RemoveIOutlineRender();
        if (target.IsAlive())
        {
            mTargetBase = target.GetComponentOrAdd<OutLineTargetBase>();
            mTargetBase.SetIsStatic(isStaticOutline);
            mTargetBase.SetOutlineWidth(mOutlineWidth);
            mTargetBase.SetContentDirty();
            mTargetBase.AddIOutlineRender(this);
        }
        else
            mTargetBase = null;
        mTargetCur = target;
        mTargetDirty = true;
    }

    public void SetTargetDirty() => mTargetDirty = true;

    public void SetIMaskInfo(IModelMaskInfo info)
    {
        mMaskInfo = info;
        if (mRenderList.Count == 0)
            InitField();
        foreach (var render in mRenderList)
            render.SetIMaskInfo(info);
    }

    public void UpdateData()
    {
        foreach (var render in mRenderList)
            render.UpdateData();
    }

    public void AddIOutlineRender() => mTargetCur.OrNull()?.Get<OutLineTargetBase>()?.AddIOutlineRender(this);

    public void RemoveIOutlineRender() => mTargetCur.OrNull()?.Get<OutLineTargetBase>()?.RemoveIOutlineRender(this);

    public void SetContentDirty() => mTargetBase.OrNull()?.SetContentDirty();

    /// <summary>The renders among the active objects below.</summary>
    public virtual void InitField() => mRenderList = SceneObject.GetAllInDescendants<IOutlineRender>();

    public new virtual void OnUpdate() { }

    public new virtual void OnLateUpdate() => UpdateData();

    public virtual void OnBoundsChange() { }

    public virtual void UpdateTargetInfo() { }

    protected override void OnCreate()
    {
        InitField();
        if (mTarget.IsAlive() && mTargetDirty)
            SetTarget(mTarget);
    }

    protected override void OnEnable()
    {
        mTargetDirty = true;
        AddIOutlineRender();
    }

    protected override void OnDisable() => RemoveIOutlineRender();

    protected override void OnDestroy() => mRenderList.Clear();
}

/// <summary>An outline controller with up to six render nodes, each switched on and off on its own.</summary>
public class OutLineControllerBase : MaskControllerBase
{
    public Transform? mOutlineNode;
    public Transform? mOutlineLightNode;
    public Transform? mInlineNode;
    public Transform? mInnerLightNode;
    public Transform? mOverlayNode1;
    public Transform? mOverlayNode2;

    /// <summary>Nodes meant to sit above the UI target.</summary>
    public List<Transform> UpList = [];

    /// <summary>Nodes meant to sit below the UI target.</summary>
    public List<Transform> DownList = [];

    [Transient] public IOutlineRender? OutlineRender { get; private set; }
    [Transient] public IOutlineRender? OutlineLightRender { get; private set; }
    [Transient] public IOutlineRender? InlineRender { get; private set; }
    [Transient] public IOutlineRender? InnerLightRender { get; private set; }
    [Transient] public IOutlineRender? OverlayRender1 { get; private set; }
    [Transient] public IOutlineRender? OverlayRender2 { get; private set; }

    public void SetActiveOutline(bool isActive) => SetActive(mOutlineNode, isActive);

    public void SetActiveOutlineLight(bool isActive) => SetActive(mOutlineLightNode, isActive);

    public void SetActiveInline(bool isActive) => SetActive(mInlineNode, isActive);

    public void SetActiveInnerLight(bool isActive) => SetActive(mInnerLightNode, isActive);

    public void SetActiveOverlay1(bool isActive) => SetActive(mOverlayNode1, isActive);

    public void SetActiveOverlay2(bool isActive) => SetActive(mOverlayNode2, isActive);

    public override void InitField()
    {
        mRenderList = [];
        OutlineRender = Take(mOutlineNode);
        OutlineLightRender = Take(mOutlineLightNode);
        InlineRender = Take(mInlineNode);
        InnerLightRender = Take(mInnerLightNode);
        OverlayRender1 = Take(mOverlayNode1);
        OverlayRender2 = Take(mOverlayNode2);
    }

    static void SetActive(Transform? node, bool isActive) => node.OrNull()?.SceneObject.Active = isActive;

    IOutlineRender? Take(Transform? node)
    {
        if (node.OrNull()?.SceneObject.Get<IOutlineRender>() is not { } render)
            return null;
        mRenderList.Add(render);
        return render;
    }
}

/// <summary>The outline controller of scene content, whose mask is drawn every frame.</summary>
public sealed class ModelOutLineController : OutLineControllerBase;

/// <summary>
/// The outline controller of UI content. Its mask is static, drawn again only after a change, and it sizes itself to the
/// target's bounds with its pivot on the target's origin.
/// </summary>
public sealed class OutLineControllerUIToolkit : OutLineControllerBase
{
    public bool syncPosition = true;

    public override bool isStaticOutline => true;

    public override void OnBoundsChange()
    {
        if (Transform is not RectNode node || mTargetCur.IsGone())
            return;
        var bounds = Bounds;
        node.SetSize(Axis.Horizontal, bounds.Size.X);
        node.SetSize(Axis.Vertical, bounds.Size.Y);
        var origin = mTargetCur.Transform.TransformPointTo(Vector3.Zero, Transform);
        var pivot = origin.InverseLerp(bounds.Min, bounds.Max);
        node.Pivot = pivot.XY;
        if (Transform.Parent is not null && syncPosition)
            Transform.Position = mTargetCur.Transform.Position;
    }
}
