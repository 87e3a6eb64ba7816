/*
 * Builds the nodes of the tree, draws their rows and answers taps. AddFolderNodes records nodes in
 * _cellDatum, whose order is the order of the rows from top to bottom. Rows are drawn only under
 * open folders, at first by DrawTree and later by OpenOrFold when a folder is opened. Changing
 * which rows are visible does not move them, so RefreshCellsPosY must run after each such change.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Lists.Tree;

public partial class ExpandableListComponent
{
    static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>
    /// A folder's reset state is fixed by the first addition that reaches it, so one that an earlier addition left closed stays
    /// closed on a reset even when a later addition opens it.
    /// </summary>
    void AddFolderNodes(string folderPath, IEnumerable<object?> itemUserDatas, string expandedPath, string selectedItemPath)
    {
        var parts = folderPath.Split('/');
        var expandedParts = expandedPath.Split('/');
        // An expanded path that is no longer than the folder path must match its leading parts, or
        // it opens nothing here. For the folder "0/2", the path "0/1" differs in its second part
        // and is dropped, while "0" is kept and opens just the root.
        if (expandedParts.Length >= 1 && expandedParts.Length <= parts.Length
            && expandedParts.Where((part, i) => part != parts[i]).Any())
            expandedPath = "";

        if (!_rootFolderDic.TryGetValue(parts[0], out var folder))
        {
            folder = new ExpandableListCellData(_rootFolderDic.Count, parts[0], isFolder: true, parent: null, userData: null);
            _rootFolderDic.Add(parts[0], folder);
            Record(folder);
        }
        if (!folder.expanded && expandedPath != "")
        {
            folder.expanded = true;
            folder.originalExpanded = true;
        }
        else
        {
            // Also reached when the folder is already open; the first write has been made by then,
            // so this one changes nothing.
            folder.originalExpanded = false;
        }

        foreach (var name in parts.Skip(1))
        {
            var child = folder.GetChildFolder(name);
            if (child is null)
            {
                child = folder.AddChildFolder(name);
                Record(child);
            }
            // With the expanded path "0/2/1", the folder "0/2" is contained in it and opens; with
            // "0" it is not and stays closed.
            if (!child.expanded && expandedPath.Contains(child.pathFromRoot, StringComparison.Ordinal))
            {
                child.expanded = true;
                child.originalExpanded = true;
            }
            else
            {
                child.originalExpanded = false;
            }
            folder = child;
        }

        foreach (var userData in itemUserDatas)
        {
            var item = folder.AddItem(userData);
            Record(item);
            // An item starts selected only if its own folder is open, so a selected path into a
            // closed folder selects nothing.
            if (folder.expanded && selectedItemPath != "" && selectedItemPath == item.pathFromRoot)
            {
                item.itemSelected = true;
                item.originalItemSelected = true;
            }
            else
            {
                item.originalItemSelected = false;
            }
        }
    }

    /// <summary>Every path must be unique; a list that mixes items and sub-lists can name two nodes alike.</summary>
    void Record(ExpandableListCellData node)
    {
        // The list is extended only after the path is accepted. Since rows stack in recorded
        // order, folders must be added in the order they should appear: adding "0", "1" and then
        // "0/2" places "0/2" below "1".
        if (!_cellDataDic.TryAdd(node.pathFromRoot, node))
            throw new InvalidOperationException($"The expandable list '{Name}' has two nodes at '{node.pathFromRoot}'.");
        _cellDatum.Add(node);
    }

    void DrawTree(ExpandableListCellData folder)
    {
        DrawCell(folder, templateFolderCell);
        if (!folder.expanded)
            return;
        foreach (var child in folder.folderChildren)
            DrawTree(child);
        foreach (var item in folder.items)
            DrawCell(item, templateItemCell);
    }

    void DrawCell(ExpandableListCellData node, SceneObject? template)
    {
        // A node is drawn once; opening its folder again reuses the row.
        if (node.cell is not null)
            return;
        if (template.IsGone() || _container.IsGone())
            throw new InvalidOperationException($"The expandable list '{Name}' lacks a template or its container.");
        // Items step right by column. With left 10, width 100, space 5 and three columns, item 4
        // at depth 1 is in column 1, at 10 + 105 = 115. Math.Max keeps a column count of zero from
        // dividing by zero.
        var x = node.isFolder
            ? node.depth * folderConfig.left
            : node.depth * itemConfig.left + (itemConfig.width + itemConfig.space) * (node.index % Math.Max(itemConfig.colnum, 1));
        var made = template.Instantiate();
        var rect = made.GetOrAdd<RectNode>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (TopLeft, TopLeft, TopLeft);
        made.Transform.SetParent(_container, keepWorldPose: false);
        rect.AnchoredPosition = new Vector2(x, 0);
        var cell = made.GetOrAdd<ExpandableListCell>();
        cell.Initialize(node, OnClickCell);
        if (!_cellDic.TryAdd(node.pathFromRoot, cell))
            throw new InvalidOperationException($"The expandable list '{Name}' has two cells at '{node.pathFromRoot}'.");
        // The render callback runs before the state is shown, because InitSelectedState can report
        // a selected item to the select callback at once.
        _onRenderCell?.Invoke(cell);
        cell.InitSelectedState();
        if (node.expanded)
            _preSelectedRootFolderCell = cell;
    }

    /// <summary>Stacks the shown rows from the top; the items of a row share its y.</summary>
    public void RefreshCellsPosY()
    {
        var cursor = contentToTopSpace;
        var columns = Math.Max(itemConfig.colnum, 1);
        foreach (var node in _cellDatum)
        {
            // Undrawn and hidden rows take no height, which closes the gap a folded folder would
            // leave.
            if (node.cell is not { } cell || cell.IsDestroyed || !cell.SceneObject.Active)
                continue;
            var rect = cell.RectNode;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -cursor);
            if (node.isFolder)
                cursor += folderConfig.fixedSize ? folderConfig.height : rect.Size.Y;
            else if (node.index == node.folderParent!.items.Count - 1 || node.index % columns == columns - 1)
                cursor += itemConfig.fixedSize ? itemConfig.height : rect.Size.Y;
        }
        _sumHeight = cursor;
        if (!_rect.IsAlive() || _rect.Content is not { } content)
            return;
        _sumHeight = cursor += contentToBottomSpace;
        content.SetSize(Axis.Vertical, cursor);
        // Content no taller than its height at creation goes back to the top, so folding cannot
        // leave it scrolled away.
        if (_originalContentHeight >= cursor)
            content.AnchoredPosition = Vector2.Zero;
    }

    void OnClickCell(ExpandableListCell cell)
    {
        if (cell.isFolder)
        {
            OpenOrFold(cell);
            RefreshCellsPosY();
            return;
        }
        cell.itemSelected = true;
        // Clearing the other items keeps one selection across all folders. The callback below runs
        // even when the tapped item was already selected.
        foreach (var node in _cellDatum)
        {
            if (node != cell.Data && !node.isFolder && node.itemSelected && node.cell.IsAlive())
                node.cell.itemSelected = false;
        }
        _onSelectCell?.Invoke(cell);
    }

    void OpenOrFold(ExpandableListCell cell)
    {
        // The state is flipped first, as everything below reads the new value.
        cell.expanded = !cell.expanded;
        if (_enableAutoFold && cell.isRootFolder)
        {
            // The nested call folds the root that was open. With "0" open and "1" tapped, it
            // closes "0", finds itself as the remembered root, so goes no deeper, and clears the
            // field; "1" is then remembered.
            if (_preSelectedRootFolderCell.IsAlive() && _preSelectedRootFolderCell.pathFromRoot != cell.pathFromRoot
                && _preSelectedRootFolderCell.expanded)
                OpenOrFold(_preSelectedRootFolderCell);
            _preSelectedRootFolderCell = cell.expanded ? cell : null;
        }

        var node = cell.Data;
        if (cell.expanded)
        {
            // Missing rows are made before visibility is set below, so that the new ones are
            // covered too.
            foreach (var child in node.folderChildren)
                DrawCell(child, templateFolderCell);
            foreach (var item in node.items)
                DrawCell(item, templateItemCell);
        }

        if (_keepPreStateWhenExpand)
        {
            // Sub-folders keep their open state while hidden, so reopening brings back the same
            // rows.
            cell.SetGrandchildVisible(cell.expanded);
        }
        else if (cell.expanded)
        {
            cell.SetChildVisible(true);
        }
        else
        {
            // Closing the descendants as well makes the next opening show the direct children
            // alone, with their folders closed.
            cell.SetGrandchildExpanded(false);
            cell.SetGrandchildVisible(false);
        }
    }

    /// <summary>Puts every node back to the state that its build gave, and shows exactly the rows of open folders.</summary>
    void RestoreStates()
    {
        foreach (var node in _cellDatum)
        {
            if (node.cell.IsAlive())
            {
                // Live rows go through their setters so that the looks follow. This does not call
                // the select callback.
                node.cell.expanded = node.originalExpanded;
                node.cell.itemSelected = node.originalItemSelected;
            }
            else
            {
                (node.expanded, node.itemSelected) = (node.originalExpanded, node.originalItemSelected);
            }
        }
        // Visibility is read from the open states, so all of them must be restored first.
        foreach (var root in _rootFolderDic.Values)
            ShowUnderOpenFolders(root);
    }

    static void ShowUnderOpenFolders(ExpandableListCellData folder)
    {
        foreach (var child in folder.folderChildren)
        {
            child.cell.OrNull()?.SceneObject.Active = folder.expanded;
            // The walk goes on below closed folders too, so rows left visible by earlier taps are
            // also set.
            ShowUnderOpenFolders(child);
        }
        foreach (var item in folder.items)
            item.cell.OrNull()?.SceneObject.Active = folder.expanded;
    }

    void SetTemplatesActive(bool active)
    {
        templateFolderCell.OrNull()?.Active = active;
        templateItemCell.OrNull()?.Active = active;
    }
}
