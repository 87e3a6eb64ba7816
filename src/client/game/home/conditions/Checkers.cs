/*
 * Holds the home's checkers, a class for each type of condition. Except for
 * HomelandUnlockPlotChecker, they only supply Measure, and the base class compares the number with
 * the entry's first value. Questions of yes or no answer 1 or 0. The checkers keep no state and
 * read the resident, HomelandDataMgr.Current or PlayerModule afresh at each check, so one instance
 * can serve all residents.
 */
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.HomelandConditionType;

namespace Halvrin.Tavrune.Client.Game.Home.Conditions;

/// <summary>How long the resident has stayed in its room, in steps from 1.</summary>
sealed class HomelandRoomStayValueChecker() : MeasuringChecker(ROOM_STAY_VALUE)
{
    /// <summary>The weights for choosing a room come before the thresholds.</summary>
    const int WeightCount = 2;

    /// <summary>
    /// Steps count from 1, so the 0 for a resident without a room or relation equals none of them.
    /// </summary>
    protected override int Measure(HomelandRoleData role, int[] parameters) =>
        role is { CurrentRoomData: { } room, RoomRelation: { } relation }
            ? GetStayStep(relation, room.CfgData, role.RoomStayValue)
            : 0;

    static int GetStayStep(CfgHomeLandRoomAndSoulRelationData relation, CfgHomeLandRoomData room, int stayValue)
    {
        // Each castle room has a list of its own, found by a RoomIndex that counts from 1; the
        // dormitories share one list, and so do the workplaces. An index beyond the lists gives
        // null, and so step 0.
        var values = room.CastleIndex switch
        {
            HomelandRoomRows.Castle => relation.RoomValue.ElementAtOrDefault(room.RoomIndex - 1),
            HomelandRoomRows.Dormitory => relation.DormitoryValue,
            HomelandRoomRows.Workplace => relation.WorkValue,
            _ => null,
        };
        if (values is null)
            return 0;
        // The thresholds must ascend, as counting stops at the first one not passed. With [10, 20,
        // 5, 15, 30] the thresholds are 5, 15 and 30: a stay of 16 passes two and is step 3, while
        // a stay of exactly 5 passes none and is step 1.
        var passed = values.Skip(WeightCount).TakeWhile(threshold => threshold < stayValue).Count();
        // Passing all thresholds already gives Length - 1, so the cap matters only for a list
        // shorter than the weights: a single entry gives 0.
        return Math.Min(passed + 1, values.Length - 1);
    }
}

sealed class HomelandWeatherChecker() : MeasuringChecker(WEATHER)
{
    protected override int Measure(HomelandRoleData role, int[] parameters) => PlayerModule.Instance.CurrWeather;
}

sealed class HomelandRoleStateChecker() : MeasuringChecker(ROLE_STATE)
{
    protected override int Measure(HomelandRoleData role, int[] parameters) => role.ActionState;
}

sealed class HomelandRoleBelongRoomChecker() : MeasuringChecker(ROLE_BELONG_ROOM)
{
    protected override int Measure(HomelandRoleData role, int[] parameters) => OneIf(role.BelongRoom != 0);
}

sealed class HomelandInTheRoomChecker() : MeasuringChecker(IN_THE_ROOM)
{
    /// <summary>
    /// 0 while the resident is in no room.
    /// </summary>
    protected override int Measure(HomelandRoleData role, int[] parameters) => role.CurrentRoomData?.RoomID ?? 0;
}

sealed class HomelandRoleActionVariableChecker() : MeasuringChecker(ROLE_ACTION_VARIABLE)
{
    public override bool NeedsParameter => true;

    protected override int Measure(HomelandRoleData role, int[] parameters) => role.GetActionVariable(parameters[0]);
}

/// <summary>Whether the player has had a dialog.</summary>
sealed class HomelandUnlockPlotChecker() : BaseConditionChecker(PLOT_WHETHER_OPEN)
{
    public override ConditionCheckerResult Check(int[] parameters, string comparison, int[] values, ICheckerHostData checkTarget)
    {
        // Goes from the recorded unit ids to the dialogs of their rows, and OfType drops ids that
        // have no row. The entry's value is therefore a dialog number, not a unit id. The resident
        // plays no part in the answer.
        var dialogs = HomelandDataMgr.Current.TriggerDialogsActionUnitId
            .Select(CfgHomeLandActionUnitTable.Instance.GetDataByID).OfType<CfgHomeLandActionUnitData>().Select(unit => unit.Dialog);
        return new(ComparisonValueIn(dialogs, values[0], comparison));
    }
}

sealed class HomelandSpRoleInCurrRoomChecker() : MeasuringChecker(SP_ROLE_IN_CURRROOM)
{
    public override bool NeedsParameter => true;

    /// <summary>
    /// Gives 0 when no resident has that id, or when either of the two is in no room.
    /// </summary>
    protected override int Measure(HomelandRoleData role, int[] parameters) =>
        OneIf(AreTogether(role, HomelandDataMgr.Current.GetRoleData(parameters[0])));
}

sealed class HomelandOtherRoleInCurrRoomChecker() : MeasuringChecker(OTHER_ROLE_IN_CURRROOM)
{
    /// <summary>
    /// The resident itself is left out by id; it shares its own room, and would make the answer 1
    /// in any room.
    /// </summary>
    protected override int Measure(HomelandRoleData role, int[] parameters) =>
        OneIf(HomelandDataMgr.Current.GetAllRoleData().Any(other => other.RoleID != role.RoleID && AreTogether(role, other)));
}

sealed class HomelandRoleIsWorkingChecker() : MeasuringChecker(IS_WORKING)
{
    protected override int Measure(HomelandRoleData role, int[] parameters) => OneIf(role.WorkRoomId != 0);
}

/// <summary>The server's day of the week, from Monday 1 to Sunday 7.</summary>
sealed class HomelandDateChecker() : MeasuringChecker(DATE)
{
    const int Sunday = 7;

    /// <summary>
    /// DayOfWeek counts Monday as 1 to Saturday as 6 but Sunday as 0, so only Sunday needs
    /// replacing. A Wednesday gives 3.
    /// </summary>
    protected override int Measure(HomelandRoleData role, int[] parameters) =>
        PlayerModule.Instance.GetServerDateTime().DayOfWeek is not DayOfWeek.Sunday and var day ? (int)day : Sunday;
}

sealed class HomelandDressChecker() : MeasuringChecker(DRESS)
{
    protected override int Measure(HomelandRoleData role, int[] parameters) => role.Dress3DCid;
}
