using Halvrin.Tavrune.Client.Game.Home.Paths;

namespace Halvrin.Tavrune.Client.Game.Home.Dragging;

/// <summary>Lets the player pick a resident up and drop it on the floor of its room. A marker shows where it will land.</summary>
public sealed class HomelandDragRoleComponent : HomelandView
{
    const float GripRadius = 1.2f;
    const int MarkerCells = 2;

    /// <summary>The marker draws as if it lay this low or lower, but always behind what stands on the floor.</summary>
    const double HighestMarkerY = -2.1;

    readonly EntitySlot marker;
    HomelandRoleData _roleData = null!;
    PanRecognizer? pan;
    Vector3 _offset;

    /// <summary>The floor tile that it would land on; null unless it is carried.</summary>
    PathNodePos? _lastPos;

    /// <summary>Where in the room it was when last over the floor.</summary>
    Vector3 _lastLocalPos;

    public HomelandDragRoleComponent() => marker = new(OnMarkerShown);

    HomelandRoomData Room => _roleData.CurrentRoomData!;

    // Not its local position: while it sits, its parent is the seat.
    Vector3 PlaceInRoom => Room.GoRoom.Transform.PointToLocal(Transform.Position);

    PathNodePos CellBelow => PositionToTile(PlaceInRoom);

    public void Initialize(HomelandRoleData roleData)
    {
        _roleData = roleData;
        pan = GameEntry.Input.PanGesture;
        pan?.StateChanged += OnPanGesture;
        var collider = SceneObject.Add<CircleCollider>();
        (collider.Radius, collider.Offset) = (GripRadius, new(0, 1));
        marker.ShowElement(HomelandTileComponent.EntityType, SceneObject);
    }

    public void StartDrag(Vector2 screenPoint)
    {
        (Model.CurrentDragRoleID, _roleData.IsInDragging) = (_roleData.RoleID, true);
        _offset = Transform.Position - HomelandPicking.ToWorld(screenPoint);
        (_lastPos, _lastLocalPos) = (BestDragPos(CellBelow), PlaceInRoom);
        ShowMarker();
        Announce(HomeLandDragRoleEventArgs.PickedUp);
    }

    public void OnDrag(Vector2 screenPoint)
    {
        Transform.Position = HomelandPicking.ToWorld(screenPoint) + _offset;
        var cell = CellBelow;
        if (cell == _lastPos)
            return;
        _lastPos = BestDragPos(cell);
        if (_lastPos == cell)
            _lastLocalPos = PlaceInRoom;
        ShowMarker();
        Announce(HomeLandDragRoleEventArgs.Moved);
    }

    public void DragEnd()
    {
        (Model.CurrentDragRoleID, _roleData.IsInDragging) = (0, false);
        if (_lastPos is var (column, row))
            _roleData.RoleComponent.StandNear(Room.GetTileData(column, row));
        _lastPos = null;
        marker.Art?.Active = false;
        Announce(HomeLandDragRoleEventArgs.Dropped);
    }

    /// <param name="pos">In the space of its room.</param>
    public PathNodePos PositionToTile(Vector3 pos) => Room.PositionToTile(pos) is var (column, row) ? new(column, row) : default;

    public static int SortTileData(HomelandTileData tile1, HomelandTileData tile2) => HomelandRoomData.SortTileData(tile1, tile2);

    /// <summary>The floor tile at that cell, or else the nearest, the lower row among equals.</summary>
    public PathNodePos BestDragPos(PathNodePos dragPos)
    {
        var tile = Room.GetTileData(dragPos.x, dragPos.y) is { IsFloor: true } below
            ? below
            : HomelandRoomData.Nearest(Room.GetRoomTileDataByType(Constant.HomelandTileType.FLOOR), SquaredCellsTo);
        return tile is null ? dragPos : new(tile.Column, tile.Row);

        float SquaredCellsTo(HomelandTileData other) => new Vector2(other.Column - dragPos.x, other.Row - dragPos.y).LengthSquared();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        pan?.StateChanged -= OnPanGesture;
        marker.Hide();
    }

    void OnPanGesture(GestureRecognizer gesture)
    {
        if (!_roleData.IsInDragging && CanPickUp(gesture))
            StartDrag(gesture.Focus);
        if (!_roleData.IsInDragging)
            return;
        if (gesture.State == GestureState.Executing)
            OnDrag(gesture.Focus);
        else if (gesture.State is GestureState.Ended or GestureState.Failed)
            DragEnd();
    }

    /// <summary>One that sits is taken only once the finger moves, so that a tap leaves it in peace.</summary>
    bool CanPickUp(GestureRecognizer gesture) =>
        gesture.State == (_roleData.CurrInteracteId == 0 ? GestureState.Possible : GestureState.Began)
        && Model is { IsInHome: true, CurrentDragRoleID: 0 }
        && _roleData is { CurrentRoomData: not null, RoleComponent.IsVisible: true }
        && HomelandPicking.ObjectAt(gesture.Focus) == SceneObject;

    void OnMarkerShown(SceneObject art)
    {
        HomelandTileComponent.Resize(art, MarkerCells, MarkerCells);
        art.Active = false;
    }

    void ShowMarker()
    {
        if (marker.Art is not { } art)
            return;
        art.Active = true;
        art.Transform.LocalPosition = new Vector3(0, _lastLocalPos.Y - PlaceInRoom.Y, 0) - art.GetLocalBounds().Center;
        UpdateSortingOrder(art);
    }

    void UpdateSortingOrder(SceneObject art)
    {
        var order = MarkerOrderAt(PlaceInRoom.Y);
        foreach (var sprite in art.GetAllInDescendants<SpriteRenderer>())
            (sprite.SortingOrder, sprite.Color) = (order, HomelandTileComponent.Green);
    }

    /// <summary>The marker's draw order for a resident carried at that height in its room.</summary>
    internal static int MarkerOrderAt(float localY) => (int)Math.Floor(Math.Min(HighestMarkerY, localY) * -1000.0 + 100);

    void Announce(int state) => GameEntry.Event.Fire(this, HomeLandDragRoleEventArgs.Acquire().Fill(_lastPos, Room.RoomID, state));
}
