/*
 * Tears a battle down in one pass: ShutDown runs its cleanup steps through Attempt, which keeps
 * one failure from stopping the next step, and Forget then resets the module's fields. The
 * caller's callback waits for the scene's unload event, which can come after ShutDown has
 * returned. StartFight clears m_ShutedDown, so the module can be shut down again after another
 * start.
 */
namespace Halvrin.Tavrune.Client.Game.Battle;

public sealed partial class BattleModule
{
    Action? m_shutdownCallBack;
    bool m_ShutedDown;

    /// <summary>Ends the battle in whatever state it is. A step that fails is logged, and the others still run.</summary>
    /// <param name="shutdownCallBack">Called once the battle's scene has gone.</param>
    public void ShutDown(Action? shutdownCallBack = null)
    {
        if (m_ShutedDown)
            return;
        // Set before the steps run, so a step that leads back into ShutDown returns at once.
        m_ShutedDown = true;
        Attempt(() => ModuleTimer.DeleteAllDelayCall(this));
        Attempt(() => AssetUtility.UnloadAsset(this));
        // The constructor of a newer module may have taken Instance over, and that one must stay.
        // Once it is null, After schedules nothing more.
        if (Instance == this)
            Instance = null;
        // Must come before RemoveScene, or the unload event could pass before anyone listens.
        Attempt(() => CallBackWhenUnloaded(shutdownCallBack));
        Attempt(() => GameEntry.Timer.RemoveRender(Update));
        Attempt(StopAllEffects);
        Attempt(() => BattleScene?.Shutdown());
        Attempt(() => CurrentFight?.Destroy());
        Attempt(GameEntry.Data.Battle.ClearBattleInitData);
        Attempt(() => SceneManager.getInstance().RemoveScene(SceneID.Battle));
        Forget();
    }

    static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            _logger.Error($"{failure.Message}\n{failure.StackTrace}");
        }
    }

    void Forget()
    {
        (_battleScene, _currentFight, _battleFightOverCommand, m_MonsterTeamSceneRoot) = (null, null, null, null);
        _battlePreloadAssetsList.Clear();
        _battlePreLoadTaskList.Clear();
        _currentLoadingResNum = 0;
        isSceneLoaded = _isStartNewFight = _isFightEnd = _isPreLoadingRes = false;
        subscriptions.Clear();
    }

    void CallBackWhenUnloaded(Action? callBack)
    {
        m_shutdownCallBack = callBack;
        if (callBack is null)
            return;
        var scenePath = AssetUtility.GetSceneAssetPath(CfgSceneListTable.Instance.Require(SceneID.Battle).SceneFile);
        // A set of its own, because Forget clears the module's subscriptions before the scene may
        // have gone.
        var unloading = new Subscriptions();
        unloading.Add<SceneUnloadedEvent>(e => OnSceneGone(e.SceneAssetName));

        // A scene that never loaded cannot be unloaded, and is just as gone.
        unloading.Add<SceneUnloadFailedEvent>(e => OnSceneGone(e.SceneAssetName));

        void OnSceneGone(string assetName)
        {
            if (assetName != scenePath)
                return;
            // Both events lead here, so the listeners and the field are cleared before the call,
            // and the callback runs once.
            unloading.Clear();
            (var once, m_shutdownCallBack) = (m_shutdownCallBack, null);
            once?.Invoke();
        }
    }
}
