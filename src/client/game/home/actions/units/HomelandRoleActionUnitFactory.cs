/*
 * Turns the UnitType number of a unit's data into a new unit bound to that data and its plan.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Actions.Units;

/// <summary>Makes the unit of a type.</summary>
public static class HomelandRoleActionUnitFactory
{
    static readonly GameLog _logger = new(nameof(HomelandRoleActionUnitFactory));

    /// <summary>
    /// Null for a type without a case, so the caller must be ready to get no unit.
    /// </summary>
    public static HomelandRoleActionUnit? GetHomelandRoleActionUnit(HomelandActionUnitData actionUnitData, HomelandRoleAction roleAction)
    {
        // A new kind of unit needs its own case here: 5 gives a stroll, while 0 or 8 falls through
        // to null and is logged below.
        HomelandRoleActionUnit? unit = actionUnitData.UnitType switch
        {
            1 => new HomelandRoleActionBornUnit(actionUnitData, roleAction),
            2 => new HomelandRoleActionPlayAnimationUnit(actionUnitData, roleAction),
            3 => new HomelandRoleActionMoveToGridUnit(actionUnitData, roleAction),
            4 => new HomelandRoleActionGoToRoomUnit(actionUnitData, roleAction),
            5 => new HomelandRoleActionStrollUnit(actionUnitData, roleAction),
            6 => new HomelandRoleActionInteractionUnit(actionUnitData, roleAction),
            7 => new HomelandRoleActionTransportUnit(actionUnitData, roleAction),
            _ => null,
        };
        if (unit is null)
            _logger.Error("not support UnitType : {0}", actionUnitData.UnitType);
        return unit;
    }
}
