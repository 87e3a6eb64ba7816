namespace Halvrin.Tavrune.Client.Game.Home.Actions.Units;

/// <summary>The resident's first appearance. Parameter: room.</summary>
sealed class HomelandRoleActionBornUnit(HomelandActionUnitData data, HomelandRoleAction plan) : HomelandRoleActionUnit(data, plan)
{
    protected override void DoAction()
    {
        if (Role.CurrentRoomData is not null)
            Fail("role's CurrentRoomData is not null");
        else if (GetRoom(IntParam(0)) is { } room)
            AppearIn(room);
        else
            Fail("not find bron room");
    }

    void AppearIn(HomelandRoomData room)
    {
        Place(room.GetBornTileData());
        View.SetVisible(true);
        Succeed();
    }
}

/// <summary>Loops an animation until its time is up or it is stopped. Parameters: room, column, row, animation.</summary>
sealed class HomelandRoleActionPlayAnimationUnit(HomelandActionUnitData data, HomelandRoleAction plan)
    : HomelandRoleActionUnit(data, plan)
{
    /// <summary>As both column and row: where the resident stands.</summary>
    const int Here = -2;

    protected override void DoAction()
    {
        if (GetRoomOrFail(IntParam(0)) is not { } room)
            return;
        var (column, row) = (IntParam(1), IntParam(2));
        if ((column, row) is not (Here, Here) && !PlaceOrFail(room, column, row))
            return;
        View.PlayAnimation(ActionUnitData.UnitParam[3]);
        ActionUnitData.IsSuccess = true;
        PlayEffect();
    }
}

/// <summary>Jumps to a tile. Parameters: room, column, row.</summary>
sealed class HomelandRoleActionTransportUnit(HomelandActionUnitData data, HomelandRoleAction plan)
    : HomelandRoleActionUnit(data, plan)
{
    protected override void DoAction()
    {
        if (GetRoomOrFail(IntParam(0)) is { } room && PlaceOrFail(room, IntParam(1), IntParam(2)))
            Succeed();
    }
}
