namespace Halvrin.Tavrune.Client.Game.UI.Lists.Ring;

/// <summary>
/// A carousel: cells on a closed ring seen edge-on, each with a ratio in [0, 1] around it, 0 and 1 at the front. Drags, taps
/// and the scripts turn it; it always comes to rest with a cell at the front, which it reports.
/// </summary>
public partial class ScrollRingList : UIComponent, IDragTarget, IWheelTarget
{
    const float FrontTolerance = 0.001f;

    DragDir _lastDragDir;
    int _curCenterIndex = -1;
    readonly List<float> _ratioList = [];
    float _intervalRatio;
    bool _autoMoving;
    float _toMoveTotalDeltaRatio;
    float _movedDeltaRatioSum;
    float _frameDeltaRatio;
    float _correctedMovedDeltaRatioSum;
    readonly List<ScrollRingCell> _cellPool = [];
    readonly List<ScrollRingCell> _cells = [];
    Curve? _ringCurve, _offsetCurve, _scaleCurve;
    Action<ScrollRingCell>? _onRenderCell, _onSelectCell, _onSelectCenterCell, _onCellReachedCenter;

    public RectNode? cellContainer { get; set; }
    public SceneObject? cellTemplate { get; set; }
    public ScrollSetting scrollSetting { get; set; } = new();
    public CellSetting cellSetting { get; set; } = new();
    public OffsetSetting offsetSetting { get; set; } = new();
    public StartSetting startSetting { get; set; } = new();

    public Action<ScrollRingCell>? onRenderCell { set => _onRenderCell = value; }

    public Action<ScrollRingCell>? onSelectCell { set => _onSelectCell = value; }

    public Action<ScrollRingCell>? onSelectCenterCell { set => _onSelectCenterCell = value; }

    public Action<ScrollRingCell>? onCellReachedCenter { set => _onCellReachedCenter = value; }

    /// <summary>The live cells, by data index.</summary>
    public IReadOnlyList<ScrollRingCell> cells => _cells;

    public int curCenterIndex => _curCenterIndex;

    public bool isTurning => _autoMoving;

    /// <summary>Refreshes only for a list that makes its cells from data, outside preview mode.</summary>
    public void Refresh(int dataCount)
    {
        if (startSetting.createCellByData && !startSetting.debug)
            Rebuild(dataCount);
    }

    public void RenderCells()
    {
        foreach (var cell in _cells)
            cell.OnRenderCell();
    }

    /// <summary>Turns the ring smoothly by a signed ratio.</summary>
    public void EnableAutoMove(float deltaMove)
    {
        _lastDragDir = deltaMove > 0 ? DragDir.ToPositive : DragDir.ToNegative;
        StartAutoMove(deltaMove);
    }

    public float GetPositionOnRingCurve(float ratio) => (_ringCurve ??= Make(RingKeys)).ValueAt(ratio) * scrollSetting.area;

    public float GetPositionOnOffsetCurve(float ratio)
    {
        var value = (_offsetCurve ??= Make(OffsetKeys)).ValueAt(ratio) * offsetSetting.area;
        return offsetSetting.direction == OffsetDir.Positive ? value : -value;
    }

    public float GetScaleOnScaleCurve(float ratio)
    {
        var scale = (_scaleCurve ??= Make(ScaleKeys)).ValueAt(ratio) * cellSetting.scaleCoefficient;
        return scale > 0 ? scale : 0;
    }

    public void OnBeginDrag(PointerEvent eventData) => _autoMoving = false;

    /// <summary>A drag a whole area long is a turn; one event moves the ring by less than half a slot.</summary>
    public void OnDrag(PointerEvent eventData)
    {
        var moved = scrollSetting.direction switch
        {
            ScrollDir.Horizontal => eventData.Delta.X,
            ScrollDir.Vertical => -eventData.Delta.Y,
            _ => 0,
        };
        var change = moved / scrollSetting.area;
        if (MathF.Abs(change) > _intervalRatio / 2)
            change = MathF.CopySign(_intervalRatio / 3, change);
        _lastDragDir = change > 0 ? DragDir.ToPositive : DragDir.ToNegative;
        foreach (var cell in _cells)
            cell.RefreshDisplay(change);
        RefreshDrawOrder();
    }

    /// <summary>Snaps the ring forward or back, as the drag went, to the nearest slot.</summary>
    public void OnEndDrag(PointerEvent eventData)
    {
        if (_cells.Count == 0)
            return;
        var ratio = _cells[0].ratio;
        var distance = _lastDragDir switch
        {
            DragDir.ToNegative => -(ratio - _ratioList.Where(slot => slot <= ratio).DefaultIfEmpty(0).Max()),
            DragDir.ToPositive => _ratioList.Where(slot => slot >= ratio).DefaultIfEmpty(1).Min() - ratio,
            _ => 0,
        };
        StartAutoMove(distance);
    }

    /// <summary>A notch of the wheel turns the ring to the next slot on that side, as a short drag would.</summary>
    public void OnScroll(PointerEvent eventData)
    {
        if (_cells.Count == 0 || eventData.Wheel == 0)
            return;
        const float Beyond = 1e-4f;
        var ratio = _cells[0].ratio;
        var distance = eventData.Wheel < 0
            ? -(ratio - _ratioList.Where(slot => slot < ratio - Beyond).DefaultIfEmpty(-_intervalRatio).Max())
            : _ratioList.Where(slot => slot > ratio + Beyond).DefaultIfEmpty(1).Min() - ratio;
        StartAutoMove(distance);
    }

    protected override void OnStart()
    {
        if (startSetting.createCellByData)
        {
            if (startSetting.debug)
                Rebuild(startSetting.dataCount);
            return;
        }
        Rebuild(cellContainer.IsAlive() ? cellContainer.ChildCount : 0);
    }

    protected override void OnUpdate()
    {
        if (!_autoMoving)
            return;
        var step = scrollSetting.speed * Time.Delta * (_lastDragDir == DragDir.ToNegative ? -1 : 1);
        if (MathF.Abs(step) > _intervalRatio)
            step = MathF.CopySign(_intervalRatio, step);
        var ended = _lastDragDir == DragDir.ToNegative
            ? _movedDeltaRatioSum + step <= _toMoveTotalDeltaRatio
            : _movedDeltaRatioSum + step >= _toMoveTotalDeltaRatio;
        if (ended)
        {
            step = _toMoveTotalDeltaRatio - _movedDeltaRatioSum;
            _autoMoving = false;
        }
        _frameDeltaRatio = step;
        _correctedMovedDeltaRatioSum = _movedDeltaRatioSum + step;
        foreach (var cell in _cells)
            cell.RefreshDisplay(step);
        if (ended)
            CheckFront();
        _movedDeltaRatioSum = _correctedMovedDeltaRatioSum;
        RefreshDrawOrder();
    }

    protected override void OnDestroy() => _onRenderCell = _onSelectCell = _onSelectCenterCell = _onCellReachedCenter = null;

    void StartAutoMove(float distance) => (_movedDeltaRatioSum, _toMoveTotalDeltaRatio, _autoMoving) = (0, distance, true);
}
