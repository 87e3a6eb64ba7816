/*
 * Has a resident use one piece of furniture for a set time. DoAction finds the room and a suitable
 * piece, then starts the use at once or walks beside the piece first. StartInteraction hands the
 * use to HomelandInteractionModule and keeps its id. The use ends by the done event with that id
 * or by Shutdown, and both ways lead through GetUp.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Home.Actions.Units;

/// <summary>
/// Uses a piece of furniture. Parameters: room, 1 to walk there first, decoration, interaction type, how to choose among
/// several, action name, seconds.
/// </summary>
sealed class HomelandRoleActionInteractionUnit(HomelandActionUnitData data, HomelandRoleAction plan) : WalkingUnit(data, plan)
{
    const int WalkFirst = 1;
    const int AnyDecoration = 0;
    const int AnyInteractionType = -1;
    const int ChooseNearest = 1;
    const int ChooseAtRandom = 2;

    HomelandObjectData furniture = null!;
    float seconds;
    /// <summary>
    /// Zero while no use is under way, which is how Shutdown knows that there is nothing to stop.
    /// </summary>
    long interactionId;

    string ActionName => ActionUnitData.UnitParam[5];

    public override void Shutdown()
    {
        base.Shutdown();
        if (interactionId == 0)
            return;
        HomelandInteractionModule.Instance.StopInteract(interactionId);
        GetUp();
    }

    protected override void DoAction()
    {
        seconds = float.Parse(ActionUnitData.UnitParam[6], CultureInfo.InvariantCulture);
        if (GetRoom(IntParam(0)) is not { } room)
        {
            Fail("the room is null");
            return;
        }
        // A resident elsewhere is put into the room directly, without passing any doors; the walk
        // parameter concerns only the way within the room.
        if (room != Role.CurrentRoomData)
            Place(room.GetBornTileData());

        if (ChooseFurniture() is not { TileData: { } tile } chosen)
        {
            CheckAndActionUnitDone();
            return;
        }
        furniture = chosen;
        if (IntParam(1) != WalkFirst)
            StartInteraction(tile);
        else if (Room.GetNearestWalkingTileData(tile) is { } beside)
            WalkTo(beside.Column, beside.Row);
        else
            CheckAndActionUnitDone();
    }

    protected override void OnWalkEnded(bool success)
    {
        // Tested again on arrival, since the piece may have been taken or lost its tile during the
        // walk.
        if (success && furniture.CanbeInteracted(Role, ActionName) && furniture.TileData is { } tile)
            StartInteraction(tile);
        else
            CheckAndActionUnitDone();
    }

    /// <summary>
    /// With a single candidate the choosing parameter is not read. With several, a value other than
    /// 1 or 2 chooses nothing.
    /// </summary>
    HomelandObjectData? ChooseFurniture() => Room.GetAllObjectData().Where(Suits).ToList() switch
    {
        [] => null,
        [var only] => only,
        var several => IntParam(4) switch
        {
            ChooseNearest => several.MinBy(each => Vector3.DistanceSquared(each.Pos, Role.CurrentTile!.LocalPosition)),
            ChooseAtRandom => several[SharedRandom.Range(0, several.Count)],
            _ => null,
        },
    };

    bool Suits(HomelandObjectData candidate) =>
        candidate.CfgInteractionData is { } interaction
        && (IntParam(2) == AnyDecoration || IntParam(2) == candidate.CfgDecorateData.Id)
        && (IntParam(3) == AnyInteractionType || IntParam(3) == interaction.InteractionType)
        && candidate.CanbeInteracted(Role, ActionName);

    void StartInteraction(HomelandTileData tile)
    {
        View.ChangeTile(tile);
        // Marked at the start, so an end at any later moment finds the unit successful.
        ActionUnitData.IsSuccess = true;
        Subscriptions.Add<HomelandInterationActionDoneEventArgs>(OnInteractionDone);
        // Rounded up to whole frames: 0.05 seconds at 30 frames a second is 1.5, which becomes 2.
        var frames = (int)MathF.Ceiling(seconds * GameEntry.Base.m_FrameRate);
        interactionId = HomelandInteractionModule.Instance.Interact(Role, ActionName, furniture, frames);
        PlayEffect();
    }

    void OnInteractionDone(HomelandInterationActionDoneEventArgs e)
    {
        // The event is shared by the uses of all residents, so other ids are passed over.
        if (e.InterationID != interactionId)
            return;
        // Getting up clears the id before the unit is ended, so a Shutdown that follows does not
        // stop the use a second time.
        GetUp();
        CheckAndActionUnitDone();
    }

    void GetUp()
    {
        interactionId = 0;
        View.EndInteracteWithObject();
        View.StandNear(furniture.TileData);
    }
}
