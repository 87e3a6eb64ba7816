using System.Collections;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Tree;

/// <summary>
/// A tree of folders that open and fold on a tap, with the items of a folder in a grid below it and one item selected in the
/// whole tree. Nodes are named by their place, so "0/2/1" is the second item of the third sub-folder of the first folder.
/// </summary>
public partial class ExpandableListComponent : UIComponent
{
    public RectNode? _container;
    public SceneObject? templateFolderCell { get; set; }
    public SceneObject? templateItemCell { get; set; }
    public FolderConfig folderConfig { get; set; } = new();
    public ItemConfig itemConfig { get; set; } = new();
    public float contentToTopSpace { get; set; }
    public float contentToBottomSpace { get; set; }
    public ScrollView? _rect;
    public bool _enableAutoFold;
    public bool _keepPreStateWhenExpand = true;
    public DebugSetting _debugSetting = new();

    readonly Dictionary<string, ExpandableListCellData> _rootFolderDic = [];
    readonly List<ExpandableListCellData> _cellDatum = [];
    readonly Dictionary<string, ExpandableListCellData> _cellDataDic = [];
    readonly Dictionary<string, ExpandableListCell> _cellDic = [];
    float _sumHeight;
    float _originalContentHeight;
    bool _hasInit;
    ExpandableListCell? _preSelectedRootFolderCell;
    Action<ExpandableListCell>? _onRenderCell, _onSelectCell;

    public Action<ExpandableListCell>? onRenderCell { set => _onRenderCell = value; }

    public Action<ExpandableListCell>? onSelectCell { set => _onSelectCell = value; }

    /// <summary>The drawn cells by path, in drawing order.</summary>
    public IReadOnlyDictionary<string, ExpandableListCell> cells => _cellDic;

    public float contentHeight => _sumHeight;

    bool IsPreview => _debugSetting.autoInit;

    /// <summary>Builds the tree from script tables: each entry of the data is a folder, read as a list of items and sub-lists.</summary>
    public void InitForLua(object? dataTable, object? expandedPathTable, string? selectedItemPath)
    {
        if (IsPreview)
            return;
        Clear();
        if (dataTable is not LuaTable table || CSLuaConverter.LuaObjToCsObjArr(table) is not { } entries)
            return;
        var expanded = expandedPathTable is LuaTable paths
            ? (CSLuaConverter.LuaObjToCsObjArr(paths) ?? []).Select(path => Convert.ToString(path, Invariant) ?? "").ToList()
            : [];
        for (var i = 0; i < entries.Length; i++)
            ReadList(Text(i), AsArray(entries[i]) ?? [], expanded, selectedItemPath ?? "");
        Reset();
    }

    /// <summary>Builds the tree from lists: each entry that is a list makes a folder.</summary>
    public void InitForList(IList dataList, IList<string>? expandedPaths, string? selectedItemPath)
    {
        if (IsPreview)
            return;
        Clear();
        var expanded = expandedPaths?.ToList() ?? [];
        for (var i = 0; i < dataList.Count; i++)
        {
            if (dataList[i] is IList list)
                ReadList(Text(i), [.. list.Cast<object?>()], expanded, selectedItemPath ?? "");
        }
        Reset();
    }

    /// <summary>Adds the folders of a path, opening those the expanded path names, and gives the last one these items.</summary>
    public void AddFolder(string folderPath, IEnumerable<object?> itemUserDatas, string expandedPath, string selectedItemPath)
    {
        if (IsPreview)
            return;
        AddFolderNodes(folderPath, itemUserDatas, expandedPath, selectedItemPath);
    }

