using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Variants;

/// <summary>
/// A list of groups, each starting on a page of its own whose extra size leaves room for a title. The last page of a group
/// is completed with hidden fillers.
/// </summary>
public class ScrollAreaListGroup : ScrollAreaList
{
    Dictionary<int, int>? _cellIndex2GroupIndexDic;
    Dictionary<int, int>? _cellIndex2CellInnerIndexDic;
    Dictionary<int, int>? _dataIndex2CellIndexDic;
    List<int>? _titlePageIndexList;
    readonly HashSet<int> titlePages = [];
    Action<RenderCell, int, int>? _onRenderGroupCell;
    Action<RenderPage, int>? _onRenderGroupPage;

    public float titlePageExtraWidth { get; set; }

    public float titlePageExtraHeight { get; set; }

    public DebugConfig debugConfig { get; set; } = new();

    /// <summary>Called with the cell, its group and its place in the group.</summary>
    public Action<RenderCell, int, int>? onRenderGroupCell { set => _onRenderGroupCell = value; }

    /// <summary>Called with a page that opens a group, and that group.</summary>
    public Action<RenderPage, int>? onRenderGroupPage { set => _onRenderGroupPage = value; }

    public IReadOnlyList<int> titlePageIndexList => _titlePageIndexList ?? [];

    /// <summary>Takes the group sizes from a script table. An empty table means no groups.</summary>
    public void RefreshOnLua(LuaTable? table)
    {
        var values = CSLuaConverter.LuaObjToCsObjArr(table) ?? [];
        RefreshOnList([.. values.Select(value => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture))]);
    }

    public void RefreshOnList(List<int> list)
    {
        _cellIndex2GroupIndexDic ??= [];
        _cellIndex2CellInnerIndexDic ??= [];
        _dataIndex2CellIndexDic ??= [];
        _titlePageIndexList ??= [];
        LayOutGroups(list);
        Refresh(dataCount);
    }

    protected override void AutoRefresh(int count) => RefreshOnList(debugConfig.dataCountList);

    /// <summary>Scripts give the start as an item index, counted without the fillers.</summary>
    protected override int GetCorrectionStartIndex(int index) =>
        _dataIndex2CellIndexDic is { } map && map.TryGetValue(index, out var cell) ? cell : index;

    protected override int GetCheckedStartPageIndex(int pageIndex, float sum) => IsFixedSize
        ? CheckedStartPage(pageIndex, sum, page => FixedPageExtent() + (titlePages.Contains(page) ? TitleExtra : 0))
        : pageIndex;

    protected override void OnRenderCell(RenderCell cell)
    {
        if (_cellIndex2GroupIndexDic?.TryGetValue(cell.index, out var group) != true)
        {
            cell.SceneObject.Active = false;
            return;
        }
        base.OnRenderCell(cell);
        _onRenderGroupCell?.Invoke(cell, group, _cellIndex2CellInnerIndexDic![cell.index]);
    }

    protected override void OnRenderPage(RenderPage page)
    {
        base.OnRenderPage(page);
        if (page.cells is not [var first, ..] || _cellIndex2CellInnerIndexDic?.GetValueOrDefault(first.index, -1) != 0)
        {
            page.templatePage.OrNull()?.Active = false;
            return;
        }

        // The page size is measured afresh at every refresh, so the extra room is never added twice.
        if (IsVertical)
        {
            page.height += titlePageExtraHeight;
            page.RefreshCellsPos(0, -titlePageExtraHeight);
        }
        else
        {
            page.width += titlePageExtraWidth;
            page.RefreshCellsPos(titlePageExtraWidth, 0);
        }
        page.templatePage.OrNull()?.Active = true;
        _onRenderGroupPage?.Invoke(page, _cellIndex2GroupIndexDic![first.index]);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (_onRenderGroupCell, _onRenderGroupPage) = (null, null);
    }

    float TitleExtra => IsVertical ? titlePageExtraHeight : titlePageExtraWidth;

    void LayOutGroups(List<int> sizes)
    {
        _cellIndex2GroupIndexDic!.Clear();
        _cellIndex2CellInnerIndexDic!.Clear();
        _dataIndex2CellIndexDic!.Clear();
        _titlePageIndexList!.Clear();
        titlePages.Clear();
        var perPage = CellsPerPage;
        var (cell, data, page) = (0, 0, 0);
        for (var group = 0; group < sizes.Count; group++)
        {
            var size = sizes[group];
            if (size <= 0)
                continue;
            var slots = perPage * ((size + perPage - 1) / perPage);
            for (var j = 0; j < slots; j++)
            {
                if (j < size)
                {
                    _cellIndex2GroupIndexDic[cell + j] = group;
                    _cellIndex2CellInnerIndexDic[cell + j] = j;
                    _dataIndex2CellIndexDic[data++] = cell + j;
                }
                if (j % perPage != 0)
                    continue;
                if (j == 0)
                {
                    _titlePageIndexList.Add(page);
                    titlePages.Add(page);
                }
                page++;
            }
            cell += slots;
        }
        dataCount = cell;
    }

    /// <summary>Group sizes for a list that refreshes by itself.</summary>
    public sealed class DebugConfig
    {
        public List<int> dataCountList = [];
    }
}
