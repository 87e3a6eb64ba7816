/*
 * Binds one drawn row to a node of the tree: the state lives in the node, while the row forwards
 * to it and switches between two look objects. Initialize must come first, since the properties
 * that read the node throw without one; InitSelectedState then shows the first look. A tap only
 * calls the handler given to Initialize, which decides what opens or becomes selected. The methods
 * that reach below this row walk the nodes, so they pass over descendants that have no row yet.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Lists.Tree;

/// <summary>The drawn row of a folder or an item; its on and off looks follow the folder's opening or the item's selection.</summary>
public class ExpandableListCell : UIComponent
{
    Button? _button;
    ExpandableListCellData? _data;
    Action<ExpandableListCell>? _onSelectCell;

    public SceneObject? visualOn { get; set; }

    public SceneObject? visualOff { get; set; }

    public int index => Data.index;

    public object? userData => Data.userData;

    public bool isFolder => Data.isFolder;

    public string pathFromRoot => Data.pathFromRoot;

    public int parentIndex =>
        Data.folderParent?.index ?? throw new InvalidOperationException($"'{Data.pathFromRoot}' is a root and has no parent.");

    public bool isRootFolder => Data.isFolder && Data.folderParent is null;

    public SceneObject sceneObject => SceneObject;

    public Transform transform => Transform;

    public Rect rect => RectNode.Rect;

    public bool expanded
    {
        get => Data.expanded;
        set
        {
            // The setter changes the node and this row's look only; drawing, showing and placing
            // the rows below is left to the caller.
            if (Data.expanded == value)
                return;
            Data.expanded = value;
            if (Data.isFolder)
                ShowLook(value);
        }
    }

    public bool itemSelected
    {
        get => Data.itemSelected;
        set
        {
            if (Data.itemSelected == value)
                return;
            Data.itemSelected = value;
            if (!Data.isFolder)
                ShowLook(value);
        }
    }

    internal ExpandableListCellData Data => _data ?? throw new InvalidOperationException("The cell has no node yet.");

    public void Initialize(ExpandableListCellData data, Action<ExpandableListCell>? onSelectCell)
    {
        (_data, _onSelectCell) = (data, onSelectCell);
        data.cell = this;
        _button = Get<Button>() ?? SceneObject.Add<Button>();
        // Removing the listener first keeps a second Initialize on the same row from registering
        // it twice, which would open and fold a folder in one tap.
        _button.Clicked.RemoveListener(OnTap);
        _button.Clicked.AddListener(OnTap);
    }

    /// <summary>Shows the look of the node's state; a selected item then acts as if tapped.</summary>
    public void InitSelectedState()
    {
        // The setters return early on an equal value, so a fresh row must have its look set
        // directly.
        ShowLook(Data.isFolder ? Data.expanded : Data.itemSelected);
        if (!Data.isFolder && Data.itemSelected)
            OnTap();
    }

    public void SetChildVisible(bool visible)
    {
        if (!Data.isFolder)
            return;
        foreach (var folder in Data.folderChildren)
            folder.cell.OrNull()?.SceneObject.Active = visible;
        foreach (var item in Data.items)
            item.cell.OrNull()?.SceneObject.Active = visible;
    }

    /// <summary>Showing goes down only through open folders; hiding reaches every descendant.</summary>
    public void SetGrandchildVisible(bool visible)
    {
        if (Data.isFolder)
            SetVisibleBelow(Data, visible);
    }

    public void SetGrandchildExpanded(bool expanded)
    {
        if (Data.isFolder)
            SetExpandedBelow(Data, expanded);
    }

    protected override void OnDestroy() => _onSelectCell = null;

    void OnTap() => _onSelectCell?.Invoke(this);

    void ShowLook(bool on)
    {
        if (visualOn.IsGone() || visualOff.IsGone())
            return;
        visualOn.Active = on;
        visualOff.Active = !on;
    }

    static void SetVisibleBelow(ExpandableListCellData node, bool visible)
    {
        // Stopping here keeps an open folder's rows hidden while a folder above it, within the
        // walk, is closed.
        if (visible && !node.expanded)
            return;
        foreach (var folder in node.folderChildren)
        {
            SetVisibleBelow(folder, visible);
            folder.cell.OrNull()?.SceneObject.Active = visible;
        }
        foreach (var item in node.items)
            item.cell.OrNull()?.SceneObject.Active = visible;
    }

    static void SetExpandedBelow(ExpandableListCellData node, bool expanded)
    {
        foreach (var folder in node.folderChildren)
        {
            SetExpanded(folder, expanded);
            SetExpandedBelow(folder, expanded);
        }
        foreach (var item in node.items)
            SetExpanded(item, expanded);
    }

    internal static void SetExpanded(ExpandableListCellData node, bool expanded)
    {
        // A live row goes through its setter so that its look follows; a node without one keeps
        // just the flag, which InitSelectedState shows once the row is drawn.
        if (node.cell.IsAlive())
            node.cell.expanded = expanded;
        else
            node.expanded = expanded;
    }
}
