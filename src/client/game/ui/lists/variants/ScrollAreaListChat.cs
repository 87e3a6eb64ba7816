using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Variants;

/// <summary>
/// A vertical list of one message a page, newest at the bottom. New items follow the reader to the bottom and leave a reader
/// who scrolled up in place; at the scripts' maximum the oldest item goes.
/// </summary>
public class ScrollAreaListChat : ScrollAreaList
{
    const float Tolerance = 0.001f;

    /// <summary>The scripts call this after appending an item; at <paramref name="dataUpper"/> they dropped their oldest.</summary>
    public void AddCell(int count, int dataUpper)
    {
        if (!_hasInited)
        {
            Initialize();
            _hasInited = true;
        }
        var before = dataCount;
        RefreshDatum(count);
        if (_pages.Count == 0)
        {
            var first = GetIdlePage();
            _pages.Add(first);
            first.Refresh(dataCount - 1);
            first.rectTransform.AnchoredPosition = new Vector2(0, toPositiveBorderPos);
            return;
        }

        // The count did not grow, so the oldest item is gone and each shown page's item now sits one index lower.
        var dropped = count == dataUpper && before == dataCount;
        var atBottom = CheckReachedBottom();
        var atTop = !atBottom && CheckReachedTop();
        var freedExtent = dropped ? LowerIndices() : 0;
        if (atBottom)
        {
            if (!CheckAllowCreatePage(dataCount - 1) && GetCurExtraPageCount(End.Top) >= E)
                FreePage(_pages[0]);
            if (AddBelowIfNewest(dropped) is { } added)
                RefreshPagesPos(0, toPositiveBorderPos - added.rectTransform.AnchoredPosition.Y);
        }
        else if (atTop)
        {
            if (!dropped)
            {
                if (CheckAllowCreatePage(dataCount - 1))
                    AddBelow();
                return;
            }
            RefreshPagesPos(0, freedExtent);
            AddBelowIfNewest(dropped);
        }
        else if (dropped)
        {
            if (GetCurExtraPageCount(End.Top) >= E)
                FreePage(_pages[0]);
            if (AddBelowIfNewest(dropped) is { } added)
                RefreshPagesPos(0, added.height);
        }
    }

    public bool CheckReachedBottom() =>
        _pages is not { Count: > 0 } || PosOf(_pages[^1]) >= toPositiveBorderPos
        || MathF.Abs(PosOf(_pages[^1]) - toPositiveBorderPos) < Tolerance;

    protected bool CheckReachedTop() =>
        _pages is not { Count: > 0 } || PosOf(_pages[0]) <= toNegativeBorderPos
        || MathF.Abs(PosOf(_pages[0]) - toNegativeBorderPos) < Tolerance;

    protected override void Initialize()
    {
        base.Initialize();
        pageLayout.columns = 1;
        direction = Direction.Vertical;
    }

    protected override float toPositiveBorderPos => -(AreaLength - _pages[^1].height - pageLayout.bottom);

    protected override float toNegativeBorderPos
    {
        get
        {
            var sum = 0f;
            foreach (var page in _pages)
                sum += page.heightSpace;
            return MathF.Min(sum - pageLayout.space - AreaLength + pageLayout.bottom, -pageLayout.top);
        }
    }

    /// <summary>The newest items first, upward from the bottom; the start index plays no part.</summary>
    protected override void InitRender()
    {
        for (var i = dataCount - 1; i >= 0; i--)
        {
            if (!CheckAllowCreatePage(i))
                return;
            var page = GetIdlePage();
            _pages.Insert(0, page);
            page.Refresh(i);
        }
    }

    protected override void InitLayout()
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            var rect = _pages[i].rectTransform;
            rect.AnchoredPosition = i == _pages.Count - 1
                ? new Vector2(0, _mainPos)
                : _pages[i + 1].rectTransform.AnchoredPosition + new Vector2(0, _pages[i].heightSpace);
        }
    }

    /// <summary>Gives every shown page the index one lower; the page of the dropped item goes. Returns that page's extent.</summary>
    float LowerIndices()
    {
        var freed = 0f;
        foreach (var page in _pages.ToArray())
        {
            page.ShiftIndex(-1);
            if (page.index >= 0)
                continue;
            freed += page.heightSpace;
            FreePage(page);
        }
        return freed;
    }

    /// <summary>After a drop, the newest item joins only a bottom page that shows the item before it.</summary>
    RenderPage? AddBelowIfNewest(bool dropped) =>
        !dropped || _pages.Count == 0 || _pages[^1].index == dataCount - 2 ? AddBelow() : null;

    RenderPage AddBelow()
    {
        var page = GetIdlePage();
        _pages.Add(page);
        page.Refresh(dataCount - 1);
        if (_pages.Count > 1)
        {
            var above = _pages[^2];
            page.rectTransform.AnchoredPosition = above.rectTransform.AnchoredPosition - new Vector2(0, above.heightSpace);
        }
        else
        {
            page.rectTransform.AnchoredPosition = new Vector2(0, toPositiveBorderPos);
        }
        return page;
    }
}
