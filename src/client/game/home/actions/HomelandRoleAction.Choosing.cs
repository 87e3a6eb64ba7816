/*
 * Chooses what a resident does next: first a template of its schedule, then an action drawn by
 * weight from that template's list. SetCurrActionTemplate has to come before SetCurrAction, which
 * also prepares the first unit for DoActionUnit. When no action can be drawn,
 * RemoveCurrentActionTemplate makes the next search pass over the template and reach a later one.
 * The templates set aside come back once an action is set.
 */
using Halvrin.Tavrune.Client.Game.Home.Conditions;
using Halvrin.Tavrune.Foundation.Maths;

namespace Halvrin.Tavrune.Client.Game.Home.Actions;

public sealed partial class HomelandRoleAction
{
    /// <summary>
    /// Sorted by ascending priority number, so the search for the first template that applies finds
    /// the one with the lowest number.
    /// </summary>
    readonly List<CfgHomeLandActionTemplateData> templates =
    [
        .. CfgHomeLandActionTemplateTable.Instance.GetAllData().Values
            .Where(template => template.RoleId == roleData.RoleID).OrderBy(template => template.Priority),
    ];

    readonly HashSet<CfgHomeLandActionTemplateData> setAside = [], usedUp = [];
    ulong coldDownFrame;

    public CfgHomeLandActionTemplateData? CurrentActionTemplateData { get; private set; }
    public HomelandActionData? CurrentActionData { get; private set; }

    /// <summary>An action that comes next, whatever the template offers.</summary>
    public HomelandActionData? SpecifiedNextActionData { get; private set; }

    public void SetCurrActionTemplate()
    {
        CurrentActionTemplateData = templates.Find(Applies);
        // A run-once template is spent as soon as it is chosen, whether or not an action is then
        // drawn from it.
        if (CurrentActionTemplateData is { IsExecuteOnce: true })
            usedUp.Add(CurrentActionTemplateData);
    }

    /// <summary>Passes over the current template until an action is set.</summary>
    public void RemoveCurrentActionTemplate()
    {
        if (CurrentActionTemplateData is not null)
            setAside.Add(CurrentActionTemplateData);
    }

    /// <summary>
    /// Takes the frame at which the wait ends, not a length of time, since the check below compares
    /// it directly with the current frame.
    /// </summary>
    public void SetColdDownTimeForGettingActionTemplate(ulong coldDownTime) => coldDownFrame = coldDownTime;

    public bool IsGettingNextActionTemplateInColdDown(ulong currentFrame) => currentFrame < coldDownFrame;

    public void SetCurrAction()
    {
        // A queued action goes before the draw and is not tested again here; its conditions were
        // checked when it was queued.
        CurrentActionData = SpecifiedNextActionData ?? DrawAction();
        SpecifiedNextActionData = null;
        if (CurrentActionData is null)
            return;
        Record(CurrentActionData.CfgData);
        setAside.Clear();
        CurrentActionData.SetNextActionUnit();
    }

    /// <summary>Queues the first of them that is allowed.</summary>
    public void InsertNextAction(params int[] actionDataID)
    {
        // When none is allowed, an action queued earlier stays in place.
        if (AllowedAmong(actionDataID).FirstOrDefault() is { } action)
            SpecifiedNextActionData = new(action);
    }

    public void SetSubstituteAction()
    {
        if (CurrentActionData is { CfgData.SubstituteAction: not 0 and var substitute })
            InsertNextAction(substitute);
    }

    /// <summary>Whether the time of day falls in the template's hours. The end is left out, and hours may run past midnight.</summary>
    internal static bool IsInWindow(CfgHomeLandActionTemplateData template, int minuteOfDay)
    {
        if (template.BeginTime is [] || template.EndTime is [])
            return true;
        var (begin, end) = (ToMinutes(template.BeginTime), ToMinutes(template.EndTime));
        // Hours from 22:00 to 06:00 give 1320 and 360, so the second test applies: 23:00 (1380)
        // and 05:00 (300) fall inside, noon (720) does not. Equal begin and end make an empty
        // window.
        return end >= begin ? begin <= minuteOfDay && minuteOfDay < end : minuteOfDay >= begin || minuteOfDay < end;
    }

    bool Applies(CfgHomeLandActionTemplateData template) =>
        !setAside.Contains(template)
        && !usedUp.Contains(template)
        && IsInWindow(template, MinuteOfDay)
        && (template.FavorStage is not [var lowest, var highest, ..] || (lowest <= roleData.FavorStage && roleData.FavorStage <= highest))
        && Holds(template.GroupCondition);

    HomelandActionData? DrawAction()
    {
        var offered = AllowedAmong(CurrentActionTemplateData?.ActionIDList ?? []).ToArray();
        // A single offer is taken without a draw, so its weight does not matter. A negative index
        // means that nothing was drawn.
        var index = offered.Length == 1 ? 0 : new RandomWeight([.. offered.Select(action => action.RandomWeight)], true).RandomIndex();
        return index < 0 ? null : new(offered[index]);
    }

    IEnumerable<CfgHomeLandActionData> AllowedAmong(int[] actionIds) =>
        actionIds.Select(CfgHomeLandActionTable.Instance.GetDataByID).OfType<CfgHomeLandActionData>().Where(CheckActionData);

    bool CheckActionData(CfgHomeLandActionData action) =>
        action.ConditionIDList.All(Holds)
        && !(action.IsLock && !HomelandDataMgr.Current.UnlockAIActions.Contains(action.Id))
        && !(action.isDailyAction && HomelandDataMgr.Current.TodayActions.Contains(action.Id))
        && !(action.isRoomLimit && roleData.RoomActionRecords.Contains(action.Id));

    bool Holds(int conditionId) => HomelandConditionModule.Instance.Check(conditionId, roleData).IsSuccess;

    void Record(CfgHomeLandActionData action)
    {
        // CheckActionData reads these records, so a limited action is not offered again while its
        // id is in them.
        if (action.isRoomLimit)
            roleData.RoomActionRecords.Add(action.Id);
        if (!action.isDailyAction)
            return;
        HomelandDataMgr.Current.TodayActions.Add(action.Id);
        if (!HomelandDataMgr.Current.IsVisitHome)
            GameEntry.Event.Fire(this, HomelandDailyActionRecordEventArgs.Acquire().Fill(action.Id));
    }
}
