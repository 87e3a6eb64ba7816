using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Variants;

/// <summary>A plain list that can show its last items against the bottom border.</summary>
public class ScrollAreaListDialog : ScrollAreaList
{
    /// <summary>Gives the present pages the last page indices, bottom page last, and moves them onto the bottom border.</summary>
    public void LayoutFromBottom()
    {
        if (_pages is not { Count: > 0 })
            return;
        for (var i = _pages.Count - 1; i >= 0; i--)
            _pages[i].Refresh(dataCount - (_pages.Count - i));
        RefreshPagesPos(0, toPositiveBorderPos - PosOf(_pages[^1]));
    }
}
