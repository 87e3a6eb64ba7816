/*
 * Binds a cell object to a data index, passes its clicks and toggle changes to the list's
 * callbacks, and measures what it shows. Initialize must come first, as it stores the list and
 * callbacks that the rest relies on; Refresh then fills the cell for an index, and OnFree switches
 * it off. The selection is kept as an index in the list's curSelectedToggle, not in the cell, so a
 * cell given another index can show the right state.
 */
using Halvrin.Tavrune.Client.Game.UI.Buttons;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

namespace Halvrin.Tavrune.Client.Game.UI.Lists.Pages;

/// <summary>One instance of a list's cell template, filled by the scripts for whichever data index it is given.</summary>
public class RenderCell : UIComponent
{
    int _index;
    int _pageIndex;
    Vector2 _size;
    ScrollAreaList? _scrollList;
    Toggle? _tg;
    Action<RenderCell>? _onRenderCell, _onSelectedCell, _onDoubleClickCell, _onLongDownCell;

    public int index => _index;

    public int pageIndex => _pageIndex;

    public float width => _size.X;

    public float height => _size.Y;

    public SceneObject sceneObject => SceneObject;

    public Transform transform => Transform;

    public RectNode rectTransform => RectNode;

    public void Initialize(
        ScrollAreaList list, Action<RenderCell>? onRender, Action<RenderCell>? onSelected, Action<RenderCell>? onDoubleClick,
        Action<RenderCell>? onLongDown)
    {
        (_scrollList, _onRenderCell, _onSelectedCell, _onDoubleClickCell, _onLongDownCell) =
            (list, onRender, onSelected, onDoubleClick, onLongDown);
        _tg = Get<Toggle>();
        // A cell with a toggle gets no button hooks, so its double click and long press callbacks
        // are not connected.
        if (_tg is null)
            HookButton();
        else
            HookToggle(list);
    }

    public void Refresh(int index, int pageIndex)
    {
        (_index, _pageIndex) = (index, pageIndex);
        // Rendering comes before measuring, because GetCellSize reads the content that the
        // callback has just filled in.
        OnRenderCell();

        // The selected cell reports itself at every refresh, so the scripts hear of it again when it scrolls back in.
        if (_tg is not null && _scrollList?.curSelectedToggle == index)
            _onSelectedCell?.Invoke(this);
        _size = _scrollList is { enableCellSize: true } list ? list.customCellSize : GetCellSize();
    }

    /// <summary>Runs the render callback, only while the cell's own object is on, and shows the selection on its toggle.</summary>
    public void OnRenderCell()
    {
        if (!SceneObject.Active)
            return;
        _onRenderCell?.Invoke(this);
        if (_tg is not null && _scrollList?.curSelectedToggle == _index)
            SwitchToggleSilently(on: true);
    }

    /// <summary>
    /// Renumbers the cell without rendering or measuring it: a shift of 1 turns index 4 on page 2
    /// into index 5 on page 3.
    /// </summary>
    internal void ShiftIndex(int by) => (_index, _pageIndex) = (_index + by, _pageIndex + by);

    public void OnFree()
    {
        if (_tg is not null)
        {
            if (_tg.Group is not { } group || group.AllowAllOff)
            {
                // The listener stays attached here, so freeing the selected cell also resets the
                // list's selection to -1.
                _tg.IsOn = false;
            }
            else
            {
                // The group would refuse, and the selection it keeps must outlive the cell that showed it.
                _tg.Changed.RemoveListener(OnSelectToggle);
                group.AllowAllOff = true;
                _tg.IsOn = false;
                group.AllowAllOff = false;
                _tg.Changed.AddListener(OnSelectToggle);
            }
        }
        SceneObject.Active = false;
    }

    protected override void OnDestroy()
    {
        _scrollList = null;
        _onRenderCell = _onSelectedCell = _onDoubleClickCell = _onLongDownCell = null;
    }

    void HookButton()
    {
        var button = Get<Button>();
        if (button is null)
        {
            button = SceneObject.Add<Button>();
        }
        else
        {
            if (_onDoubleClickCell is not null && button is DoubleButton doubled)
            {
                // Removing before adding keeps one subscription when the same cell is initialized
                // again; the other hooks do likewise.
                doubled.onDoubleClick.RemoveListener(OnDoubleClick);
                doubled.onDoubleClick.AddListener(OnDoubleClick);
            }
            if (_onLongDownCell is not null && button is LongButton held)
            {
                held.onLongDownClick.RemoveListener(OnLongDown);
                held.onLongDownClick.AddListener(OnLongDown);
            }
        }
        button.Clicked.RemoveListener(OnClick);
        button.Clicked.AddListener(OnClick);
    }

