namespace Halvrin.Tavrune.Client.Shell.Procedures;

/// <summary>A procedure that owns a scene: loads its file, graphs and assets, drives its scene object, and releases it all.</summary>
public abstract class GameSceneProcedureBase(int sceneId) : GameProcedureBase
{
    static readonly GameLog _logger = new(nameof(GameSceneProcedureBase), true);

    const string ToastForm = "ToastUI", LoadingForm = "LoadingUI";

    /// <summary>
    /// Forms whose scripts go on without them and say so themselves: the question form, whose question is then asked again
    /// by a second press, and the battle's result, which is then told in a line. A word from here would take that line's place.
    /// </summary>
    static readonly string[] SelfTellingForms = ["DialogUI", "BattleResultUI"];
    const string CannotOpen = "That could not be opened: some of the game's files are missing or damaged.";

    /// <summary>A change to the scene that is showing keeps its file and its preloaded assets.</summary>
    static bool m_NextIsSameScene;

    List<string>? m_NeedLoadVisualScriptNamesList;
    bool m_IsChangeSceneComplete;

    // The completion step, while the scene file, its assets and its graphs are still loading.
    Action? m_LoadSceneComplete;

    SceneBase? m_scene;

    public bool IsChangeSceneComplete =>
        m_IsChangeSceneComplete && SceneGraphLoad.IsAnswered(m_NeedLoadVisualScriptNamesList);

    /// <summary>A scene that arrived after its procedure had gone would stay loaded, and open its forms over the next one.</summary>
    protected override bool CanLeave => m_LoadSceneComplete is null;

    CfgSceneListData Row => CfgSceneListTable.Instance.GetDataByID(sceneId)!;

    string AssetName => AssetUtility.GetSceneAssetPath(Row.SceneFile);

    public int GetSceneID() => sceneId;

    public SceneBase? GetScene() => m_scene;

    protected virtual void OnLoadSceneComplete()
    {
    }

