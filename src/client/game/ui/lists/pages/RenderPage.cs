/*
 * Fills, measures and places the cells that show one consecutive range of a list's data.
 * Initialize ties the page to its ScrollAreaList and must come before Refresh, which throws
 * without a list. Refresh turns a page index into a cell range, and its helpers then work on the
 * shared range, cell list and size. The page sets its own size and its cells' positions, while
 * ScrollAreaBase moves the page itself through rectTransform. Cells are kept from one Refresh to
 * the next, so the same page can show another index.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

/// <summary>One row of cells of a vertical list, or one column of a horizontal one; the unit that the list scrolls and reuses.</summary>
public class RenderPage : UIComponent
{
    static readonly Vector2 TopLeft = new(0, 1);

    int _index;
    readonly List<RenderCell> _cells = [];
    ScrollAreaList? _scrollList;
    Vector2 _size;
    int _startCellIndex, _endCellIndex;
    SceneObject? _templatePage;
    Action<RenderPage>? _onRenderPage;

    public int index => _index;

    public List<RenderCell> cells => _cells;

    public float width { get => _size.X; set => Resize(_size with { X = value }); }

    public float height { get => _size.Y; set => Resize(_size with { Y = value }); }

    public float widthSpace => width + (_scrollList?.pageLayout.space ?? 0);

    public float heightSpace => height + (_scrollList?.pageLayout.space ?? 0);

    /// <summary>
    /// Null without a list or data link, and while the index lies outside the link's current count.
    /// </summary>
    public PageData? data => _scrollList?.dataLink is { } link && _index >= 0 && _index < link.Count ? link[_index] : null;

    public SceneObject? templatePage => _templatePage;

    public int startCellIndex => _startCellIndex;

    public int endCellIndex => _endCellIndex;

    public SceneObject sceneObject => SceneObject;

    public Transform transform => Transform;

    public RectNode rectTransform => RectNode;

    ScrollAreaList List => _scrollList ?? throw new InvalidOperationException("The page belongs to no list.");

    public void Initialize(ScrollAreaList list, Action<RenderPage>? onRender)
    {
        (_scrollList, _onRenderPage) = (list, onRender);
        if (!list.enablePageTemplate || list.templatePage.IsGone())
            return;
        _templatePage = list.templatePage.Instantiate(Transform);
        _templatePage.Active = true;
        // Anchors and pivot share the top left corner, so the layout's left and top in Refresh
        // count from there.
        var rect = _templatePage.GetOrAdd<RectNode>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (TopLeft, TopLeft, TopLeft);
    }

    /// <summary>
    /// The order matters: the range must be set before RefreshRender fills it, cells must be
    /// rendered before RefreshSize can measure the largest, and centring in InitLayoutCells reads
    /// the size just set. The callback comes after these, so it sees cells already placed.
    /// </summary>
    public void Refresh(int index)
    {
        var list = List;
        var perPage = list.CellsPerPage;
        _index = index;
        _startCellIndex = index * perPage;
        // The end is inclusive and cut to the data: with 4 cells a page and 10 items, page 2 gets
        // 8 to 9, not 8 to 11. With no data, page 0 ends at -1 and takes no cells.
        _endCellIndex = Math.Min(list.dataCount - 1, (index + 1) * perPage - 1);
        SceneObject.Name = "Index_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshRender();
        RefreshSize();
        InitLayoutCells();
        _onRenderPage?.Invoke(this);
        if (list.enablePageTemplate && _templatePage.IsAlive())
        {
            var layout = list.pageTemplateLayout;
            ((RectNode)_templatePage.Transform).AnchoredPosition = new Vector2(layout.left, -layout.top);
        }
    }

    /// <summary>Gives each cell of the page's range its data index, taking cells from the list as needed.</summary>
    public virtual void RefreshRender()
    {
        var k = 0;
        for (; _startCellIndex + k <= _endCellIndex; k++)
        {
            RenderCell cell;
            if (k < _cells.Count)
            {
                cell = _cells[k];
            }
            else
            {
                cell = List.GetUnuseCell(Transform);
                cell.Transform.SetParent(Transform, keepWorldPose: false);
                _cells.Add(cell);
            }
            cell.Refresh(_startCellIndex + k, _index);
        }
        // Cells past the range are hidden but stay in the list, so a fuller page later takes them
        // before asking the list for more.
        for (; k < _cells.Count; k++)
            _cells[k].SceneObject.Active = false;
    }

    /// <summary>Runs the render callback of every cell again, without measuring or placing anything.</summary>
    public void RenderCells()
    {
        foreach (var cell in _cells)
            cell.OnRenderCell();
    }

    public void RefreshCellsPos(float dx, float dy)
    {
        foreach (var cell in _cells)
            cell.rectTransform.AnchoredPosition += new Vector2(dx, dy);
    }

    public void OnRenderPage() => _onRenderPage?.Invoke(this);

    /// <summary>Moves the page and its cells to other indices without rendering them: their items moved, not changed.</summary>
    internal void ShiftIndex(int by)
    {
        (_index, _startCellIndex, _endCellIndex) = (_index + by, _startCellIndex + by, _endCellIndex + by);
        SceneObject.Name = "Index_" + _index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var cell in _cells)
            cell.ShiftIndex(by);
    }

    public void OnFree() => SceneObject.Active = false;

    protected override void OnDestroy()
    {
        _scrollList = null;
        _onRenderPage = null;
    }

    void RefreshSize()
    {
        var list = List;
        var (layout, cellLayout) = (list.pageLayout, list.cellTemplateLayout);
        if (list.direction == ScrollAreaBase.Direction.Vertical)
        {
            // A custom page height wins over the fixed cell size, which wins over the tallest
            // cell.
            var height = layout.customPageHeight ? layout.height
                : list.enableCellSize ? list.customCellSize.Y
                : LargestCell(cell => cell.height);
            Resize(new Vector2(list.rectTransform.Size.X, height + cellLayout.top));
        }
        else
        {
            var width = layout.customPageWidth ? layout.width
                : list.enableCellSize ? list.customCellSize.X
                : LargestCell(cell => cell.width);
            Resize(new Vector2(width + cellLayout.left, list.rectTransform.Size.Y));
        }
    }

    float LargestCell(Func<RenderCell, float> extent) => _cells.Count == 0 ? 0 : _cells.Max(extent);

    void InitLayoutCells()
    {
        if (_cells.Count == 0)
            return;
        var list = List;
        var layout = list.cellTemplateLayout;
        var vertical = list.direction == ScrollAreaBase.Direction.Vertical;
        var position = new Vector2(layout.left, -layout.top);
        // Each cell starts where the one before it ends plus the space: with left 10, widths of
        // 100 and space 5, X runs 10, 115, 220. In a horizontal list Y falls instead, since down
        // is negative.
        for (var i = 0; i < _cells.Count; i++)
        {
            if (i > 0)
            {
                var previous = _cells[i - 1];
                position = vertical
                    ? position with { X = position.X + previous.width + layout.space }
                    : position with { Y = position.Y - previous.height - layout.space };
            }
            _cells[i].rectTransform.AnchoredPosition = position;
        }

        // Only data too short for one full page is centred.
        if (!layout.center || list.dataCount >= list.CellsPerPage)
            return;
        var (first, last) = (_cells[0].rectTransform.AnchoredPosition, _cells[^1].rectTransform.AnchoredPosition);
        // Shifts by the centred margin less the first cell's offset: for width 400 and cells
        // spanning 10 to 220, the margin is (400 - 210) / 2 = 95, so all move by 85.
        if (vertical)
            RefreshCellsPos((width - (last.X + _cells[^1].width - first.X)) * 0.5f - first.X, 0);
        else
            RefreshCellsPos(0, -(height - MathF.Abs(last.Y - _cells[^1].height - first.Y)) * 0.5f - first.Y);
    }

    void Resize(Vector2 size)
    {
        _size = size;
        RectNode.SetSize(Axis.Horizontal, size.X);
        RectNode.SetSize(Axis.Vertical, size.Y);
    }
}