    void HookToggle(ScrollAreaList list)
    {
        _tg!.Changed.RemoveListener(OnSelectToggle);
        _tg.Changed.AddListener(OnSelectToggle);
        // Toggles without a group of their own share the one on the list's object.
        _tg.Group ??= list.SceneObject.GetOrAdd<ToggleGroup>();
    }

    void OnClick() => _onSelectedCell?.Invoke(this);

    void OnDoubleClick() => _onDoubleClickCell?.Invoke(this);

    void OnLongDown(float held) => _onLongDownCell?.Invoke(this);

    void OnSelectToggle(bool isOn)
    {
        if (_scrollList is not { } list)
            return;
        if (isOn)
        {
            // Switching on the index that is already selected does not report it again.
            if (list.curSelectedToggle == _index)
                return;
            list.curSelectedToggle = _index;
            _onSelectedCell?.Invoke(this);
        }
        else if (list.curSelectedToggle == _index)
        {
            // Cleared only while it still names this cell. If cell 5 switches on before cell 2
            // goes off, the selection is already 5 and stays.
            list.curSelectedToggle = -1;
        }
    }

    void SwitchToggleSilently(bool on)
    {
        // The listener is off during the change, so showing a selection is not taken for a user's
        // choice.
        _tg!.Changed.RemoveListener(OnSelectToggle);
        _tg.IsOn = on;
        _tg.Changed.AddListener(OnSelectToggle);
    }

    /// <summary>
    /// The size of what the cell shows: its layout group's result, or the box around its active rects as they are scaled
    /// into the cell. Rotation is not taken into account.
    /// </summary>
    Vector2 GetCellSize()
    {
        if (SceneObject.Get<LineGroup>() is not null)
        {
            // Rebuilt at once, since the size is read on the next line and the content may have
            // just changed.
            LayoutRebuild.Now(RectNode);
            return RectNode.Size;
        }

        var rects = new List<RectNode>();
        CollectActive(RectNode, rects);
        // The cell's own rect is collected first, so the list is empty only when the cell is
        // inactive, and otherwise the box is never smaller than the cell itself.
        if (rects.Count == 0)
            return Vector2.Zero;

        var space = Transform.Parent;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var rect in rects)
        {
            // Fitters and size adapters run before the rect is read, so that its size matches the
            // present content.
            if (rect.Get<SizeFitter>() is { } fitter)
            {
                fitter.Arrange(Axis.Vertical);
                fitter.Arrange(Axis.Horizontal);
            }
            rect.Get<UISizeAdapter>()?.UpdateSize();

            var scale = ScaleWithinCell(rect);
            // Corners are taken in the space of the cell's parent, which is why the scale includes
            // the cell's own. A 100 by 40 rect at scale 1 with pivot (0.5, 1) at (50, 0) spans x
            // from 0 to 100 and y from -40 to 0.
            var pivot = space?.PointToLocal(rect.Position).XY ?? rect.Position.XY;
            var size = rect.Size * scale;
            var left = pivot.X - size.X * rect.Pivot.X;
            var top = pivot.Y + size.Y * (1 - rect.Pivot.Y);
            min = Vector2.Min(min, new Vector2(left, top - size.Y));
            max = Vector2.Max(max, new Vector2(left + size.X, top));
        }
        return Vector2.Abs(max - min);
    }

    Vector2 ScaleWithinCell(Transform node)
    {
        var scale = Vector2.One;
        for (var step = node; step is not null; step = step.Parent)
        {
            // Multiplies the scales from the node up to and including the cell: a child at 0.5 in
            // a cell at 2 gives 1.
            scale *= step.LocalScale.XY;
            if (step == Transform)
                break;
        }
        return scale;
    }

    static void CollectActive(Transform node, List<RectNode> rects)
    {
        // An inactive node hides its whole subtree from the measurement, while an active node that
        // is no rect is passed through to its children.
        if (!node.SceneObject.Active)
            return;
        if (node is RectNode rect)
            rects.Add(rect);
        foreach (var child in node.Children)
            CollectActive(child, rects);
    }
}
