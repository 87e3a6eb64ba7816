using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

public partial class ScrollAreaList
{
    /// <summary>A vertical list's top page rests on its margin; a horizontal list's last page rests against its end margin.</summary>
    protected override float toNegativeBorderPos
    {
        get
        {
            if (IsVertical)
                return -pageLayout.top;
            var last = _pages[^1];
            var before = 0f;
            for (var i = 0; i < _pages.Count - 1; i++)
                before += _pages[i].widthSpace;
            return MathF.Min(pageLayout.left + before, RectNode.Size.X - last.width - pageLayout.right);
        }
    }

    /// <summary>A short list rests against its start margin, a long one rests its last page against the end margin.</summary>
    protected override float toPositiveBorderPos
    {
        get
        {
            if (!IsVertical)
                return pageLayout.left;
            var last = _pages[^1];
            var before = 0f;
            for (var i = 0; i < _pages.Count - 1; i++)
                before += _pages[i].heightSpace;
            return MathF.Max(-before - pageLayout.top, -(RectNode.Size.Y - last.height - pageLayout.bottom));
        }
    }

    protected override RenderPage? positiveStopPage => IsVertical ? FirstIfPageZero() : ForwardStopPage();

    protected override RenderPage? negativeStopPage => IsVertical ? ForwardStopPage() : FirstIfPageZero();

    RenderPage? FirstIfPageZero() => _pages is [{ index: 0 } first, ..] ? first : null;

    /// <summary>The page that ends scrolling forward: the stop index's page, or the last data page.</summary>
    RenderPage? ForwardStopPage()
    {
        if (_pages is not { Count: > 0 })
            return null;
        if (!enableStopIndex)
            return _pages[^1].index == _totalPage - 1 ? _pages[^1] : null;
        if (stopIndex < _pages[0].index)
            return _pages[0];

        // A loop rather than a search with a lambda: this runs every frame, and a still frame must not allocate.
        foreach (var page in _pages)
        {
            if (page.index == stopIndex)
                return page;
        }
        return null;
    }
}
