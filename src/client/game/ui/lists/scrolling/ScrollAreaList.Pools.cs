/*
 * Supplies the list with cells and pages and takes them back, so that scrolling reuses objects
 * instead of building new ones. GetIdlePage and GetUnuseCell hand out the object that has waited
 * longest in its pool and build one only when the pool is empty; FreePage refills both pools.
 * Initialize must have created the pools first.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

public partial class ScrollAreaList
{
    static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>An idle cell, or a new one made from the template under the parent.</summary>
    public RenderCell GetUnuseCell(Transform parent)
    {
        if (_cellPool.Count > 0)
        {
            var idle = _cellPool[0];
            _cellPool.RemoveAt(0);
            idle.SceneObject.Active = true;
            return idle;
        }

        var template = templateCell.OrNull() ?? throw new InvalidOperationException($"The list '{Name}' has no cell template.");
        var made = template.Instantiate();
        made.Active = true;
        var cell = made.GetOrAdd<RenderCell>();
        if (cellTemplateLayout.ignoreAlignment)
            (cell.rectTransform.AnchorMin, cell.rectTransform.AnchorMax, cell.rectTransform.Pivot) = (TopLeft, TopLeft, TopLeft);
        made.Transform.SetParent(parent, keepWorldPose: false);
        // The double-click and long-press delegates are passed as they stand now, so a cell made
        // before they are set receives null. The other two go through list methods that look up
        // the handler at each call.
        cell.Initialize(this, OnRenderCell, OnSelectedCell, _onDoubleClickCell, _onLongDownCell);
        return cell;
    }

    protected RenderPage GetIdlePage()
    {
        if (_pagePool.Count > 0)
        {
            var idle = _pagePool[0];
            _pagePool.RemoveAt(0);
            idle.SceneObject.Active = true;
            return idle;
        }

        var made = new SceneObject("Page", typeof(RectNode)) { Layer = SceneObject.Layer };
        var rect = (RectNode)made.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (TopLeft, TopLeft, TopLeft);
        made.Transform.SetParent(_transViewport, keepWorldPose: false);
        var page = made.Add<RenderPage>();
        page.Initialize(this, OnRenderPage);
        return page;
    }

    /// <summary>Sends the page's cells to the cell pool and the page to the page pool.</summary>
    protected void FreePage(RenderPage page)
    {
        foreach (var cell in page.cells)
        {
            cell.OnFree();
            _cellPool.Add(cell);
        }
        // Emptied so that no cell is held by a page and the pool at once, which would also count
        // it twice in cellObjectCount.
        page.cells.Clear();
        page.OnFree();
        _pages.Remove(page);
        _pagePool.Add(page);
        _onFreePage?.Invoke(page);
    }
}
