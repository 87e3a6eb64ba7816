/*
 * Lends an object's interaction slots to residents and tracks which of its cells are taken.
 * SetThenGetInteractionData starts a slot and marks its cells; the caller must later pass that
 * slot to InteractionDone, or every slot sharing those cells stays unusable.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Model;

public sealed partial class HomelandObjectData
{
    readonly List<HomelandObjectInterationData> _arrInterationDataList = [];

    /// <summary>Slots that need the same cell exclude each other: who lies on a sofa leaves no room to sit.</summary>
    readonly bool[] _interationGridStatus = [];

    public CfgHomeLandInteractionData? CfgInteractionData { get; }

    /// <param name="actionName">Empty for any.</param>
    public List<HomelandObjectInterationData> GetCanUseInterationData(string? actionName) => _arrInterationDataList.FindAll(slot =>
        slot.IsEnable && CheckInterationGrid(slot.UseGrids) && (string.IsNullOrEmpty(actionName) || slot.ActionName == actionName));

    /// <summary>
    /// Pairs cells by index and fails if one is both needed and taken: needs [true, false] against
    /// taken [false, true] passes. Zip stops at the shorter array, so surplus cells are ignored.
    /// </summary>
    public bool CheckInterationGrid(bool[] useGrids) => !useGrids.Zip(_interationGridStatus).Contains((true, true));

    /// <summary>
    /// Without interaction config the comparison is null == false, which is false, so the object
    /// refuses everyone.
    /// </summary>
    public bool CanbeInteracted(HomelandRoleData roleData, string? actionName) =>
        GoObject.IsAlive()
        && CfgInteractionData?.ForbiddenRoleIDList.Contains(roleData.RoleID) == false
        && GetCanUseInterationData(actionName).Count > 0;

    /// <summary>Gives the resident one of the usable slots, at random.</summary>
    public HomelandObjectInterationData? SetThenGetInteractionData(
        HomelandRoleData roleData, string? actionName, ulong startFrame, int durationFrames)
    {
        if (GetCanUseInterationData(actionName) is not [_, ..] usable)
            return null;
        var slot = usable[SharedRandom.Range(0, usable.Count)];
        slot.Interate(roleData, startFrame, durationFrames);
        MarkGrids(slot, inUse: true);
        return slot;
    }

    /// <summary>
    /// Frees the slot's cells without checking who holds them, so pass only a slot that is in use.
    /// </summary>
    public void InteractionDone(HomelandObjectInterationData interationData)
    {
        interationData.Done();
        MarkGrids(interationData, inUse: false);
    }

    public List<HomelandRoleData> GetAllInterationRoles() =>
        [.. _arrInterationDataList.Select(slot => slot.RoleData).OfType<HomelandRoleData>()];

    void MarkGrids(HomelandObjectInterationData slot, bool inUse)
    {
        // Take keeps the index within the status array when UseGrids is longer.
        foreach (var (cell, isNeeded) in slot.UseGrids.Take(_interationGridStatus.Length).Index())
        {
            if (isNeeded)
                _interationGridStatus[cell] = inUse;
        }
    }
}
