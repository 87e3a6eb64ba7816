using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

public partial class ScrollAreaList
{
    /// <summary>Rebuilds the list for this many items, from <see cref="startIndex"/>.</summary>
    public virtual void Refresh(int count)
    {
        if (!_hasInited)
        {
            Initialize();
            _hasInited = true;
        }
        _refreshedCount = count;
        RefreshDatum(count);
        while (_pages.Count > 0)
            FreePage(_pages[0]);
        if (dataCount == 0)
            return;
        InitRender();
        InitLayout();
        CheckStopIndex();
        ElasticMoveCheck(tweenMove: false);
    }

    protected override void Initialize()
    {
        base.Initialize();
        (_pagePool, _cellPool, _dataLink, _pages) = ([], [], [], []);
        if (templateCell.IsAlive() && templateCell.Transform.Parent is not null)
            templateCell.Active = false;
        if (enablePageTemplate && templatePage.IsAlive() && templatePage.Transform.Parent is not null)
            templatePage.Active = false;
        if (IsVertical)
            pageLayout.rows = 1;
        else
            pageLayout.columns = 1;
    }

    protected override void OnRectSizeChanged()
    {
        if (_hasInited && !_followingSize && _pages.Count > 0)
            FollowSize();
    }

    /// <summary>
    /// A list whose own size changed, in a form laid out again or a window resized, makes the pages that its new view needs
    /// and rests within its new ends. The first page shown keeps its place, and the selection and the start index that the
    /// scripts gave stay as they were.
    /// </summary>
    void FollowSize()
    {
        var (start, startIsData) = (_startIndex, _startIndexIsDataIndex);
        _followingSize = true;
        try
        {
            RefreshKeepingView();
        }
        finally
        {
            _followingSize = false;
            _enableStartPagePos = false;
            (_startIndex, _startIndexIsDataIndex) = (start, startIsData);
        }
    }

    /// <summary>Rebuilds the present pages from the first one shown, which stays where it stands.</summary>
    protected virtual void RefreshKeepingView()
    {
        (_enableStartPagePos, _startPagePos) = (true, PosOf(_pages[0]));
        (_startIndex, _startIndexIsDataIndex) = (_pages[0].startCellIndex, false);
        Refresh(_refreshedCount);
    }

    /// <summary>Renews the counts, the start page and the data link; the present pages stay.</summary>
    protected virtual void RefreshDatum(int count)
    {
        if (!_followingSize)
            _curSelectedToggle = _defaultSelectedToggle;
        _lastDragDir = DragDir.None;
        _lastContentPos = float.MinValue;

        var perPage = CellsPerPage;
        var cells = Math.Max(count, 0);
        if (!IsFixedSize)
            showAllCells = false;
        else if (showAllCells)
            cells = Math.Max(cells, perPage * PagesToFillView());
        dataCount = cells;

        _mainPos = RefreshMainPos();
        _totalPage = (dataCount + perPage - 1) / perPage;

        if (_startIndexIsDataIndex)
        {
            _startIndex = GetCorrectionStartIndex(_startIndex);
            _startIndexIsDataIndex = false;
        }
        _startIndex = Math.Max(Math.Min(_startIndex, dataCount - 1), 0);
        _startPageIndex = GetBelongPageIndex(_startIndex);
        _startPageIndex = _curPageIndex = GetCheckedStartPageIndex(_startPageIndex, 0);

        if (!enableReusing)
            EXTRA_SIDE_PAGE_ENTITY_COUNT = Math.Max(EXTRA_SIDE_PAGE_ENTITY_COUNT, dataCount);
        if (loop)
            enableStopIndex = false;
        loop = loop && IsFixedSize && _totalPage >= PagesToFillView() + 2 * E;
        RebuildDataLink();
    }

    protected virtual float RefreshMainPos() => IsVertical ? -pageLayout.top : pageLayout.left;

    /// <summary>The page that holds a cell, or 0 when none does.</summary>
    protected virtual int GetBelongPageIndex(int cellIndex)
    {
        var perPage = CellsPerPage;
        return cellIndex >= 0 && cellIndex < _totalPage * perPage ? cellIndex / perPage : 0;
    }

    protected virtual int GetCorrectionStartIndex(int index) => index;

