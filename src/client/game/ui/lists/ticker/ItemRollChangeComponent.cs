namespace Halvrin.Tavrune.Client.Game.UI.Lists.Ticker;

/// <summary>
/// A ticker of up to four stacked items, each row indented a little further. Once told to roll it lifts every item into the
/// row above, then drops the top one, brings in the hidden item that waited longest at the bottom, and rolls again.
/// </summary>
public class ItemRollChangeComponent : UIComponent
{
    const int Shown = 4;

    public enum LeftOrRightIndent
    {
        Left = 0,
        Right = 1,
    }

    public enum LeftOrRightOffset
    {
        Left = 0,
        Right = 1,
    }

    public enum UpOrDownOffset
    {
        Up = 0,
        Down = 1,
    }

    readonly List<SceneObject> _totalItemCellList = [];
    readonly List<SceneObject> _currentShowItemCellList = [];
    readonly List<SceneObject> _currentHideItemCellList = [];
    int _currentTotalItemNum;
    int _currentRollOverItemNum;

    public LeftOrRightIndent leftOrRightIndent { get; set; }

    /// <summary>The indent of each row, and how far sideways a roll moves an item.</summary>
    public uint leftOrRightIndentNum { get; set; } = 20;

    /// <summary>An extra gap below the top row.</summary>
    public uint cellInterval { get; set; } = 5;

    public LeftOrRightOffset leftOrRightOffsetSelect { get; set; }

    public uint leftOrRightOffsetNum { get; set; }

    public UpOrDownOffset upOrDownOffsetSelect { get; set; }

    public uint upOrDownOffsetNum { get; set; }

    /// <summary>The shown items, top row first.</summary>
    public IReadOnlyList<SceneObject> shownItems => _currentShowItemCellList;

    public void SetItemData(LuaTable? itemObjTable) =>
        SetItems(CSLuaConverter.LuaObjToCsObjArr(itemObjTable)?.OfType<SceneObject>() ?? []);

    /// <summary>Adds items, hidden; the first time, the last four given are shown, the last one on top.</summary>
    public void SetItems(IEnumerable<SceneObject> items)
    {
        foreach (var item in items)
        {
            item.Active = false;
            if (!_totalItemCellList.Contains(item))
                _totalItemCellList.Add(item);
            if (!_currentHideItemCellList.Contains(item))
                _currentHideItemCellList.Add(item);
        }
        if (_currentShowItemCellList.Count <= Shown - 1)
            FillShown();
        LayOut();
    }

    /// <summary>Starts rolling, for good, once four items are shown.</summary>
    public void DoItemRoll()
    {
        _currentRollOverItemNum = 0;
        _currentTotalItemNum = _currentShowItemCellList.Count;
        if (_currentShowItemCellList.Count < Shown)
            return;
        foreach (var item in _currentShowItemCellList)
            new RollLoopCell().ItemObjectStartTween(item, leftOrRightIndentNum, cellInterval, OnRollOver, this);
    }

    void OnRollOver(SceneObject item)
    {
        if (++_currentRollOverItemNum != _currentTotalItemNum)
            return;
        if (_currentShowItemCellList.Count > 0)
        {
            var top = _currentShowItemCellList[0];
            top.Active = false;
            _currentShowItemCellList.RemoveAt(0);
            _currentHideItemCellList.Insert(0, top);
        }
        FillShown();
        LayOut();
        DoItemRoll();
    }

    /// <summary>Brings hidden items in at the bottom, the one that waited longest first.</summary>
    void FillShown()
    {
        for (var i = _currentHideItemCellList.Count - 1; i >= 0 && _currentShowItemCellList.Count < Shown; i--)
        {
            var item = _currentHideItemCellList[i];
            if (_currentShowItemCellList.Contains(item))
                continue;
            _currentShowItemCellList.Add(item);
            _currentHideItemCellList.RemoveAt(i);
        }
    }

    void LayOut()
    {
        var shown = _currentShowItemCellList;
        if (shown.Count == 0)
            return;
        for (var i = 0; i < shown.Count; i++)
        {
            var rect = (RectNode)shown[i].Transform;
            var x = leftOrRightIndentNum == 0 ? 0 : Signed(i * leftOrRightIndentNum, leftOrRightIndent == LeftOrRightIndent.Left);
            var y = -rect.Size.Y * i - (cellInterval != 0 && shown.Count > 1 && i > 0 ? cellInterval : 0);
            x += Signed(leftOrRightOffsetNum, leftOrRightOffsetSelect == LeftOrRightOffset.Left);
            y += Signed(upOrDownOffsetNum, upOrDownOffsetSelect == UpOrDownOffset.Up);
            rect.AnchoredPosition = new Vector2(x, y);
            shown[i].Active = true;
        }

        static float Signed(long value, bool adds) => adds ? value : -value;
    }
}
