/*
 * Runs one step of a resident's action from start to end. Excute marks the unit data as started,
 * offers the dialog, calls the subclass's DoAction and, for a timed unit, sets the timer that will
 * end it. Subclasses report through Succeed, Fail or CheckAndActionUnitDone, which end an untimed
 * unit and leave a timed one to its timer. ActionUnitDone then marks the data as done and has the
 * plan's OnActionUnitFinish called.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Home.Actions.Units;

/// <summary>One step of a resident's action. It starts once and ends once, and tells the plan a frame later.</summary>
public abstract partial class HomelandRoleActionUnit(HomelandActionUnitData actionUnitData, HomelandRoleAction roleAction)
{
    static readonly GameLog _logger = new(nameof(HomelandRoleActionUnit));

    /// <summary>
    /// The effect now playing. OnEffectPlayEnd compares it with the event's id, so the end of some
    /// other effect changes nothing here.
    /// </summary>
    uint effectPlayID;

    public HomelandActionUnitData ActionUnitData => actionUnitData;

    protected HomelandRoleData Role => roleAction.RoleData;
    protected HomelandRoleComponent View => Role.RoleComponent;

    /// <summary>They end with the unit.</summary>
    private protected Subscriptions Subscriptions { get; } = new();

    public void Excute()
    {
        // Both flags live in the data, so a second unit made for the same data does not run it
        // again either.
        if (actionUnitData.IsStart || actionUnitData.IsDone)
            return;
        actionUnitData.IsStart = true;
        OfferDialog();
        try
        {
            DoAction();
        }
        catch (Exception failure)
        {
            _logger.Error($"roleId={Role.RoleID}:{failure.Message}\n{failure.StackTrace}");
            // Ends a timed unit at once too, since its timer has not been set yet.
            ActionUnitDone();
            return;
        }
        if (actionUnitData.IsTimed)
            ModuleTimer.AddTimeDelayCall(this, (float)actionUnitData.EndTime, ActionUnitDone);
    }

    /// <summary>Stops everything that the unit started.</summary>
    public virtual void Shutdown()
    {
        // Drops the end timer and a finish call still waiting, so the plan hears nothing from a
        // unit that was shut down.
        ModuleTimer.DeleteAllDelayCall(this);
        Subscriptions.Clear();
        StopEffect();
    }

    protected abstract void DoAction();

    /// <summary>The work is over. A timed unit still waits for its time.</summary>
    protected void CheckAndActionUnitDone()
    {
        if (!actionUnitData.IsTimed)
            ActionUnitDone();
    }

    protected void Succeed()
    {
        actionUnitData.IsSuccess = true;
        CheckAndActionUnitDone();
    }

    protected void Fail(string msg)
    {
        LogError(msg);
        CheckAndActionUnitDone();
    }

    protected void LogError(string msg) => _logger.Error(
        "ActionUnit id[{0}], roleId[{1}], msg[{2}], state=[{3}], stayValue=[{4}]",
        actionUnitData.Id, Role.RoleID, msg, Role.ActionState, Role.RoomStayValue);

    protected int IntParam(int index) => int.Parse(actionUnitData.UnitParam[index], CultureInfo.InvariantCulture);

    /// <summary>A single effect plays once. Of several, one is drawn whenever the last has ended.</summary>
    protected void PlayEffect()
    {
        if (actionUnitData.Effect is [])
            return;
        StopEffect();
        Subscriptions.Add<EffectPlayEndEventArgs>(OnEffectPlayEnd);
        // One index picks both the effect and its time, so EffectTime needs an entry for each
        // effect.
        var index = SharedRandom.Range(0, actionUnitData.Effect.Length);
        effectPlayID = View.PlayOverhead(actionUnitData.Effect[index], (float)actionUnitData.EffectTime[index]);
    }

    void StopEffect() => View.StopOverhead(ref effectPlayID);

    void OnEffectPlayEnd(EffectPlayEndEventArgs e)
    {
        if (e.EffectPlayID != effectPlayID)
            return;
        StopEffect();
        if (actionUnitData.Effect.Length > 1)
            PlayEffect();
    }

    void OfferDialog()
    {
        var home = HomelandDataMgr.Current;
        var isSpent = actionUnitData.IsDialogLimit && home.TriggerDialogsActionUnitId.Contains(actionUnitData.Id);
        if (!home.IsVisitHome && actionUnitData.Dialog != 0 && !isSpent)
            View.StartDialog(actionUnitData.Id);
    }

    void ActionUnitDone()
    {
        // DoAction may finish the unit and then throw, which leads here twice; the plan must be
        // told once.
        if (actionUnitData.IsDone)
            return;
        actionUnitData.IsDone = true;
        View.StopDialog();
        // The delay keeps the plan from being called while Excute is still running, as when
        // DoAction succeeds at once.
        ModuleTimer.AddDelayCall(this, 1, roleAction.OnActionUnitFinish);
    }
}
