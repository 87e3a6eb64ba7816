using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

/// <summary>
/// Moves the pages of a list inside a viewport by drags, with resistance or a stop at the ends, coasting and a damped bounce.
/// No content node moves: every movement adds one offset to each present page. Which pages exist is the list's business.
/// </summary>
public abstract partial class ScrollAreaBase : UIComponent, IDragTarget, IWheelTarget
{
    const float ElasticFactor = 0.6f;
    const float BounceSmoothTime = 0.1f;
    const float BorderTolerance = 0.001f;
    const float InertiaSeconds = 3;
    const float RestTolerance = 0.5f;

    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum MovementType
    {
        Elastic = 0,
        Clamped = 1,
    }

    public enum DragDir
    {
        ToNegative = -1,
        None = 0,
        ToPositive = 1,
    }

    public enum NPDir
    {
        Negative = -1,
        None = 0,
        Positive = 1,
    }

    protected DragDir _lastDragDir;
    protected RectNode? _transViewport;
    protected float _timerInertia;
    protected float _moveDeltaInertia;
    protected bool _enableInertiaCheck;
    float _velocity;
    protected bool _enableElasticCheck = true;
    protected Action? _onMoving;

    /// <summary>UI units that a notch of the mouse wheel moves the pages.</summary>
    public float wheelStep { get; set; } = 60;

    public Direction direction { get; set; }

    public MovementType movementType { get; set; }

    public bool inertia { get; set; } = true;

    public bool enableDrag { get; set; } = true;

    public Action? onMoving { set => _onMoving = value; }

    public Transform transform => Transform;

    public SceneObject sceneObject => SceneObject;

    public RectNode rectTransform => RectNode;

    /// <summary>The index of the page at the end toward growing coordinates.</summary>
    public int PositivePageIndex =>
        pages is { Count: > 0 } present ? (direction == Direction.Horizontal ? present[^1] : present[0]).index : -1;

    protected abstract float toPositiveBorderPos { get; }

    protected abstract float toNegativeBorderPos { get; }

    protected abstract List<RenderPage>? pages { get; }

    protected abstract int totalPageCount { get; }

    protected abstract RenderPage? negativeStopPage { get; }

    protected abstract RenderPage? positiveStopPage { get; }

    protected bool IsVertical => direction == Direction.Vertical;

    /// <summary>Whether pages lie beyond the view's far edge, below it or to its right, so that the list scrolls on.</summary>
    internal bool HasMoreAfter
    {
        get
        {
            if (pages is not { Count: > 0 } present)
                return false;
            var last = present[^1];
            if (last.index != totalPageCount - 1)
                return true;
            return IsVertical ? PosOf(last) < toPositiveBorderPos - RestTolerance : PosOf(last) > toNegativeBorderPos + RestTolerance;
        }
    }

    protected float AreaLength => IsVertical ? RectNode.Size.Y : RectNode.Size.X;

    bool IsValid => pages is { Count: > 0 };

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        if (IsValid)
            OnBeginDragArea(eventData);
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (IsValid)
            OnDragArea(eventData);
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        if (IsValid)
            OnEndDragArea(eventData);
    }

    /// <summary>
    /// A notch away from the user shows what lies before, as a drag toward the end would; the pages stop on their rest
    /// instead of bouncing, since nothing holds them there.
    /// </summary>
    public virtual void OnScroll(PointerEvent eventData)
    {
        if (IsValid && enableDrag)
            OnWheelArea(eventData.Wheel);
    }

    protected virtual void OnWheelArea(float notches)
    {
        var delta = (IsVertical ? -notches : notches) * wheelStep;
        if (delta == 0)
            return;
        _lastDragDir = delta > 0 ? DragDir.ToPositive : DragDir.ToNegative;
        _enableInertiaCheck = false;
        RefreshPagesPosToMove(OnAxis(GetDragDeltaClamped(delta)));
    }

    protected override void OnEnable()
    {
        _enableElasticCheck = true;
        _enableInertiaCheck = false;
    }

    protected override void OnUpdate()
    {
        if (IsValid)
            OnUpdateArea();
    }

    /// <summary>Makes the viewport in which the pages stand; its top left corner is where page positions count from.</summary>
    protected virtual void Initialize()
    {
        var viewport = new SceneObject("Viewport", typeof(RectNode)) { Layer = SceneObject.Layer };
        viewport.Transform.SetParent(Transform, keepWorldPose: false);
        _transViewport = (RectNode)viewport.Transform;
        _transViewport.AnchorMin = Vector2.Zero;
        _transViewport.AnchorMax = Vector2.One;
        _transViewport.Pivot = new Vector2(0, 1);
        _transViewport.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The per-frame work, which runs only while pages exist.</summary>
    protected virtual void OnUpdateArea()
    {
        ElasticMoveCheck(tweenMove: true);
        InertiaMoveCheck();
    }

    protected virtual void OnBeginDragArea(PointerEvent eventData)
    {
        _enableElasticCheck = false;
        _enableInertiaCheck = false;
    }

    protected virtual void OnDragArea(PointerEvent eventData)
    {
        var delta = AlongAxis(eventData.Delta);
        if (delta > 0)
            _lastDragDir = DragDir.ToPositive;
        else if (delta < 0)
            _lastDragDir = DragDir.ToNegative;
        if (!enableDrag)
            return;
        var moved = movementType == MovementType.Clamped ? GetDragDeltaClamped(delta) : GetDragDeltaElastic(delta);
        RefreshPagesPosToMove(OnAxis(moved));
    }

    protected virtual void OnEndDragArea(PointerEvent eventData)
    {
        if (enableDrag)
        {
            _timerInertia = 0;
            _enableInertiaCheck = true;
            _moveDeltaInertia = AlongAxis(eventData.Delta);
        }
        _enableElasticCheck = true;
    }

    /// <summary>Adds the offset to every present page, in list order.</summary>
    protected void RefreshPagesPos(float dx, float dy)
    {
        if (pages is not { } present)
            return;
        var offset = new Vector2(dx, dy);
        for (var i = 0; i < present.Count; i++)
            present[i].rectTransform.AnchoredPosition += offset;
    }

    protected void RefreshPagesPos(Vector2 offset) => RefreshPagesPos(offset.X, offset.Y);

    protected void RefreshPagesPosToMove(float dx, float dy)
    {
        RefreshPagesPos(dx, dy);
        _onMoving?.Invoke();
    }

    protected void RefreshPagesPosToMove(Vector2 offset) => RefreshPagesPosToMove(offset.X, offset.Y);

    protected float AlongAxis(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    protected Vector2 OnAxis(float value) => IsVertical ? new Vector2(0, value) : new Vector2(value, 0);

    protected float PosOf(RenderPage page) => AlongAxis(page.rectTransform.AnchoredPosition);

    protected override void OnDestroy() => _onMoving = null;
}