    /// <summary>Draws the tree the first time; later, restores the states that the build gave.</summary>
    public void Reset()
    {
        _preSelectedRootFolderCell = null;
        if (!_hasInit)
        {
            _hasInit = true;
            _sumHeight = 0;
            SetTemplatesActive(true);
            foreach (var root in _rootFolderDic.Values)
                DrawTree(root);
            RefreshCellsPosY();
            SetTemplatesActive(false);
        }
        else
        {
            RestoreStates();
            RefreshCellsPosY();
        }
        if (_rect.IsAlive() && _rect.Content.IsAlive())
            _rect.Content.AnchoredPosition = Vector2.Zero;
    }

    public void RefreshCells()
    {
        foreach (var cell in _cellDic.Values.ToArray())
            _onRenderCell?.Invoke(cell);
    }

    public void Clear()
    {
        _hasInit = false;
        if (_container.IsAlive())
        {
            while (_container.ChildCount > 0)
                _container.ChildAt(0).SceneObject.DestroyNow();
        }
        foreach (var node in _cellDatum)
            node.Clear();
        _rootFolderDic.Clear();
        _cellDatum.Clear();
        _cellDataDic.Clear();
        _cellDic.Clear();
    }

    protected override void OnCreate()
    {
        if (_rect.IsAlive() && _rect.Content.IsAlive())
            _originalContentHeight = _rect.Content.Size.Y;
    }

    /// <summary>In preview mode the tree is built from the settings when the component starts.</summary>
    protected override void OnStart()
    {
        if (!IsPreview)
            return;
        var (count, expanded) = (0, "");
        for (var i = 0; i < _debugSetting.pathFolders.Count; i++)
        {
            count = i < _debugSetting.itemCounts.Count ? _debugSetting.itemCounts[i] : count;
            expanded = i < _debugSetting.defaultExpandedPaths.Count ? _debugSetting.defaultExpandedPaths[i] : expanded;
            var items = Enumerable.Range(0, count).Select(value => (object?)value);
            AddFolderNodes(_debugSetting.pathFolders[i], items, expanded, _debugSetting.selectedPath);
        }
        Reset();
    }

    protected override void OnDestroy() => (_onRenderCell, _onSelectCell) = (null, null);

    static System.Globalization.CultureInfo Invariant => System.Globalization.CultureInfo.InvariantCulture;

    static string Text(int position) => position.ToString(Invariant);

    /// <summary>A table in any of the forms the conversions give; none for anything else.</summary>
    static object?[]? AsArray(object? entry) => entry switch
    {
        LuaTable table => CSLuaConverter.LuaObjToCsObjArr(table) ?? [],
        Dictionary<object, object?> dictionary => CSLuaConverter.Dic2Arr(dictionary),
        object?[] array => array,
        IList list => [.. list.Cast<object?>()],
        _ => null,
    };

    /// <summary>
    /// Reads the sub-lists first, each completely, then adds this list's folder with its items. An empty sub-table arrives as
    /// none and is passed over, though its position still counts.
    /// </summary>
    void ReadList(string path, object?[] entries, List<string> expanded, string selected)
    {
        var items = new List<object?>();
        for (var p = 0; p < entries.Length; p++)
        {
            var entry = entries[p];
            if (entry is null)
                continue;
            if (AsArray(entry) is { } nested)
                ReadList(path + "/" + Text(p), nested, expanded, selected);
            else
                items.Add(entry);
        }
        AddFolderNodes(path, items, expanded.Contains(path) ? path : "", selected);
    }

    /// <summary>The settings of folder rows.</summary>
    public sealed class FolderConfig
    {
        public float left;
        public bool fixedSize = true;
        public float height;
    }

    /// <summary>The settings of item rows.</summary>
    public sealed class ItemConfig
    {
        public int colnum = 1;
        public int space;
        public float left;
        public bool fixedSize = true;
        public float width;
        public float height;
    }

    /// <summary>A tree that the component builds by itself when it starts.</summary>
    public sealed class DebugSetting
    {
        public bool autoInit;
        public List<string> pathFolders = [];
        public List<int> itemCounts = [];
        public List<string> defaultExpandedPaths = [];
        public string selectedPath = "";
    }
}
