namespace Halvrin.Tavrune.Client.Game.Home.Actions.Units;

/// <summary>A unit that walks. A walk may be over before <see cref="WalkTo"/> returns.</summary>
abstract class WalkingUnit(HomelandActionUnitData data, HomelandRoleAction plan) : HomelandRoleActionUnit(data, plan)
{
    public override void Shutdown()
    {
        base.Shutdown();
        View.Mover.StopMove();
    }

    protected abstract void OnWalkEnded(bool success);

    protected void WalkTo(int column, int row)
    {
        Subscriptions.Add<HomelandRoleMoveEndEventArgs>(OnMoveEnd);
        View.Mover.MoveTo(column, row, HomelandRoleMoveComponent.OwnSpeed);
    }

    /// <summary>A tile to walk to. A resident that stands under furniture reaches none, and is put on a free one instead.</summary>
    protected HomelandTileData? DrawDestination()
    {
        var tile = Room.GetRandomCanMoveToTileData(Role);
        if (tile is null)
            Place(Room.GetBornTileData());
        return tile;
    }

    void OnMoveEnd(HomelandRoleMoveEndEventArgs e)
    {
        if (e.RoleID == Role.RoleID)
            OnWalkEnded(e.Success);
    }
}

/// <summary>Walks to a tile of the room. Parameters: row, then column; or any single one for a random tile.</summary>
sealed class HomelandRoleActionMoveToGridUnit(HomelandActionUnitData data, HomelandRoleAction plan) : WalkingUnit(data, plan)
{
    HomelandTileData? target;

    protected override void DoAction()
    {
        target = ActionUnitData.UnitParam is [_] ? DrawDestination() : Room.GetTileData(column: IntParam(1), row: IntParam(0));
        if (target is null)
        {
            CheckAndActionUnitDone();
            return;
        }
        WalkTo(target.Column, target.Row);
        PlayEffect();
    }

    protected override void OnWalkEnded(bool success)
    {
        ActionUnitData.IsSuccess = success && Role.CurrentTile == target;
        CheckAndActionUnitDone();
    }
}

/// <summary>Walks to a random tile, and when timed to one after another.</summary>
sealed class HomelandRoleActionStrollUnit(HomelandActionUnitData data, HomelandRoleAction plan) : WalkingUnit(data, plan)
{
    protected override void DoAction()
    {
        WalkOn();
        if (ActionUnitData.IsSuccess)
            PlayEffect();
    }

    // Not at once: a walled-in resident's walks end as they begin, and would follow one another until the stack overflows.
    protected override void OnWalkEnded(bool success)
    {
        if (ActionUnitData.IsTimed)
            ModuleTimer.AddDelayCall(this, 1, WalkOn);
        CheckAndActionUnitDone();
    }

    void WalkOn()
    {
        if (DrawDestination() is not { } tile)
        {
            CheckAndActionUnitDone();
            return;
        }
        ActionUnitData.IsSuccess = true;
        WalkTo(tile.Column, tile.Row);
    }
}
