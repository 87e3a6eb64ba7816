/*
 * Carries a started turn to its end, one frame at a time. PageMoveCheck picks the page to bring
 * in, lets PageMove shift the pages, and clears _enablePageMove once the target arrives or nothing
 * can move further. PageReachedMainPosCheck reports the arrival and also serves refreshes and
 * elastic returns, where no turn runs. MayGoOn and PageMove read both ends of _pages, so it must
 * not be empty.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Variants;

public partial class ScrollAreaListPage
{
    /// <summary>Reports the target page once it stands at the main position, coming from the given side.</summary>
    protected void PageReachedMainPosCheck(int target, NPDir dir)
    {
        if (_pages.Find(page => page.index == target) is not { } page || !HasArrived(page, dir))
            return;
        // _lastPageIndex remembers the last report, so a page resting in place is not reported
        // twice; RefreshDatum sets it to -1 to allow a new report.
        if (_lastPageIndex == _pageMoveIndex)
            return;
        _checkReachedMainPosOnElastic = false;
        _lastPageIndex = _curPageIndex;
        _onPageReachedMainPos?.Invoke(page);
    }

    /// <summary>One frame of a turn: toward the target once it is current, else toward the neighbour of the current page.</summary>
    protected void PageMoveCheck()
    {
        if (_pageMoveDir == NPDir.None)
        {
            _enablePageMove = false;
            return;
        }
        if (!MayGoOn())
        {
            PageReachedMainPosCheck(_pageMoveIndex, _pageMoveDir);
            _enablePageMove = false;
            return;
        }

        // A distant target may have no page yet, so the pages advance by neighbours until
        // _curPageIndex equals the target.
        var handle = _curPageIndex == _pageMoveIndex ? Present(_pageMoveIndex) : Present(NeighbourOfCurrent());
        if (handle is null)
        {
            _enablePageMove = false;
            return;
        }
        if (_curPageIndex == _pageMoveIndex && HasArrived(handle, _pageMoveDir))
        {
            PageReachedMainPosCheck(_pageMoveIndex, _pageMoveDir);
            _enablePageMove = false;
            return;
        }
        PageMove(handle);
    }

    /// <summary>Moves at the turning speed, landing exactly on the main position or on an end border.</summary>
    protected void PageMove(RenderPage handle)
    {
        // Scaling by 60 keeps the pace independent of the frame rate: at speed 30, a frame of 1/60
        // s moves 30 units, one of 1/30 s moves 60.
        var step = speed * Time.Delta * 60 * (_pageMoveDir == NPDir.Negative ? -1 : 1);
        var (at, main) = (PosOf(handle), _mainPos);
        var (first, last) = (_pages[0], _pages[^1]);
        var lastIsEnd = last.index == _totalPage - 1;
        // A step that would overshoot is cut to the distance left: from 20 to a main position of
        // 0, a step of -30 becomes -20. Without loop, the border of an end page is tested first.
        // Vertically the last page meets the positive border instead.
        if (!IsVertical && step < 0)
            step = !loop && lastIsEnd && PosOf(last) + step < toNegativeBorderPos ? toNegativeBorderPos - PosOf(last)
                : at + step < main ? main - at : step;
        else if (!IsVertical)
            step = !loop && first.index == 0 && PosOf(first) + step > toPositiveBorderPos ? toPositiveBorderPos - PosOf(first)
                : at + step > main ? main - at : step;
        else if (step > 0)
            step = !loop && lastIsEnd && PosOf(last) + step > toPositiveBorderPos ? toPositiveBorderPos - PosOf(last)
                : at + step > main ? main - at : step;
        else
            step = !loop && first.index == 0 && PosOf(first) + step < toNegativeBorderPos ? toNegativeBorderPos - PosOf(first)
                : at + step < main ? main - at : step;
        RefreshPagesPosToMove(OnAxis(step));
    }

    bool MayGoOn()
    {
        if (loop)
            return true;
        var (first, last) = (_pages[0], _pages[^1]);
        var lastIsEnd = last.index == _totalPage - 1;
        var positive = _pageMoveDir == NPDir.Positive;
        if (!IsVertical)
        {
            if (positive)
                return first.index != 0 || PosOf(first) < toPositiveBorderPos;
            // A stop index replaces the last page's border as the limit.
            return !enableStopIndex
                ? !lastIsEnd || PosOf(last) > toNegativeBorderPos
                : positiveStopPage is not { } stop || PosOf(stop) > _mainPos;
        }
        if (!positive)
            return first.index != 0 || PosOf(first) > toNegativeBorderPos;
        return !enableStopIndex
            ? !lastIsEnd || PosOf(last) < toPositiveBorderPos
            : negativeStopPage is not { } below || PosOf(below) < _mainPos;
    }

    /// <summary>The page that comes to the main position next: toward lower indices when pages move right or down.</summary>
    int NeighbourOfCurrent()
    {
        // Present turns -1 into null, which ends the turn.
        if (_curPageIndex < 0 || _curPageIndex >= _dataLink.Count)
            return -1;
        var record = _dataLink[_curPageIndex];
        var towardLower = IsVertical ? _pageMoveDir == NPDir.Negative : _pageMoveDir == NPDir.Positive;
        return towardLower ? record.preIndex : record.nextIndex;
    }

    RenderPage? Present(int index) => index < 0 ? null : _pages.Find(page => page.index == index);

    /// <summary>
    /// The test is one-sided, so a page beyond the main position has arrived too: moving negative
    /// toward 0, both 0.05 and -5 pass, 0.2 does not.
    /// </summary>
    bool HasArrived(RenderPage page, NPDir dir) => dir switch
    {
        NPDir.Negative => PosOf(page) <= _mainPos + MAIN_POS_OFFSET,
        NPDir.Positive => PosOf(page) >= _mainPos - MAIN_POS_OFFSET,
        _ => false,
    };
}
