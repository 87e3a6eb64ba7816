namespace Halvrin.Tavrune.Client.Game.Home.Residents;

/// <summary>Walks a resident through its room, from tile to tile. Every walk that is not stopped ends with an event.</summary>
public sealed class HomelandRoleMoveComponent : Component
{
    /// <summary>As a speed: that of the resident's row.</summary>
    public const float OwnSpeed = 0;

    static readonly GameLog _logger = new(nameof(HomelandRoleMoveComponent));

    bool _isBeenDestroyed;
    HomelandRoleData _roleData = null!;
    HomelandRoleComponent _roleComponent = null!;

    /// <summary>Start tile first; null while no walk is set up.</summary>
    List<HomelandTileData>? _currentMovingPathTileDataList;

    /// <summary>Of the tile that the current step walks to; 0 before the first step.</summary>
    int _currentMovingPathIndex;

    float _currentMovingSpeed;
    Tween? _currentMovingTween;

    public bool IsMoving { get; private set; }

    public void Initialize(HomelandRoleData roleData) => (_roleData, _roleComponent) = (roleData, roleData.RoleComponent);

    /// <param name="speed">In units a second.</param>
    public void MoveTo(int targetPosColumn, int targetPosRow, float speed)
    {
        if (IsMoving)
            throw new InvalidOperationException("set new moving in moving.");

        var (room, column, row) = (_roleData.CurrentRoomData!, _roleData.CurrentTileColumn, _roleData.CurrentTileRow);
        if (room.RoomComponent.GetRoomPath(column, row, targetPosColumn, targetPosRow) is not { } path)
        {
            _logger.Warning(
                "can't find path in room = {0}, [StartX={1},StartY={2}], [EndX={3},EndY={4}]",
                room.RoomID, column, row, targetPosColumn, targetPosRow);
            Report(success: false);
            return;
        }

        (_currentMovingPathTileDataList, _currentMovingPathIndex) = (path, 0);
        _currentMovingSpeed = speed == OwnSpeed ? (float)_roleData.CfgData.Speed : speed;
        _roleComponent.PlayAnimation("walk");
        IsMoving = true;
        MoveToNextPoint();
    }

    /// <summary>Leaves the resident where it is, perhaps between two tiles, and tells nobody.</summary>
    public void StopMove()
    {
        IsMoving = false;
        (_currentMovingPathTileDataList, _currentMovingPathIndex) = (null, 0);
        _currentMovingTween?.Stop();
        _currentMovingTween = null;
    }

    protected override void OnDestroy()
    {
        _isBeenDestroyed = true;
        StopMove();
    }

    void MoveToNextPoint()
    {
        if (_isBeenDestroyed)
            return;
        if (_currentMovingPathTileDataList is not { } path || ++_currentMovingPathIndex >= path.Count)
        {
            MoveEnd();
            return;
        }

        var tile = path[_currentMovingPathIndex];
        var (from, to) = (Transform.Position, tile.Position);
        _roleComponent.FaceLeftOrRight(to.X >= from.X);
        _currentMovingTween = Tween.Start(
            SceneObject, $"homdland_role_move{_roleData.RoleID}", from, to, Vector3.Distance(from, to) / _currentMovingSpeed,
            step => Transform.Position = step.Value, () => ArriveAt(tile));
    }

    void ArriveAt(HomelandTileData tile)
    {
        _roleComponent.ChangeTile(tile);
        MoveToNextPoint();
    }

    void MoveEnd()
    {
        StopMove();
        _roleComponent.PlayAnimation("idle");
        Report(success: true);
    }

    void Report(bool success) => GameEntry.Event.FireNow(this, HomelandRoleMoveEndEventArgs.Acquire().Fill(_roleData.RoleID, success));
}
