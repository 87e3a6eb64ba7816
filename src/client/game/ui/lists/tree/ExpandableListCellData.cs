/*
 * Holds the structure and state of the tree apart from its drawn rows, so a folder can be open or
 * an item selected before a row exists for it. AddChildFolder and AddItem number the children and
 * link them to their parent, and depth and path are worked out by walking up those links. The link
 * to the row is set when the row is initialized and dropped by Clear.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Lists.Tree;

/// <summary>A folder or an item of an expandable list, named by its place among its kind.</summary>
public sealed class ExpandableListCellData
{
    int _index;
    string _name;
    bool _isFolder;
    bool _expanded;
    bool _originalExpanded, _originalItemSelected;
    bool _itemSelected;
    bool _hasSetOriginalExpanded, _hasSetOriginalItemSelected;
    ExpandableListCell? _cell;
    readonly ExpandableListCellData? _folderParent;
    readonly List<ExpandableListCellData> _items = [];
    readonly List<ExpandableListCellData> _folderChildren = [];
    readonly object? _userData;

    public ExpandableListCellData(int index, string name, bool isFolder, ExpandableListCellData? parent, object? userData)
    {
        (_index, _name, _isFolder, _folderParent, _userData) = (index, name, isFolder, parent, userData);
    }

    public int index { get => _index; set => _index = value; }

    public string name { get => _name; set => _name = value; }

    public bool isFolder { get => _isFolder; set => _isFolder = value; }

    public bool expanded { get => _expanded; set => _expanded = value; }

    public bool itemSelected { get => _itemSelected; set => _itemSelected = value; }

    /// <summary>The open state that a reset restores; only the first write counts.</summary>
    public bool originalExpanded
    {
        get => _originalExpanded;
        set
        {
            if (_hasSetOriginalExpanded)
                return;
            (_originalExpanded, _hasSetOriginalExpanded) = (value, true);
        }
    }

    /// <summary>The selection that a reset restores; only the first write counts.</summary>
    public bool originalItemSelected
    {
        get => _originalItemSelected;
        set
        {
            if (_hasSetOriginalItemSelected)
                return;
            (_originalItemSelected, _hasSetOriginalItemSelected) = (value, true);
        }
    }

    /// <summary>
    /// A root is at 0, so the item "0/2/1" is at depth 2.
    /// </summary>
    public int depth => _folderParent is null ? 0 : _folderParent.depth + 1;

    /// <summary>
    /// Built anew from the current names on each read. The component keys its dictionaries by this
    /// path, so a name changed after the node is recorded no longer matches its key.
    /// </summary>
    public string pathFromRoot => _folderParent is null ? _name : _folderParent.pathFromRoot + "/" + _name;

    /// <summary>
    /// Items do not count: a folder that holds only items is still a lowest folder.
    /// </summary>
    public bool isLowestFolder => _isFolder && _folderChildren.Count == 0;

    public ExpandableListCellData? folderParent => _folderParent;

    public ExpandableListCell? cell { get => _cell; set => _cell = value; }

    public List<ExpandableListCellData> folderChildren => _folderChildren;

    public List<ExpandableListCellData> items => _items;

    public object? userData => _userData;

    public ExpandableListCellData AddChildFolder(string name)
    {
        var folder = new ExpandableListCellData(_folderChildren.Count, name, isFolder: true, this, userData: null);
        _folderChildren.Add(folder);
        return folder;
    }

    public ExpandableListCellData AddItem(object? userData)
    {
        // Items and sub-folders are counted separately, so both start at index 0. An item's index
        // is also its name, and later additions to the same folder continue the numbering.
        var index = _items.Count;
        var item = new ExpandableListCellData(
            index, index.ToString(System.Globalization.CultureInfo.InvariantCulture), isFolder: false, this, userData);
        _items.Add(item);
        return item;
    }

    public ExpandableListCellData? GetChildFolder(string name) => _folderChildren.Find(folder => folder.name == name);

    public void Clear()
    {
        // Descendants are cleared before the lists are emptied, as they could not be reached
        // afterwards. Rows are only forgotten here, not destroyed.
        foreach (var item in _items)
            item.Clear();
        foreach (var folder in _folderChildren)
            folder.Clear();
        _cell = null;
        _items.Clear();
        _folderChildren.Clear();
    }
}
