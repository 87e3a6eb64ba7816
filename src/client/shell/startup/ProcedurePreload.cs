/*
 * Runs the launch as a chain of steps, at most one taken from nextStep in each update. A step that
 * is done sets the next one itself; a step that waits leaves the field empty until a callback or
 * an event handler sets it, except that the wait for the scripts polls by setting itself again. A
 * failure that ends the launch goes to SplashModule.Abort and leaves nextStep empty, so the chain
 * stops there. The order matters: the scripts are loaded before the entry module is required, and
 * the tables are parsed before the resident forms are read from one of them.
 */
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>Loads the scripts, the tables, the common assets and the resident forms, starts the rules, and asks for the login.</summary>
public sealed class ProcedurePreload : GameProcedureBase
{
    const int ProgressSteps = 8;

    /// <summary>
    /// Resident forms that were asked for and have not yet answered; once it is empty, the launch
    /// may go on.
    /// </summary>
    readonly HashSet<string> _LoadingUINames = [];

    /// <summary>What the next update runs; none while a step waits for its answer, or after a failure.</summary>
    Action? nextStep;

    protected override void OnEnter()
    {
        EngineLog.Info("ProcedurePreload.OnEnter");
        base.OnEnter();
        SplashModule.totalProgress = ProgressSteps;
        Report(Texts.Initializing);
        SplashScreen.Instance.Show();
        // ProcedureReset can lead back here, and a name left over would keep its form from being
        // requested again and hold the launch in InitResidentUI.
        _LoadingUINames.Clear();
        nextStep = StartScripts;
    }

    /// <summary>
    /// The field is emptied before the step runs, not after, because a step may set it during its
    /// own call, and TableLoad may do so through a callback that comes before Start returns.
    /// </summary>
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        (var step, nextStep) = (nextStep, null);
        try
        {
            step?.Invoke();
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            SplashModule.Abort(failure.Message.Split('\n')[0]);
        }
    }

    static void Report(string text) => SplashModule.FireLoadProgressEvent(1, text);

    void StartScripts()
    {
        EngineLog.Info("ProcedurePreload.Lua.Initialize");
        Report(Texts.Initializing);
        GameEntry.Lua.Initialize();
        GameEntry.Lua.LoadLuaFiles();
        nextStep = AwaitScripts;
    }

    void AwaitScripts()
    {
        if (GameEntry.Lua.IsLoading)
            nextStep = AwaitScripts;
        else if (GameEntry.Lua.LoadFailure is { } failure)
            SplashModule.Abort(failure);
        else
            LoadConfigs();
    }

    void LoadConfigs()
    {
        Report(Texts.InitConfig);
        EngineLog.Info("ProcedurePreload.LoadConfigs");
        new TableLoad(() => nextStep = RunEntryModule, SplashModule.Abort).Start();
    }

    void RunEntryModule()
    {
        Report(Texts.InitLua);
        GameEntry.Lua.RequireLua();
        nextStep = PreloadCommonAssets;
    }

    void PreloadCommonAssets()
    {
        Report(Texts.PreloadResources);
        GameEntry.Resource.PreloadCommonAssets(null, () => nextStep = InitResidentUI);
    }

    void InitResidentUI()
    {
        Report(Texts.InitUI);
        EngineLog.Info("ProcedurePreload.InitResidentUI");
        foreach (var form in CfgUIConfigurationTable.Instance.GetAllData().Values)
        {
            // Add stands last so that only a form about to be opened enters the set; a name
            // without a request would never be answered. It also keeps a repeated name from being
            // opened twice.
            if (form.Resident && !GameEntry.UI.HasUIFormByName(form.UIName) && _LoadingUINames.Add(form.UIName))
                GameEntry.UI.OpenUIFormByName(form.UIName, form.UILayer);
        }
        GameEntry.Event.Subscribe<FormOpenedEvent>(OnOpenResidentUI);
        GameEntry.Event.Subscribe<FormOpenFailedEvent>(OnResidentUIFailed);
        // When no form had to be opened, no event will come, and this call alone moves the launch
        // on.
        GoOnWhenAllAnswered();
    }

    /// <summary>A resident form is made once and then parked in the pool, so that it later opens at once.</summary>
    void OnOpenResidentUI(FormOpenedEvent e)
    {
        var name = UIAdaptor.UINameOf(e.AssetName);
        if (!_LoadingUINames.Remove(name))
            return;
        e.Form.IsLocked = true;
        GameEntry.UI.CloseUIFormByName(name);
        GoOnWhenAllAnswered();
    }

    /// <summary>
    /// A form that fails counts as answered, so the launch goes on without it.
    /// </summary>
    void OnResidentUIFailed(FormOpenFailedEvent e)
    {
        if (_LoadingUINames.Remove(UIAdaptor.UINameOf(e.AssetName)))
            GoOnWhenAllAnswered();
    }

    void GoOnWhenAllAnswered()
    {
        if (_LoadingUINames.Count > 0)
            return;
        GameEntry.Event.Unsubscribe<FormOpenedEvent>(OnOpenResidentUI);
        GameEntry.Event.Unsubscribe<FormOpenFailedEvent>(OnResidentUIFailed);
        nextStep = EnterGame;
    }

    void EnterGame()
    {
        InitGameLogic();
        Report(Texts.EnterGame);
        // The handlers must have run when this returns, since the next line takes the lack of a
        // pending change for a failure.
        GameEntry.Event.FireNow(this, ChangeSceneEventArgs.Acquire().Fill(SceneID.Login));
        if (!IsChangePending)
            SplashModule.Abort("The scene table has no login scene.");
    }

    static void InitGameLogic()
    {
        EngineLog.Info("ProcedurePreload.InitGameLogic");

        // The rules time a player's answers only when this says true, which a developer's build must not do.
        LogicHelper.isDevMode = () => !GameEntry.Base.m_DevMode;

        var log = new GameLog("Logic-", true);
        LogicHelper.logDebug = (format, args) => WriteOnMainThread(log.Debug, format, args);
        LogicHelper.logInfo = (format, args) => WriteOnMainThread(log.Info, format, args);
        LogicHelper.logWarning = (format, args) => WriteOnMainThread(log.Warning, format, args);
        LogicHelper.logError = (format, args) => WriteOnMainThread(log.Error, format, args);
        LogicHelper.getXmlContent = GameEntry.VisualScript.GetVisualScriptXMLContent;
        MazeLogicAdapter.Instance.Init();
        BattleLogicAdapter.Instance.Init();
    }

    /// <summary>
    /// The text is built inside the callback, so an argument that changes before the callback runs
    /// is logged in its later state.
    /// </summary>
    static void WriteOnMainThread(Action<string> write, string format, object?[] args) =>
        ActionAsyncer.CallInMainThread(() => write(LogicHelper.Format(format, args)));
}
