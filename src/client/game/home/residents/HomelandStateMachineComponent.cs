/*
 * Connects a resident's state graph with its plan by registering named actions and conditions on
 * the script. Most actions log their name and pass straight on to the plan, while most conditions
 * compare one fact about the plan or the resident with a flag from the graph. The view is looked
 * up on start, and the graph must run initRoleAction before it uses anything of the plan.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Residents;

/// <summary>Hosts a resident's state graph, and gives it the words with which it drives the resident's plan.</summary>
public sealed class HomelandStateMachineComponent : StateMachineComponent
{
    const string LoggerName = "HomelandMachineComponent";
    const double SecondsBetweenUpdates = 0.3;

    /// <summary>An action's own values follow its guard and the guard's arguments.</summary>
    const int FirstValue = 2;

    static readonly GameLog trace = new(LoggerName, isEnable: false), alerts = new(LoggerName);

    HomelandRoleComponent? view;

    HomelandRoleData Role => view!.RoleData;
    /// <summary>
    /// Conditions come through here as well, so a graph that tests the plan too early gets this
    /// exception, not a false.
    /// </summary>
    HomelandRoleAction Plan => view?.RoleAction ?? throw new InvalidOperationException("The graph has not run initRoleAction.");

    protected override void InitByStart()
    {
        base.InitByStart();
        view = SceneObject.GetInDescendants<HomelandRoleComponent>();
    }

    /// <summary>
    /// In frames, with the fraction cut off: a rate of 30 gives 9, and 45 gives 13.5, so 13.
    /// </summary>
    protected override int GetUpdateInterval() => (int)Math.Round(GameEntry.Base.m_FrameRate * SecondsBetweenUpdates, 3);

    protected override void Log(string msg) => trace.Info(msg);

    protected override void RegistAllNodeAction()
    {
        base.RegistAllNodeAction();
        Script.RegistActionFunc("alert", param => alerts.Error($"RoleID = {Role.RoleID}, {param.GetParamAsString(FirstValue)}"));
        // Registered without AddAction because it writes its own log line, with the number of
        // frames in it.
        Script.RegistActionFunc("setCDForNextActionTemplate", ActionSetCDForNextActionTemplate);
        // Goes to the view, since Plan throws until this action has run.
        AddAction("initRoleAction", "ActionInitRoleAction", _ => view!.InitRoleAction());
        AddAction("setCurrActionTemplate", "ActionSetCurrActionTemplate", _ => Plan.SetCurrActionTemplate());
        AddAction("setCurrAction", "ActionSetCurrAction", _ => Plan.SetCurrAction());
        AddAction("doActionUnit", "ActionDoActionUnit", _ => Plan.DoActionUnit());
        AddAction("setSubstituteAction", "ActionSetSubstituteAction", _ => Plan.SetSubstituteAction());
        AddAction("removeCurrActionTemplate", "ActionRemoveCurrActionTemplate", _ => Plan.RemoveCurrentActionTemplate());
        AddAction("stopCurrActionUnit", "ActionStopCurrActionUnit", _ => Plan.StopCurrentActionUnit());
        AddAction("insertNextAction", "ActionInsertNextAction", param => Plan.InsertNextAction(param.GetParamAsInt(FirstValue)));

        AddAction("setState", "ActionSetState", ActionSetState);
    }

    protected override void RegistAllNodeCondition()
    {
        base.RegistAllNodeCondition();
        AddFact("isGettingActionTemplateInColdDown", () => Plan.IsGettingNextActionTemplateInColdDown(GameEntry.Timer.CurrentFrame));
        AddFact("isExistCurrActionTemplate", () => Plan.CurrentActionTemplateData is not null);
        AddFact("isExistCurrAction", () => Plan.CurrentActionData is not null);
        AddFact("isExitNextActionUnit", () => Plan.CurrentActionData?.NextActionUnitData is not null);
        // Without a current action, this fact and isActionSuccess are both false, so links that
        // ask for false hold for both.
        AddFact("isActionFail", () => Plan.CurrentActionData is { ActionIsFail: true });
        AddFact("isActionSuccess", () => Plan.CurrentActionData is { ActionIsSuccess: true });
        // Read from the resident's data, so it can be asked before the plan exists.
        AddFact("isInDragging", () => Role.IsInDragging);
        AddFact("hasSubstituteAction", () => Plan.SpecifiedNextActionData is not null);
        Script.RegistConditionFunc("checkState", ConditionCheckState);
    }

    void AddAction(string name, string logText, VisualScriptNodeActionFunc action) => Script.RegistActionFunc(name, param =>
    {
        Log(logText);
        action(param);
    });

    /// <summary>Adds a condition that holds when the fact equals the link's flag.</summary>
    void AddFact(string name, Func<bool> fact) => Script.RegistConditionFunc(name, param => fact() == param.getParamAsBoolean(0));

    // Graphs write the state where other actions keep their guard's arguments.
    void ActionSetState(IVisualScriptParam param) => Role.State = param.GetParamAsInt(1);

    /// <summary>Compares with a number, not a flag.</summary>
    bool ConditionCheckState(IVisualScriptParam param) => Role.State == param.GetParamAsInt(0);

    void ActionSetCDForNextActionTemplate(IVisualScriptParam param)
    {
        var frames = param.GetParamAsInt(FirstValue);
        Log($"ActionSetCDForNextActionTemplate for [{frames}] frame.");
        // The plan gets the frame at which the wait ends, not its length: 90 frames asked for at
        // frame 1000 give 1090. A negative count is raised to 0 before the cast to an unsigned
        // number, and so ends at the current frame.
        Plan.SetColdDownTimeForGettingActionTemplate(GameEntry.Timer.CurrentFrame + (ulong)Math.Max(0, frames));
    }
}
