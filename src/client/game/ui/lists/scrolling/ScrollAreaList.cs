using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

/// <summary>
/// A virtualised list or grid: only the pages near the view exist, and those that scroll away are reused on the other side and
/// filled again through the scripts' callbacks.
/// </summary>
public partial class ScrollAreaList : ScrollAreaBase
{
    int _startIndex;

    // A start index that the scripts set is a data index that a list may have to translate; one that the list stores itself
    // is already translated.
    bool _startIndexIsDataIndex;

    protected bool _hasInited;

    /// <summary>The count that the last refresh was given, before a fixed size raised it to fill the view.</summary>
    protected int _refreshedCount;
    bool _followingSize;
    protected int _totalPage;
    protected List<RenderPage> _pages = null!;
    protected int _curPageIndex;
    protected float _lastContentPos;
    protected float _mainPos;
    protected int _startPageIndex;
    protected bool _enableStartPagePos;
    protected float _startPagePos;
    protected int _defaultSelectedToggle = -1;
    protected int _curSelectedToggle = -1;
    protected List<PageData> _dataLink = null!;
    protected List<RenderPage> _pagePool = null!;
    protected List<RenderCell> _cellPool = null!;
    protected Action<RenderPage>? _onRenderPage, _onFreePage;
    protected Action<RenderCell>? _onRenderCell, _onSelectedCell, _onDoubleClickCell, _onLongDownCell;
    protected Action<PointerEvent>? _onBeginDrag, _onDrag, _onEndDrag;

    [Authored]
    Curve rotationCurve = new(new CurveKey(0, 0.5f, -1, -1), new CurveKey(0.5f, 0, -1, -1), new CurveKey(1, -0.5f, -1, -1));

    /// <summary>Spare pages kept beyond the view on the side toward which pages are added.</summary>
    public int EXTRA_SIDE_PAGE_ENTITY_COUNT = 2;

    public SceneObject? templateCell { get; set; }

    public CellTemplateLayout cellTemplateLayout { get; set; } = new();

    public PageLayout pageLayout { get; set; } = new();

    /// <summary>Refresh when the component starts, and apply the curves every frame.</summary>
    public bool autoRun { get; set; }

    public int dataCount { get; set; } = 5;

    /// <summary>The data index to show first after a refresh.</summary>
    public int startIndex
    {
        get => _startIndex;
        set => (_startIndex, _startIndexIsDataIndex) = (value, true);
    }

    public bool enableReusing { get; set; } = true;

    /// <summary>Every cell takes <see cref="customCellSize"/> instead of being measured.</summary>
    public bool enableCellSize { get; set; }

    public Vector2 customCellSize { get; set; }

    public bool loop { get; set; }

    /// <summary>With a fixed size, raises the data count so that cells fill the view.</summary>
    public bool showAllCells { get; set; }

    public bool enablePageTemplate { get; set; }

    public SceneObject? templatePage { get; set; }

    public PageTemplateLayout pageTemplateLayout { get; set; } = new();

    public bool enablePositionCurve { get; set; }

    public Curve positionCurve { get; set; } =
        new(new CurveKey(0, 0, 2, 2), new CurveKey(0.5f, 1, 0, 0), new CurveKey(1, 0, -2, 2));

    public bool enableScaleCurve { get; set; }

    public Curve scaleCurve { get; set; } =
        new(new CurveKey(0, 0.5f, -1, 1), new CurveKey(0.5f, 1, 1, -1), new CurveKey(1, 0.5f, -1, 1));

    public bool enableRotationCurve { get; set; }

    /// <summary>Degrees of rotation for a curve value of 1.</summary>
    public float angle { get; set; } = 180;

    /// <summary>Makes the page of <see cref="stopIndex"/> the forward end of scrolling.</summary>
    public bool enableStopIndex { get; set; }

    public int stopIndex { get; set; }

    /// <summary>The data index selected at every refresh; -1 for none.</summary>
    [Authored]
    public int defaultSelectedToggle { get => _defaultSelectedToggle; set => _defaultSelectedToggle = value; }

    public int curSelectedToggle { get => _curSelectedToggle; set => _curSelectedToggle = value; }

