namespace Halvrin.Tavrune.Client.Game.Characters.States;

/// <summary>
/// Puts a state graph on a character, and supplies the actions and conditions that every state file may name. An action's
/// own arguments start at position 2; a condition has its expected result at position 0.
/// </summary>
public partial class PuppetLogicStateBase : PuppetLogicBase
{
    /// <summary>Variables that all characters share, for the life of the process.</summary>
    static readonly Dictionary<string, int> _staticParamDic = [];

    readonly GameLog _logger = new(nameof(PuppetLogicStateBase), false);
    IVisualScript? _script;
    bool _enableLog;
    string _scriptName = "";

    /// <summary>Takes a graph of the state file again when none is held.</summary>
    protected IVisualScript script => _script ??= GameEntry.VisualScript.GetVisualScript(_scriptName)
        ?? throw new InvalidOperationException($"The state file '{_scriptName}' is not loaded.");

    /// <summary>The state file must be loaded. The graph enters its root node in the next update.</summary>
    public void StartStateMachine(string scriptName)
    {
        _scriptName = scriptName;
        var host = SceneObject.Add<PuppetStateMachine>();
        host.StartMachine(scriptName);
        _script = host.script ?? throw new InvalidOperationException($"The state file '{scriptName}' gave no graph.");
        RegisterNodeAction();
        RegisterNodeCondition();
        RegisterActionCondition();
        GameEntry.Event.Subscribe<PuppetJumpToStateEventArgs>(OnJumpToStateEvent);
        GameEntry.Event.Subscribe<PuppetSetBackToOriginResEventArgs>(OnSetBackAction);
        _script.Enable = true;
    }

    public void RestartStateMachine() => _script?.Restart();

    public void PauseStateMachine() => _script?.Enable = false;

    public void ResumeStateMachine() => _script?.Enable = true;

    protected virtual void OnJumpToStateEvent(PuppetJumpToStateEventArgs request) { }

    protected virtual void OnSetBackAction(PuppetSetBackToOriginResEventArgs request) { }

    protected virtual void RegisterNodeAction()
    {
        AddAction("Action_PlayMotion", args => logicCommon.PlayAnimation(args.GetParamAsString(2), 0));
        AddAction("Action_PlaySound", args => logicCommon.PlaySound(args.GetParamAsInt(2), PuppetLogicCommon.SoundType.Normal));
        AddAction("Debug_SetLogEnable", args => _enableLog = args.getParamAsBoolean(2));
        AddAction("Debug_ShowLog", args => ShowLog(args.GetParamAsString(2)));
        AddAction("Set_InitVariable", args => SaveParam(args.GetParamAsString(2), args.GetParamAsInt(3)));
        AddAction("Set_StaticVariable", args => _staticParamDic[args.GetParamAsString(2)] = args.GetParamAsInt(3));
        AddAction("Set_MouseMotionEnable", args => logicLookAt.enableLook = args.getParamAsBoolean(2));
        AddAction("Set_MouthMotionEnable", args => logicMouth.enableMouthChange = args.getParamAsBoolean(2));
        AddAction("Set_EnterStateTime", _ => script.SetCurrentNodeTime(Time.Real));
    }

    protected virtual void RegisterActionCondition() { }

    protected void AddAction(string name, VisualScriptNodeActionFunc action) => script.RegistActionFunc(name, action);

    protected override void OnEnable() => RestartStateMachine();

    protected override void OnDestroy()
    {
        _script = null;
        GameEntry.Event.Unsubscribe<PuppetJumpToStateEventArgs>(OnJumpToStateEvent);
        GameEntry.Event.Unsubscribe<PuppetSetBackToOriginResEventArgs>(OnSetBackAction);
    }

    void SaveParam(string name, int value) => script.SavaVariable(name, value);

    int GetParam(string name) => script.GetVariable(name);

    void ShowLog(string text)
    {
        if (_enableLog)
            _logger.Info(text);
    }
}
