using Halvrin.Tavrune.Client.Game.Home.Actions.Units;

namespace Halvrin.Tavrune.Client.Game.Home.Actions;

/// <summary>
/// A resident's plan. A template of its schedule offers actions, and an action is a list of units. The plan never moves on
/// by itself: the resident's state graph asks for each step.
/// </summary>
public sealed partial class HomelandRoleAction(HomelandRoleData roleData)
{
    const int AddToVariable = 0;
    const int SetVariable = 1;

    public HomelandRoleData RoleData => roleData;
    public HomelandRoleActionUnit? CurrentActionUnit { get; private set; }

    static int MinuteOfDay => (int)PlayerModule.Instance.GetServerDateTime().TimeOfDay.TotalMinutes;

    /// <summary>Starts the prepared unit. A type that does not exist fails the action.</summary>
    public void DoActionUnit()
    {
        if (CurrentActionData is not { NextActionUnitData: { } unitData } action)
            return;
        StopCurrentActionUnit();
        action.NextActionUnitData = null;
        CurrentActionUnit = HomelandRoleActionUnitFactory.GetHomelandRoleActionUnit(unitData, this);
        if (CurrentActionUnit is null)
            action.SetDone(false);
        else
            CurrentActionUnit.Excute();
    }

    /// <summary>Ends the running unit well when the clock reaches its break time.</summary>
    public void Update()
    {
        if (CurrentActionUnit?.ActionUnitData is not { BreakTime: [_, ..] } unit || ToMinutes(unit.BreakTime) != MinuteOfDay)
            return;
        unit.IsSuccess = true;
        OnActionUnitFinish();
    }

    public void OnActionUnitFinish()
    {
        if (CurrentActionUnit?.ActionUnitData is not { IsSuccess: true } unit)
        {
            StopCurrentAction();
            return;
        }

        ApplyOutcome(unit);
        StopCurrentActionUnit();
        CurrentActionData?.SetNextActionUnit();
        if (CurrentActionData is { NextActionUnitData: null, ActionIsFail: false })
            CurrentActionData.SetDone(true);
    }

    public void StopCurrentActionUnit()
    {
        Shutdown();
        CurrentActionUnit = null;
    }

    public void StopCurrentAction()
    {
        StopCurrentActionUnit();
        CurrentActionData?.SetDone(false);
    }

    public void Shutdown() => CurrentActionUnit?.Shutdown();

    static int ToMinutes(int[] hourAndMinute) => hourAndMinute[0] * 60 + hourAndMinute[1];

    void ApplyOutcome(HomelandActionUnitData unit)
    {
        roleData.RoomStayValue += unit.StayValue;
        if (unit.StateChange != HomelandActionUnitData.None)
            roleData.ActionState = unit.StateChange;

        foreach (var change in unit.ActionVariableChange.Chunk(3))
        {
            if (change is [SetVariable, var id, var value])
                roleData.UpdateActionVariable(id, value);
            else if (change is [AddToVariable, var counter, var amount])
                roleData.UpdateActionVariable(counter, roleData.GetActionVariable(counter) + amount);
        }
    }
}