    public int totalPage => _totalPage;

    public int curPageIndex => _curPageIndex;

    public List<PageData>? dataLink => _dataLink;

    public Action<RenderPage>? onRenderPage { set => _onRenderPage = value; }

    public Action<RenderCell>? onRenderCell { set => _onRenderCell = value; }

    public Action<RenderCell>? onSelectedCell { set => _onSelectedCell = value; }

    public Action<RenderCell>? onLongDownCell { set => _onLongDownCell = value; }

    public Action<RenderCell>? onDoubleClickCell { set => _onDoubleClickCell = value; }

    public Action<RenderPage>? onFreePage { set => _onFreePage = value; }

    public Action<PointerEvent>? onBeginDrag { set => _onBeginDrag = value; }

    public Action<PointerEvent>? onDrag { set => _onDrag = value; }

    public Action<PointerEvent>? onEndDrag { set => _onEndDrag = value; }

    /// <summary>The cells of one page: columns of a vertical list, rows of a horizontal one.</summary>
    public int CellsPerPage => Math.Max(IsVertical ? pageLayout.columns : pageLayout.rows, 1);

    /// <summary>The pages that exist now, in layout order.</summary>
    public IReadOnlyList<RenderPage> presentPages => _pages ?? [];

    /// <summary>Every cell object the list has made, in use or idle.</summary>
    public int cellObjectCount => (_cellPool?.Count ?? 0) + (_pages?.Sum(page => page.cells.Count) ?? 0)
        + (_pagePool?.Sum(page => page.cells.Count) ?? 0);

    protected override List<RenderPage>? pages => _pages;

    protected override int totalPageCount => _totalPage;

    protected int E => EXTRA_SIDE_PAGE_ENTITY_COUNT;

    protected bool IsFixedSize => enableCellSize;

    public void ResetInit() => Refresh(dataCount);

    /// <summary>Runs every present cell's render step again, without measuring or placing anything.</summary>
    public void RenderCells()
    {
        if (_pages is null)
            return;
        foreach (var page in _pages)
            page.RenderCells();
    }

    /// <summary>Shows a new item count and keeps the first page where it is on the screen.</summary>
    public virtual void RenderCellsDynamic(int count)
    {
        if (!_hasInited || _pages.Count == 0)
        {
            Refresh(count);
            return;
        }
        if (count == dataCount)
        {
            RenderCells();
            return;
        }

        _enableStartPagePos = true;
        _startPagePos = PosOf(_pages[0]);
        var first = _pages[0].startCellIndex;
        if (count < dataCount)
        {
            var removed = dataCount - count;
            first -= removed - removed % CellsPerPage;
        }
        (_startIndex, _startIndexIsDataIndex) = (Math.Max(first, 0), false);
        Refresh(count);
        _enableStartPagePos = false;
    }

    protected override void OnCreate()
    {
        autoRun = false;
        (_startIndex, _startIndexIsDataIndex) = (0, false);
    }

    protected override void OnStart()
    {
        if (autoRun)
            AutoRefresh(dataCount);
    }

    protected virtual void AutoRefresh(int count) => Refresh(count);

    protected override void OnBeginDragArea(PointerEvent eventData)
    {
        base.OnBeginDragArea(eventData);
        _onBeginDrag?.Invoke(eventData);
    }

    protected override void OnDragArea(PointerEvent eventData)
    {
        base.OnDragArea(eventData);
        _onDrag?.Invoke(eventData);
    }

    protected override void OnEndDragArea(PointerEvent eventData)
    {
        base.OnEndDragArea(eventData);
        _onEndDrag?.Invoke(eventData);
    }

    protected virtual void OnRenderPage(RenderPage page) => _onRenderPage?.Invoke(page);

    protected virtual void OnRenderCell(RenderCell cell) => _onRenderCell?.Invoke(cell);

    protected virtual void OnSelectedCell(RenderCell cell) => _onSelectedCell?.Invoke(cell);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _onRenderPage = _onFreePage = null;
        _onRenderCell = _onSelectedCell = _onDoubleClickCell = _onLongDownCell = null;
        _onBeginDrag = _onDrag = _onEndDrag = null;
    }
}
