/*
 * Registers the basic actions, conditions and guard that a graph's text calls by name. InitByStart
 * runs the three Regist methods once the graph instance exists and before its first update, since
 * a name is looked up only when its action or condition runs. The functions read their arguments
 * by position from text split at '|', and a guard gets its own from one such entry, split again at
 * '_'. Graph variables carry results between them: getRandomNumber saves one that
 * compareWithScriptVariable can read later.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

// An action's own parameters start at entry 2, after its guard; a condition's start at entry 0.
public abstract partial class StateMachineComponent
{
    const int MillisecondsPerSecond = 1000;

    /// <summary>
    /// The first function registered under a name stays. An override therefore replaces one of
    /// these only by registering its own before it calls the base, which then logs an error for the
    /// repeated name.
    /// </summary>
    protected virtual void RegistAllNodeAction()
    {
        Script.RegistActionFunc("playAnimation", ActionPlayAnimation);
        Script.RegistActionFunc("playLegacyAnimation", param => PlayLegacyAnimation(param.GetParamAsString(2)));
        Script.RegistActionFunc("getRandomNumber", ActionGetRandomNumber);
        Script.RegistActionFunc("playMountPointEffectOnSelf", ActionPlayMountPointEffectOnSelf);
        Script.RegistActionFunc("playNormalEffect", ActionPlayNormalEffect);
        Script.RegistActionFunc("setVisible", ActionSetVisible);
        Script.RegistActionFunc("log", ActionLog);
    }

    protected virtual void RegistAllNodeCondition()
    {
        Script.RegistConditionFunc("nodeTimeCompareTo", NodeTimeCompareTo);
        Script.RegistConditionFunc("isAnimationEnd", param => IsAnimationEnd(param.GetParamAsString(0)));
        // The parameter is the answer to wait for, so one name serves both "has ended" and "still
        // plays".
        Script.RegistConditionFunc("isLegacyAnimationEnd", param => IsLegacyAnimationEnd() == param.getParamAsBoolean(0));
        Script.RegistConditionFunc("isCurAnimationEnd", _ => IsAnimationEnd(CurrentAnimationName));
    }

    protected virtual void RegistAllActionCondition() =>
        Script.RegistActionConditionFunc("compareWithScriptVariable", CompareWithScriptVariable);

    protected static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// An unknown code gives false, so a link or guard that uses one does not pass.
    /// </summary>
    static bool Compare(int left, int operatorCode, int right) => operatorCode switch
    {
        0 => left == right,
        1 => left < right,
        2 => left > right,
        3 => left <= right,
        4 => left >= right,
        _ => false,
    };

    /// <summary>
    /// Writes to EngineLog directly, because Log does nothing unless a subclass overrides it.
    /// </summary>
    static void ActionLog(IVisualScriptParam param) =>
        EngineLog.Warning($"{Time.LocalNow:yyyy-MM-dd HH:mm:ss:ms} {param.GetParamAsString(2)}");

    void ActionPlayAnimation(IVisualScriptParam param) => PlayAnimation(
        param.GetParamAsString(2), isLoop: param.getParamAsBoolean(3), preventInterrupt: param.getParamAsBoolean(4),
        clearFusion: false, playOneFrame: param.getParamAsBoolean(5));

    void ActionGetRandomNumber(IVisualScriptParam param)
    {
        Log("CLIENT_ActionGetRandomNumber");
        var (lower, upper) = (param.GetParamAsInt(2), param.GetParamAsInt(3));
        // Equal bounds pass; reversed ones throw before the variable is touched.
        ArgumentOutOfRangeException.ThrowIfLessThan(upper, lower);
        Script.SavaVariable(param.GetParamAsString(4), SharedRandom.Range(lower, upper));
    }

    void ActionPlayMountPointEffectOnSelf(IVisualScriptParam param)
    {
        var (effectID, mountPointID) = (param.GetParamAsInt(2), param.GetParamAsInt(3));
        var (delayTime, playTime) = (param.GetParamAsFloat(4), param.GetParamAsFloat(5));
        Log($"CLIENT_ActionPlayMountPointEffectOnSelf effectID[{effectID}], mountPointID[{mountPointID}], "
            + $"delayTime[{delayTime}], playTime[{playTime}].");
        var parentEntityId = SceneObject.GetInDescendants<Entity>()?.Id ?? 0;
        PlayMountPointEffect(effectID, mountPointID, parentEntityId, SceneObject, delayTime, playTime, layer: 0);
    }

    void ActionPlayNormalEffect(IVisualScriptParam param)
    {
        var effectID = param.GetParamAsInt(2);
        // Whole numbers only: "1_0_-2" becomes (1, 0, -2), while "1.5_0_0" or fewer than three
        // pieces throws.
        var pieces = param.GetParamAsString(3).Split('_');
        var offset = new Vector3(ParseInt(pieces[0]), ParseInt(pieces[1]), ParseInt(pieces[2]));
        var (delayTime, playTime) = (param.GetParamAsFloat(4), param.GetParamAsFloat(5));
        Log($"CLIENT_ActionPlayNormalEffect effectID[{effectID}], posOffset[{offset}], "
            + $"delayTime[{delayTime}], playTime[{playTime}].");
        PlayNormalEffect(effectID, Transform.Position + offset, delayTime, playTime);
    }

    void ActionSetVisible(IVisualScriptParam param)
    {
        Log("CLIENT_ActionSetVisible");
        SceneObject.Active = param.getParamAsBoolean(2);
    }

    // The value stands on the left here, so to a graph's author the codes mirror those of the variable guard: 1 is "after".
    bool NodeTimeCompareTo(IVisualScriptParam param)
    {
        // The fraction of a millisecond is cut off. With the parameters "1|1500" the test is 1500
        // < elapsed: false after 1.25 s in the node (1250), true after 2 s (2000).
        var elapsed = (int)((Time.Real - Script.CurrentNodeEnterTime) * MillisecondsPerSecond);
        return Compare(param.GetParamAsInt(1), param.GetParamAsInt(0), elapsed);
    }

    /// <summary>Arguments: operator, variable name, value.</summary>
    bool CompareWithScriptVariable(string[] args) => Compare(Script.GetVariable(args[1]), ParseInt(args[0]), ParseInt(args[2]));
}
