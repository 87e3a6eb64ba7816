using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

public abstract partial class ScrollAreaBase
{
    /// <summary>Past an end page's border the pages follow less and less of the drag, never reaching the area's length.</summary>
    protected float GetDragDeltaElastic(float delta)
    {
        var (end, border) = PulledEnd();
        if (end is null)
            return delta;
        var overrun = MathF.Abs(PosOf(end) - border);
        return delta * (1 - overrun / AreaLength) * ElasticFactor;
    }

    /// <summary>Cuts the drag so that an end page lands exactly on its border.</summary>
    protected float GetDragDeltaClamped(float delta)
    {
        var (end, border, towardGrowing) = EndFacingDrag();
        if (end is null)
            return delta;
        var next = PosOf(end) + delta;
        return (towardGrowing ? next > border : next < border) ? border - PosOf(end) : delta;
    }

    /// <summary>The end page that the drag pulls past its border, if any.</summary>
    (RenderPage? Page, float Border) PulledEnd()
    {
        var (end, border, towardGrowing) = EndFacingDrag();
        if (end is null)
            return (null, 0);
        var past = towardGrowing ? PosOf(end) > border : PosOf(end) < border;
        return past ? (end, border) : (null, 0);
    }

    /// <summary>
    /// The first or last data page at the end that the drag moves away from its rest, with that rest, and whether passing it
    /// means growing coordinates.
    /// </summary>
    (RenderPage? Page, float Border, bool TowardGrowing) EndFacingDrag()
    {
        var present = pages!;
        var (first, last) = (present[0], present[^1]);
        var isLastPage = last.index == totalPageCount - 1;
        return (IsVertical, _lastDragDir) switch
        {
            (true, DragDir.ToNegative) when first.index == 0 => (first, toNegativeBorderPos, false),
            (true, DragDir.ToPositive) when isLastPage => (last, toPositiveBorderPos, true),
            (false, DragDir.ToNegative) when isLastPage => (last, toNegativeBorderPos, false),
            (false, DragDir.ToPositive) when first.index == 0 => (first, toPositiveBorderPos, true),
            _ => (null, 0, false),
        };
    }

    /// <summary>At most one bounce step: a stop page that lies past its border is pulled back toward it.</summary>
    protected void ElasticMoveCheck(bool tweenMove)
    {
        if (!_enableElasticCheck)
            return;
        if (positiveStopPage is { } positive && Past(PosOf(positive), toNegativeBorderPos, below: true))
            ElasticMove(NPDir.Positive, tweenMove);
        else if (negativeStopPage is { } negative && Past(PosOf(negative), toPositiveBorderPos, below: false))
            ElasticMove(NPDir.Negative, tweenMove);

        static bool Past(float position, float border, bool below) =>
            (below ? position < border : position > border) && MathF.Abs(position - border) >= BorderTolerance;
    }

    protected void ElasticMoveHorizontal(NPDir dir, bool tweenMove) => ElasticStep(dir, tweenMove);

    protected void ElasticMoveVertical(NPDir dir, bool tweenMove) => ElasticStep(dir, tweenMove);

    void ElasticMove(NPDir dir, bool tweenMove)
    {
        if (IsVertical)
            ElasticMoveVertical(dir, tweenMove);
        else
            ElasticMoveHorizontal(dir, tweenMove);
    }

    void ElasticStep(NPDir dir, bool tweenMove)
    {
        _enableInertiaCheck = false;
        var toPositive = dir == NPDir.Positive;
        var page = toPositive ? positiveStopPage : negativeStopPage;
        if (page is null)
            return;
        var current = PosOf(page);
        var border = toPositive ? toNegativeBorderPos : toPositiveBorderPos;
        var target = tweenMove ? Scalar.Damp(current, border, ref _velocity, BounceSmoothTime, Time.UnscaledDelta) : border;

        // At least a unit a frame, so that the spring's slow tail does not keep the list moving for long.
        var step = target - current;
        if (MathF.Abs(step) < 1)
            step = step < 0 ? -1 : 1;
        if (toPositive ? current + step > border : current + step < border)
            step = border - current;
        RefreshPagesPosToMove(OnAxis(step));
    }

    /// <summary>Lets a released drag coast, unless an end page is already at or past its rest.</summary>
    protected void InertiaMoveCheck()
    {
        if (!inertia || !_enableInertiaCheck)
            return;
        var present = pages!;
        var (first, last) = (present[0], present[^1]);
        var moving = _moveDeltaInertia != 0;
        var isLastPage = last.index == totalPageCount - 1;
        var runs = (IsVertical, _lastDragDir) switch
        {
            (true, DragDir.ToNegative) => first.index != 0 || (PosOf(first) > toNegativeBorderPos && moving),
            (true, DragDir.ToPositive) => !isLastPage || (PosOf(last) < toPositiveBorderPos && moving),
            (false, DragDir.ToNegative) => !isLastPage || (PosOf(last) > toNegativeBorderPos && moving),
            (false, DragDir.ToPositive) => first.index != 0 || (PosOf(first) < toPositiveBorderPos && moving),
            _ => false,
        };
        if (runs)
            InertiaMove();
    }

    /// <summary>The displacement shrinks by the time elapsed each frame, so it is gone after a second.</summary>
    protected void InertiaMove()
    {
        if (_timerInertia > InertiaSeconds)
        {
            _timerInertia = 0;
            _enableInertiaCheck = false;
            return;
        }
        _moveDeltaInertia += Scalar.Clamp01(_timerInertia) * (0 - _moveDeltaInertia);
        _timerInertia += Time.SmoothedDelta;
        RefreshPagesPosToMove(OnAxis(_moveDeltaInertia));
    }
}