    protected virtual void OnShutdown()
    {
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        GameEntry.Event.Subscribe<FormOpenFailedEvent>(OnFormFailed);
        GameEntry.Event.Subscribe<SceneCannotGoOnEventArgs>(OnSceneCannotGoOn);
        if (m_NextIsSameScene && m_IsChangeSceneComplete)
            Reenter();
        else
            Load();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_LoadSceneComplete is { } complete && IsChangeSceneComplete)
        {
            StopLoading();
            complete();
        }
        m_scene?.Update(elapseSeconds, realElapseSeconds);
    }

    protected override void OnLeave(bool isShutdown)
    {
        base.OnLeave(isShutdown);
        GameEntry.Event.Unsubscribe<FormOpenFailedEvent>(OnFormFailed);
        GameEntry.Event.Unsubscribe<SceneCannotGoOnEventArgs>(OnSceneCannotGoOn);
        if (isShutdown)
            return;
        Guard(() => m_scene?.Shutdown());
        m_scene = null;
        Guard(TearDown);
    }

    protected override void OnChangeSceneProcedure(int nextSceneId)
    {
        base.OnChangeSceneProcedure(nextSceneId);
        m_NextIsSameScene = nextSceneId == sceneId;
    }

    static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            _logger.Error(failure.Message + "\n" + failure.StackTrace);
        }
    }

    void Reenter()
    {
        m_NextIsSameScene = false;
        GameEntry.Event.Fire(this, SceneLoadedEvent.Acquire().Fill(AssetName, duration: 0, sceneId));
        OpenOwnForms();
        m_LoadSceneComplete = null;
        LoadSceneComplete();
    }

    void Load()
    {
        (m_NextIsSameScene, m_IsChangeSceneComplete, m_LoadSceneComplete) = (false, false, LoadSceneComplete);
        GameEntry.Event.Subscribe<SceneLoadedEvent>(OnLoadSceneSuccess);
        GameEntry.Event.Subscribe<SceneLoadFailedEvent>(OnLoadSceneFailure);
        m_NeedLoadVisualScriptNamesList = SceneGraphLoad.Start(Row);
        GameEntry.Scene.Load(AssetName, LoadPriority.High, sceneId);
    }

    void StopLoading()
    {
        m_LoadSceneComplete = null;
        GameEntry.Event.Unsubscribe<SceneLoadedEvent>(OnLoadSceneSuccess);
        GameEntry.Event.Unsubscribe<SceneLoadFailedEvent>(OnLoadSceneFailure);
    }

    void OnLoadSceneSuccess(SceneLoadedEvent e)
    {
        if (!sceneId.Equals(e.UserData))
            return;
        GameEntry.Resource.PreloadByScene(
            sceneId,
            (count, total) => GameEntry.Event.FireNow(this, PreloadProgressEventArgs.Acquire().Fill(count, total)),
            () =>
            {
                m_IsChangeSceneComplete = true;
                OpenOwnForms();
            });
    }

    void OnLoadSceneFailure(SceneLoadFailedEvent e)
    {
        if (!sceneId.Equals(e.UserData))
            return;
        StopLoading();
        if (sceneId == SceneID.Login)
        {
            SplashModule.Abort($"The scene {Row.SceneFile} is missing or damaged.");
            return;
        }
        GameEntry.UI.OpenUIFormByName(ToastForm, userData: CannotOpen);
        LeaveForSafety();
    }

    /// <summary>
    /// A form that cannot be opened, from a damaged bundle say, is named to the player, who would otherwise have clicked for
    /// nothing. Without one of its own forms a scene cannot be played or left.
    /// </summary>
    void OnFormFailed(FormOpenFailedEvent e)
    {
        var name = UIAdaptor.UINameOf(e.AssetName);
        // The login's first forms end the start with an alert of their own.
        if (sceneId == SceneID.Login && ProcedureLogin.FirstForms.Contains(name)
            || name is ToastForm or LoadingForm || SelfTellingForms.Contains(name))
            return;
        GameEntry.UI.OpenUIFormByName(ToastForm, userData: CannotOpen);
        if (UIUtility.SceneOfDefaultForm(name) is not { } owner)
            return;
        _logger.Error($"The scene {owner} cannot go on without its form {name}.");
        GameEntry.Event.Fire(this, SceneCannotGoOnEventArgs.Acquire().Fill(owner));
    }

    /// <summary>
    /// Every scene but the login is played through forms of its own, which their rows name. A scene whose rows the tables
    /// lack is as one whose form cannot be opened: the loft without one waited on its loading screen for ever.
    /// </summary>
    void OpenOwnForms()
    {
        UIUtility.OpenDefaultUI(sceneId);
        if (sceneId == SceneID.Login || UIUtility.HasDefaultForm(sceneId))
            return;
        _logger.Error($"The scene {sceneId} has no form of its own in the tables, and cannot go on.");
        GameEntry.UI.OpenUIFormByName(ToastForm, userData: CannotOpen);
        GameEntry.Event.Fire(this, SceneCannotGoOnEventArgs.Acquire().Fill(sceneId));
    }

    /// <summary>This procedure's own scene is left; an added scene is its owner's to answer.</summary>
    void OnSceneCannotGoOn(SceneCannotGoOnEventArgs e)
    {
        if (e.SceneID == sceneId && sceneId != SceneID.Login)
            LeaveForSafety();
    }

    /// <summary>A scene that cannot be played is left for the city, and the city for the login.</summary>
    void LeaveForSafety() => GameEntry.Event.FireNow(
        this, ChangeSceneEventArgs.Acquire().Fill(sceneId == SceneID.MainCity ? SceneID.Login : SceneID.MainCity));

    void LoadSceneComplete()
    {
        m_scene = SceneFactory.CreateScene(sceneId);
        m_scene.Initialize();
        OnLoadSceneComplete();

        // The loading form still covers the pause.
        GameEntry.Lua.GC();
        GC.Collect();
        GameEntry.Resource.ForceUnloadUnusedAssets(true);
    }

    void TearDown()
    {
        OnShutdown();
        ModuleTimer.DeleteAllDelayCall(this);
        GameEntry.Effect.StopAllEffect();
        GameEntry.Entity.HideAllLoading();
        GameEntry.Entity.HideAllLoaded();
        var releasesScene = m_IsChangeSceneComplete && !m_NextIsSameScene;
        if (releasesScene)
            Unload();
        GameEntry.Base.ResetGameSpeed();
        ReferencePool.ClearAll();
        if (releasesScene)
            GameEntry.Resource.UnloadPreloadAssetsByScene(sceneId);
    }

    void Unload()
    {
        m_IsChangeSceneComplete = false;
        StopAwaitingUnload();
        GameEntry.Event.Subscribe<SceneUnloadedEvent>(OnUnloadSceneSuccess);
        GameEntry.Event.Subscribe<SceneUnloadFailedEvent>(OnUnloadSceneFailure);
        GameEntry.Scene.Unload(AssetName);
    }

    void OnUnloadSceneSuccess(SceneUnloadedEvent e)
    {
        if (e.SceneAssetName != AssetName)
            return;
        StopAwaitingUnload();
        GameEntry.Event.FireNow(this, RemoveNormalSceneSuccessEventArgs.Acquire().Fill(sceneId));
    }

    void OnUnloadSceneFailure(SceneUnloadFailedEvent e)
    {
        if (e.SceneAssetName == AssetName)
            StopAwaitingUnload();
    }

    void StopAwaitingUnload()
    {
        GameEntry.Event.Unsubscribe<SceneUnloadedEvent>(OnUnloadSceneSuccess);
        GameEntry.Event.Unsubscribe<SceneUnloadFailedEvent>(OnUnloadSceneFailure);
    }
}