    /// <summary>
    /// With a fixed size, moves the start page back until the pages from it onward fill the view. A failed pass keeps what it
    /// summed, so the next one, which starts a page earlier, counts the later pages again.
    /// </summary>
    protected virtual int GetCheckedStartPageIndex(int pageIndex, float sum) =>
        IsFixedSize ? CheckedStartPage(pageIndex, sum, FixedPageExtent) : pageIndex;

    protected int CheckedStartPage(int pageIndex, float sum, Func<int, float> extentOf)
    {
        var area = AreaLength;
        var (page, passSum) = (pageIndex, 0f);
        for (var i = page; i < _totalPage; i++)
        {
            if (sum >= area)
                return page;
            sum += extentOf(i);
            passSum += extentOf(i);
        }

        // Every later pass adds the whole of its pages, one more each time, and passes as soon as all but its last page
        // reach the view: that is worked out without walking the pages again.
        var last = _totalPage > 0 ? extentOf(_totalPage - 1) : 0;
        while (page > 0)
        {
            page--;
            if (page >= _totalPage)
                continue;
            passSum += extentOf(page);
            if (sum + passSum - last >= area)
                return page;
            sum += passSum;
        }
        return 0;
    }

    /// <summary>A page's extent along the axis when cells have a fixed size.</summary>
    protected float FixedPageExtent(int pageIndex) => FixedPageExtent();

    protected float FixedPageExtent()
    {
        var size = IsVertical
            ? pageLayout.customPageHeight ? pageLayout.height : customCellSize.Y
            : pageLayout.customPageWidth ? pageLayout.width : customCellSize.X;
        return size + pageLayout.space;
    }

    int PagesToFillView()
    {
        var extent = FixedPageExtent();
        return extent > 0 ? (int)MathF.Ceiling(AreaLength / extent) : 0;
    }

    void RebuildDataLink()
    {
        _dataLink.Clear();
        for (var i = 0; i < _totalPage; i++)
        {
            _dataLink.Add(new PageData
            {
                index = i,
                preIndex = i > 0 ? i - 1 : loop ? _totalPage - 1 : -1,
                nextIndex = i < _totalPage - 1 ? i + 1 : loop ? 0 : -1,
            });
        }
    }

    /// <summary>The pages that cover the view from the start page, and the spares ahead of them.</summary>
    protected virtual void InitRender()
    {
        for (var i = _startPageIndex; i < _dataLink.Count; i++)
        {
            if (!CheckAllowCreatePage(i))
                return;
            var page = GetIdlePage();
            _pages.Add(page);
            page.Refresh(_dataLink[i].index);
        }
    }

    /// <summary>Refuses once the pages beyond those that fill the view reach twice the spare count.</summary>
    protected virtual bool CheckAllowCreatePage(int index)
    {
        var (sum, spares, area) = (0f, 0, AreaLength);
        foreach (var page in _pages)
        {
            if (sum < area)
                sum += ExtentOf(page);
            else
                spares++;
        }
        return spares < 2 * E;
    }

    protected virtual void InitLayout()
    {
        var start = _enableStartPagePos ? _startPagePos : _mainPos;
        for (var i = 0; i < _pages.Count; i++)
        {
            var rect = _pages[i].rectTransform;
            if (i == 0)
            {
                rect.AnchoredPosition = OnAxis(start);
                continue;
            }
            var previous = _pages[i - 1];
            rect.AnchoredPosition = IsVertical
                ? previous.rectTransform.AnchoredPosition - new Vector2(0, previous.heightSpace)
                : previous.rectTransform.AnchoredPosition + new Vector2(previous.widthSpace, 0);
        }
    }

    /// <summary>A stop index that the shown content does not even reach is no end: the list then runs to its last item.</summary>
    void CheckStopIndex()
    {
        if (!enableStopIndex)
            return;
        if (stopIndex < _startIndex)
            throw new InvalidOperationException("StopIndex is invalid.");
        stopIndex = Math.Min(stopIndex, dataCount - 1);
        var stop = _pages.Find(page => page.index == stopIndex);
        if (stop is not null && (IsVertical ? PosOf(stop) > toPositiveBorderPos : PosOf(stop) < toNegativeBorderPos))
            stopIndex = dataCount - 1;
    }

    protected float ExtentOf(RenderPage page) => IsVertical ? page.heightSpace : page.widthSpace;
}
