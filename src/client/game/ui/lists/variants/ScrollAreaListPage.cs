/*
 * Turns clicks, drags, wheel notches and script calls into page turns and sets the positions where
 * pages rest. Each input ends in TurnToJump, which only records target, direction and
 * _enablePageMove; OnUpdateArea then moves the pages frame by frame. A drag or new data cancels a
 * running turn. A drag released past the stop page starts no turn but raises
 * _checkReachedMainPosOnElastic, and the same update waits for that page to come back.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Variants;

/// <summary>A list that turns page by page at a steady speed and stops each page exactly at its main position.</summary>
public partial class ScrollAreaListPage : ScrollAreaList
{
    /// <summary>How close to the main position counts as arrived.</summary>
    const float MAIN_POS_OFFSET = 0.1f;

    /// <summary>
    /// Decides whether a click or the end of a drag starts a turn; the wheel and the TurnTo methods
    /// do not ask it. Initialize applies it to inertia and enableDrag once, so a later change
    /// leaves those two as they were.
    /// </summary>
    public enum PageMoveMode
    {
        None = 0,
        OnlyClick = 1,
        OnlyDrag = 2,
        Both = 3,
    }

    bool _enablePageMove;
    int _pageMoveIndex;
    NPDir _pageMoveDir;
    int _lastPageIndex = -1;
    Action<RenderPage>? _onPageReachedMainPos;
    bool _checkReachedMainPosOnElastic;

    public PageMoveMode pageMoveMode { get; set; }

    /// <summary>With a fixed size, the main position centres a cell in the view.</summary>
    public bool centerMainPos { get; set; } = true;

    /// <summary>With a fixed size, both end borders are the centred position too.</summary>
    public bool centerBorderPos { get; set; }

    /// <summary>Units a frame at 60 frames a second.</summary>
    public float speed { get; set; } = 30;

    public Action<RenderPage>? onPageReachedMainPos { set => _onPageReachedMainPos = value; }

    public bool isTurning => _enablePageMove;

    public override void Refresh(int count)
    {
        base.Refresh(count);
        PageReachedMainPosCheck(_startPageIndex, NPDir.Positive);
    }

    /// <summary>A pager whose size changed shows its current page in its new middle.</summary>
    protected override void RefreshKeepingView()
    {
        // A turn cut short counts as finished, so the view settles on its target. The start is an
        // item index: page 3 with 4 cells a page gives 12.
        if (_enablePageMove)
            _curPageIndex = _pageMoveIndex;
        _enablePageMove = false;
        startIndex = _curPageIndex * CellsPerPage;
        Refresh(_refreshedCount);
    }

    public void TurnToForward()
    {
        // Calls during a turn are dropped, not queued. Higher indices come in as pages move up or
        // left, hence the direction by axis.
        if (!_enablePageMove)
            TurnToJump(_curPageIndex + 1, IsVertical ? NPDir.Positive : NPDir.Negative);
    }

    public void TurnToBackward()
    {
        if (!_enablePageMove)
            TurnToJump(_curPageIndex - 1, IsVertical ? NPDir.Negative : NPDir.Positive);
    }

    /// <summary>
    /// With 5 pages, going forward from page 4 asks for 5, which becomes 0 with loop and stays 4
    /// without. The stop index caps the result after that wrap. Unlike its two callers above, this
    /// replaces a running turn.
    /// </summary>
    protected void TurnToJump(int target, NPDir dir)
    {
        var last = _totalPage - 1;
        if (target < 0)
            target = loop ? last : 0;
        else if (target > last)
            target = loop ? 0 : last;
        if (enableStopIndex)
            target = Math.Min(target, stopIndex);
        (_pageMoveIndex, _pageMoveDir, _enablePageMove) = (target, dir, true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (pageMoveMode == PageMoveMode.None)
            return;
        inertia = false;
        if (pageMoveMode == PageMoveMode.OnlyClick)
            enableDrag = false;
    }

    protected override float RefreshMainPos() => IsFixedSize && centerMainPos ? CentredPos : 0;

    protected override float toPositiveBorderPos => CentresBorders ? CentredPos : base.toPositiveBorderPos;

    protected override float toNegativeBorderPos => CentresBorders ? CentredPos : base.toNegativeBorderPos;

    /// <summary>
    /// With centred borders any page may rest in the middle, so the start page needs no correction.
    /// </summary>
    protected override int GetCheckedStartPageIndex(int pageIndex, float sum) =>
        CentresBorders ? pageIndex : base.GetCheckedStartPageIndex(pageIndex, sum);

    protected override void RefreshDatum(int count)
    {
        base.RefreshDatum(count);
        (_enablePageMove, _checkReachedMainPosOnElastic, _lastPageIndex) = (false, false, -1);
    }

    protected override void OnDragArea(PointerEvent eventData)
    {
        // Clearing _enablePageMove here also lets the end of the drag start a turn, since
        // TurnToForward and TurnToBackward refuse while one runs.
        base.OnDragArea(eventData);
        (_enablePageMove, _checkReachedMainPosOnElastic) = (false, false);
    }

    protected override void OnEndDragArea(PointerEvent eventData)
    {
        base.OnEndDragArea(eventData);
        if (IsPastStopPage())
        {
            // The stop page was the last one reported, so there is no arrival to wait for.
            if (_lastPageIndex == stopIndex)
                return;
            (_pageMoveDir, _pageMoveIndex) = (IsVertical ? NPDir.Negative : NPDir.Positive, stopIndex);
            _checkReachedMainPosOnElastic = true;
            return;
        }
        if (pageMoveMode is not (PageMoveMode.OnlyDrag or PageMoveMode.Both) || _lastDragDir == DragDir.None)
            return;
        var forward = IsVertical ? _lastDragDir == DragDir.ToPositive : _lastDragDir == DragDir.ToNegative;
        if (forward)
            TurnToForward();
        else
            TurnToBackward();
    }

    /// <summary>A notch of the wheel turns a whole page: toward the user, the next one.</summary>
    protected override void OnWheelArea(float notches)
    {
        // Only the sign counts, so a call with three notches still turns one page.
        if (notches < 0)
            TurnToForward();
        else if (notches > 0)
            TurnToBackward();
    }

    protected override void OnSelectedCell(RenderCell cell)
    {
        base.OnSelectedCell(cell);
        if (pageMoveMode is not (PageMoveMode.OnlyClick or PageMoveMode.Both))
            return;
        if (_pages.Find(page => page.index == cell.pageIndex) is not { } page)
            return;
        // A page at -200 with the main position at 0 gives 200, so it has to move positive.
        var distance = _mainPos - PosOf(page);
        TurnToJump(page.index, distance > 0 ? NPDir.Positive : NPDir.Negative);
    }

    protected override void OnUpdateArea()
    {
        base.OnUpdateArea();
        // The turn code below reads the first and last page and would fail on an empty list.
        if (_pages.Count == 0)
            return;
        if (_checkReachedMainPosOnElastic)
            PageReachedMainPosCheck(_pageMoveIndex, _pageMoveDir);
        else if (_enablePageMove)
            PageMoveCheck();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _onPageReachedMainPos = null;
    }

    bool CentresBorders => IsFixedSize && centerBorderPos;

    /// <summary>
    /// An area of 500 with a cell of 100 gives 200, or -200 when vertical, where positions fall
    /// from the top.
    /// </summary>
    float CentredPos => IsVertical ? -(AreaLength - customCellSize.Y) * 0.5f : (AreaLength - customCellSize.X) * 0.5f;

    bool IsPastStopPage()
    {
        if (!enableStopIndex)
            return false;
        return IsVertical
            ? _lastDragDir == DragDir.ToPositive && negativeStopPage is { } below && PosOf(below) > _mainPos
            : _lastDragDir == DragDir.ToNegative && positiveStopPage is { } right && PosOf(right) < _mainPos;
    }
}
