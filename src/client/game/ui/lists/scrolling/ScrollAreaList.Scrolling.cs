/*
 * Keeps a scrolling list supplied with pages: when the first page has moved, OnUpdateArea finds
 * the current page, fills whichever side is running short and then applies the curves. The fill
 * methods walk _dataLink outward from an end page and get each new page through
 * TakePageFreeingFrom, which may recycle one from the opposite end. They keep _pages in layout
 * order, which the searches and the hidden-page count rely on. An update needs at least one page,
 * because it reads _pages[0] at once.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

public partial class ScrollAreaList
{
    /// <summary>
    /// Absorbs float rounding: a page at -0.0005 still counts as standing at main position 0.
    /// </summary>
    const float PositionTolerance = 0.001f;

    protected override void OnUpdateArea()
    {
        base.OnUpdateArea();
        var reference = PosOf(_pages[0]);
        // RefreshDatum resets the remembered position to float.MinValue, so the first update after
        // a refresh does the work even if the page stands where it did before.
        if (reference != _lastContentPos)
        {
            _lastContentPos = reference;
            RefreshCurPageIndex();
            FillPagesCheck();
            ApplyCurves();
        }
        if (autoRun)
            ApplyCurves();
    }

    /// <summary>Finds the page at the main position, which moves with the overrun while the last page is pulled past its end.</summary>
    protected void RefreshCurPageIndex()
    {
        var main = _mainPos;
        var last = _pages[^1];
        var lastIsEnd = last.index == _totalPage - 1;
        RenderPage? found = null;
        if (IsVertical)
        {
            // The main position shifts as far as the pages do, so the page found is the same as at
            // rest: with the border at 300 and the last page at 340, main rises by 40.
            if (lastIsEnd && PosOf(last) > toPositiveBorderPos)
                main += PosOf(last) - toPositiveBorderPos;
            // Positions fall as the index rises. With pages at 150, 50 and -50 and main at 0,
            // ToNegative picks the page at -50 and any other direction, None included, the one at
            // 50.
            found = _lastDragDir == DragDir.ToNegative
                ? _pages.Find(page => PosOf(page) <= main || Near(page, main))
                : _pages.FindLast(page => PosOf(page) >= main || Near(page, main));
        }
        else
        {
            if (lastIsEnd && PosOf(last) < toNegativeBorderPos)
                main -= toNegativeBorderPos - PosOf(last);
            found = _lastDragDir == DragDir.ToNegative
                ? _pages.FindLast(page => PosOf(page) <= main || Near(page, main))
                : _pages.Find(page => PosOf(page) >= main || Near(page, main));
        }
        // With no match the previous index stays.
        if (found is not null)
            _curPageIndex = found.index;

        bool Near(RenderPage page, float position) => MathF.Abs(PosOf(page) - position) < PositionTolerance;
    }

    /// <summary>Adds pages on a side whose end page has come within one page extent of the view's edge.</summary>
    protected void FillPagesCheck()
    {
        var size = RectNode.Size;
        if (IsVertical)
        {
            var top = _pages[0];
            // True until the top page is wholly above the view: with an extent of 100, a page at Y
            // 80 still shows its last 20, so another is added above it.
            if (top.rectTransform.AnchoredPosition.Y <= top.heightSpace && top.data is { existPre: true })
                FillPagesVertical(down: false);
            if (_pages.Count == 0)
                return;
            // Read only now, because filling upward may have freed the former bottom page.
            var bottom = _pages[^1];
            if (bottom.rectTransform.AnchoredPosition.Y >= -(size.Y + bottom.heightSpace) && bottom.data is { existNext: true })
                FillPagesVertical(down: true);
        }
        else
        {
            var right = _pages[^1];
            if (right.rectTransform.AnchoredPosition.X <= size.X + right.widthSpace && right.data is { existNext: true })
                FillPagesHorizontal(right: true);
            if (_pages.Count == 0)
                return;
            var left = _pages[0];
            if (left.rectTransform.AnchoredPosition.X >= -left.widthSpace && left.data is { existPre: true })
                FillPagesHorizontal(right: false);
        }
    }

    protected void FillPagesHorizontal(bool right)
    {
        var width = RectNode.Size.X;
        var record = (right ? _pages[^1] : _pages[0]).data;
        while (record is not null && (right ? record.existNext : record.existPre))
        {
            record = _dataLink[right ? record.nextIndex : record.preIndex];
            var page = TakePageFreeingFrom(right ? End.Left : End.Right);
            var end = right ? _pages[^1] : _pages[0];
            if (right)
                _pages.Add(page);
            else
                _pages.Insert(0, page);
            // Refresh comes before placing, because a page added on the left is offset by its own
            // widthSpace.
            page.Refresh(record.index);
            var at = end.rectTransform.AnchoredPosition;
            page.rectTransform.AnchoredPosition = right ? at + new Vector2(end.widthSpace, 0) : at - new Vector2(page.widthSpace, 0);
            ElasticMoveCheck(tweenMove: false);

            var x = page.rectTransform.AnchoredPosition.X;
            // Filling right ends once a page starts more than its own extent past the edge: with a
            // width of 500 and extents of 100, a page at 600 continues and one at 700 stops. The
            // first or last data page also ends the run.
            if (right ? x > width + page.widthSpace || page.index == _totalPage - 1 : x < -page.widthSpace || page.index == 0)
                return;
        }
    }

    protected void FillPagesVertical(bool down)
    {
        var height = RectNode.Size.Y;
        if (down && _pages.Count == 0)
            throw FillFault("1:canvas: ");
        var record = (down ? _pages[^1] : _pages[0]).data;
        while (record is not null && (down ? record.existNext : record.existPre))
        {
            record = _dataLink[down ? record.nextIndex : record.preIndex];
            if (!down && _pagePool.Count == 0 && _pages.Count == 0)
                throw FillFault("4:canvas: ");
            var page = TakePageFreeingFrom(down ? End.Top : End.Bottom);
            var end = down ? _pages[^1] : _pages[0];
            if (down)
                _pages.Add(page);
            else
                _pages.Insert(0, page);
            page.Refresh(record.index);
            // The page was added just above, so a count of zero means that the list was emptied
            // during page.Refresh.
            if (_pages.Count == 0)
                throw FillFault("2:canvas: ");
            var at = end.rectTransform.AnchoredPosition;
            page.rectTransform.AnchoredPosition = down ? at - new Vector2(0, end.heightSpace) : at + new Vector2(0, page.heightSpace);
            ElasticMoveCheck(tweenMove: false);
            if (_pages.Count == 0)
                throw FillFault("3:canvas: ");

            var y = page.rectTransform.AnchoredPosition.Y;
            // Downward, a page that starts anywhere below the view ends the run: with a height of
            // 500, -450 continues and -550 stops. Upward, the page must lie wholly above the view
            // with some room to spare.
            if (down ? y < -height || page.index == _totalPage - 1 : y > page.heightSpace || page.index == 0)
                return;
        }
    }

    protected enum End
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>An idle page; with none idle, the outermost page of the far end when enough pages there are out of view.</summary>
    RenderPage TakePageFreeingFrom(End far)
    {
        // With E at 2, two hidden pages at the far end let the outermost be recycled; with only
        // one hidden, a new page is made and the spare stays.
        if (_pagePool.Count == 0 && GetCurExtraPageCount(far) >= E)
            FreePage(far is End.Left or End.Top ? _pages[0] : _pages[^1]);
        return GetIdlePage();
    }

    /// <summary>How many pages, counted from that end inward, lie wholly outside the view.</summary>
    protected int GetCurExtraPageCount(End end)
    {
        var size = RectNode.Size;
        var fromStart = end is End.Left or End.Top;
        var count = 0;
        for (var i = 0; i < _pages.Count; i++)
        {
            var page = _pages[fromStart ? i : _pages.Count - 1 - i];
            var at = page.rectTransform.AnchoredPosition;
            // Positions are top-left corners, so leaving by the left or top takes a page's full
            // extent, while leaving by the right or bottom takes only the view's size.
            var hidden = end switch
            {
                End.Left => at.X <= -page.widthSpace,
                End.Right => at.X >= size.X,
                End.Top => at.Y >= page.heightSpace,
                _ => at.Y <= -size.Y,
            };
            if (!hidden)
                return count;
            count++;
        }
        return count;
    }

    /// <summary>
    /// Returns the exception for the caller to throw; the digit that opens the tag tells which
    /// check in FillPagesVertical failed.
    /// </summary>
    InvalidOperationException FillFault(string tag)
    {
        var canvas = SceneObject.GetInAncestors<Canvas>(includeInactive: true)?.Name ?? "";
        return new InvalidOperationException(
            FormattableString.Invariant($"{tag}{canvas}   pageCount: {_pages.Count}    dataCount: {dataCount}"));
    }

    /// <summary>Scales, shifts and turns pages by their place in the view.</summary>
    void ApplyCurves()
    {
        if (!enableScaleCurve && !enablePositionCurve && !enableRotationCurve)
            return;
        var size = RectNode.Size;
        foreach (var page in _pages)
        {
            var rect = page.rectTransform;
            var at = rect.AnchoredPosition;
            // The page's centre as a fraction of the view: at Y -200 with height 100 in a view of
            // 500, it is 250 / 500 = 0.5. Pages outside the view can fall below 0 or above 1.
            var place = IsVertical ? (page.height * 0.5f - at.Y) / size.Y : (at.X + page.width * 0.5f) / size.X;
            if (enableScaleCurve)
            {
                // Scale goes to the cells, which leaves the page's own transform, used for layout,
                // untouched.
                var scale = scaleCurve.ValueAt(place);
                foreach (var cell in page.cells)
                    cell.Transform.LocalScale = new Vector3(scale);
            }
            if (enablePositionCurve)
            {
                // Only the cross axis is written, so scrolling positions stay intact. The input
                // runs from 0 with the page at the view's start to 1 with it flush against the
                // end.
                rect.AnchoredPosition = IsVertical
                    ? at with { X = positionCurve.ValueAt(-at.Y / (size.Y - page.height)) * size.X }
                    : at with { Y = -positionCurve.ValueAt(at.X / (size.X - page.width)) * size.Y };
            }
            if (enableRotationCurve)
            {
                // A curve value of 0.5 with an angle of 180 turns the cells by 90 degrees.
                var turn = Rotations.FromEuler(new Vector3(0, 0, rotationCurve.ValueAt(place) * angle));
                foreach (var cell in page.cells)
                    cell.Transform.LocalRotation = turn;
            }
        }
    }
}
