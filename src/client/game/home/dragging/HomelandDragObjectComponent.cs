using System.Diagnostics.CodeAnalysis;
using Halvrin.Tavrune.Foundation.Maths;

namespace Halvrin.Tavrune.Client.Game.Home.Dragging;

/// <summary>
/// Moves a selected decoration from tile to tile. It cannot leave the room, but may rest anywhere in it: its footprint and an
/// event tell whether the place will do.
/// </summary>
public sealed class HomelandDragObjectComponent : Component
{
    HomelandObjectData _objData = null!;
    HomelandObjectComponent _objCom = null!;
    List<HomelandObjectData> _lastOccupyObjs = [];
    V2 _lastPos;
    Vector3 _offset;
    bool _isSelectDrag, _isDraging, _defaultSelect;

    public enum Placement { Possible, OutsideRoom, WrongTileType }

    /// <summary>Selecting it tells the scripts.</summary>
    public bool IsSelectDrag
    {
        get => _isSelectDrag;
        set
        {
            _isSelectDrag = value;
            _objCom?.TileComponent?.SetHeld(value);
            if (value)
                ShowDragUI();
            else
                LetGo();
        }
    }

    HomelandRoomData Room => _objData.RoomData;

    /// <summary>The cells that it would cover with its anchor there, column by column; none for a row without an area.</summary>
    public static List<V2> GetObjectOccupyAreas(HomelandObjectData objData, int column, int row) => objData.GetFootprint(column, row);

    /// <summary>Whether others of its level type share a tile with it where it stands.</summary>
    /// <param name="otherOccupyObj">Those others; null when there are none.</param>
    public static bool IsOverlap(HomelandObjectData objData, [NotNullWhen(true)] out List<HomelandObjectData>? otherOccupyObj)
    {
        otherOccupyObj = objData.RoomData.FindOverlaps(objData) is [_, ..] others ? others : null;
        return otherOccupyObj is not null;
    }

    /// <summary>
    /// Any cell outside the room keeps it out, also behind a wrong tile: the server refuses a room with a piece that reaches
    /// outside, and with it the whole arrangement. Otherwise a wrong tile is told.
    /// </summary>
    public static Placement IsCanDragPlace(HomelandObjectData objData, int column, int row)
    {
        var footprint = GetObjectOccupyAreas(objData, column, row);
        foreach (var cell in footprint)
        {
            if (objData.RoomData.GetTileData(cell.x, cell.y) is null)
                return Placement.OutsideRoom;
        }
        foreach (var cell in footprint)
        {
            if (objData.NeededTileType is { } needed && objData.RoomData.GetTileData(cell.x, cell.y)!.TileType != needed)
                return Placement.WrongTileType;
        }
        return Placement.Possible;
    }

    public void Initialize(HomelandObjectData objData, bool defaultSelect) =>
        (_objData, _objCom, _defaultSelect) = (objData, Get<HomelandObjectComponent>()!, defaultSelect);

    /// <summary>Selects a decoration that the player has just added, and judges it where it stands.</summary>
    public void AddNewObjecte()
    {
        if (!_defaultSelect)
            return;
        IsSelectDrag = true;
        Judge(IsCanDragPlace(_objData, _objData.Column, _objData.Row));
        DragEnd();
    }

    public void StartDrag(Vector2 startPos)
    {
        _isDraging = true;
        _objCom.IsCarried = true;
        _objCom.UpdateSortingOrder();
        HomelandScene.HoldPans();
        _offset = Transform.Position - HomelandPicking.ToWorld(startPos);
        _lastPos = PositionToTile(Transform.LocalPosition);
    }

    /// <param name="pos">In the room's space.</param>
    public V2 PositionToTile(Vector3 pos) => Room.PositionToTile(pos);

    public void OnDrag(Vector2 passPos)
    {
        if (!_isDraging)
            return;
        HomelandScene.HoldPans();
        var tile = PositionToTile(Transform.Parent!.PointToLocal(HomelandPicking.ToWorld(passPos) + _offset));
        if (tile == _lastPos || IsCanDragPlace(_objData, tile.x, tile.y) is not (not Placement.OutsideRoom and var placement))
            return;

        _lastPos = tile;
        _objData.SetTilePos(tile.x, tile.y);
        Transform.LocalPosition = _objData.Pos;
        _objCom.UpdateSortingOrder();
        Judge(placement);
    }

    /// <summary>Follows every release while it is selected, wherever the press was. It stays selected.</summary>
    public void DragEnd()
    {
        _isDraging = false;
        _objCom.IsCarried = false;
        _objCom.UpdateSortingOrder();
        GameEntry.Event.Fire(this, HomelandEndDragEventArgs.Acquire()
            .Fill(Room.RoomID, _objData.Id, _objData.CfgDecorateData.Id, _objData.Column, _objData.Row));
    }

    // Put down unselected in mid-drag, it takes its place among the furniture again.
    void LetGo()
    {
        _isDraging = false;
        if (_objCom is not { IsCarried: true })
            return;
        _objCom.IsCarried = false;
        _objCom.UpdateSortingOrder();
    }

    /// <summary>Turns green again the footprints of those that it last overlapped.</summary>
    public void ClearnLastOccupy()
    {
        Colour(_lastOccupyObjs, HomelandTileComponent.Allowed);
        _lastOccupyObjs = [];
    }

    /// <summary>Whether a press there starts a drag of this piece: it is selected, and the press is on it.</summary>
    internal bool TakesPress(Vector2 screenPoint) =>
        IsSelectDrag && HomelandPicking.Touches(SceneObject, screenPoint) && !HomelandPicking.IsOverForm(screenPoint);

    // The engine reports the mouse as a touch, so one path serves both.
    protected override void OnUpdate()
    {
        if (!IsSelectDrag || Input.Touches is not [var touch, ..])
            return;
        if (touch.Phase == TouchPhase.Began && TakesPress(touch.Position))
            StartDrag(touch.Position);
        else if (touch.IsOver)
            DragEnd();
        else
            OnDrag(touch.Position);
    }

    static void Colour(IEnumerable<HomelandObjectData> objects, int colourType)
    {
        foreach (var each in objects)
            each.GoObject.OrNull()?.Get<HomelandObjectComponent>()?.TileComponent?.SetTileColor(colourType);
    }

    void ShowDragUI() => GameEntry.Event.Fire(
        this, HomelandStartDragEventArgs.Acquire().Fill(_objData.Id, _objData.CfgDecorateData.Id, _objCom.UIAnchor));

    void Judge(Placement placement)
    {
        ClearnLastOccupy();
        if (placement == Placement.Possible && IsOverlap(_objData, out var others))
            _lastOccupyObjs = others;

        var verdict = placement != Placement.Possible ? HomelandOnDragEventArgs.WrongTileType
            : _lastOccupyObjs is [] ? HomelandOnDragEventArgs.Placeable
            : HomelandOnDragEventArgs.Overlaps;
        var fits = verdict == HomelandOnDragEventArgs.Placeable;
        Colour([_objData, .. _lastOccupyObjs], fits ? HomelandTileComponent.Allowed : HomelandTileComponent.Blocked);
        GameEntry.Event.Fire(this, HomelandOnDragEventArgs.Acquire().Fill(verdict));
    }
}
