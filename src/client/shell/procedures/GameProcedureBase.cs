/*
 * Carries a procedure from entering to leaving. OnEnter listens for a scene request; OnChangeScene
 * checks it, and OnChangeSceneProcedure records the next procedure and its loading form.
 * m_NextProcedureLoadingName is the gate: it is non-empty while that form is awaited and emptied
 * once the form has opened or failed, after which OnUpdate makes the change if CanLeave allows.
 * OnLeave removes the subscriptions and, except at shutdown, closes forms and stops sounds.
 */
namespace Halvrin.Tavrune.Client.Shell.Procedures;

/// <summary>Turns a request for a scene into a change of procedure, once that scene's loading form covers the screen.</summary>
public abstract class GameProcedureBase : Procedure
{
    const float SoundFadeSeconds = 3;

    Type? m_NextProcedureType;
    string m_NextProcedureLoadingName = "";
    /// <summary>
    /// Keeps the loading form's name after the wait has ended, because OnLeave still passes it to
    /// CloseAllUIForms.
    /// </summary>
    string m_currLoadingName = "";

    /// <summary>Set to restart from the end of the launch.</summary>
    protected bool m_restartGame;

    protected static I18NAsset Texts => GameEntry.I18N.Config;

    protected bool IsChangePending => m_NextProcedureType is not null;

    /// <summary>While false, a requested change is held back.</summary>
    protected virtual bool CanLeave => true;

    protected static void InitResources(Action onComplete) => GameEntry.ResourceCom.InitResources(onComplete, OnResourcesFailed);

    protected static void OnResourcesFailed(string error)
    {
        FrameworkLog.Error(error);
        SplashModule.ShowAlert(Texts.UpdateResourceFailed, GameEntry.Base.Quit);
    }

    protected static void CloseChannels()
    {
        foreach (var channel in GameEntry.Network.GetAllChannels().Where(channel => channel.IsAvailable))
            channel.Close();
    }

    protected static void StopSounds()
    {
        // Sounds still loading are stopped too, or they could start playing after the others fade.
        GameEntry.Sound.StopAllLoading();
        GameEntry.Sound.StopAllPlaying(SoundFadeSeconds);
    }

    protected override void OnEnter() => GameEntry.Event.Subscribe<ChangeSceneEventArgs>(OnChangeScene);

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_NextProcedureType is { } next && m_NextProcedureLoadingName == "" && CanLeave)
        {
            m_NextProcedureType = null;
            ChangeTo(next);
        }

        // A restart waits for neither CanLeave nor a loading form.
        if (m_restartGame)
        {
            m_restartGame = false;
            ChangeTo<ProcedureReset>();
        }
    }

    protected override void OnLeave(bool isShutdown)
    {
        GameEntry.Event.Unsubscribe<ChangeSceneEventArgs>(OnChangeScene);
        // The procedure may be left with the loading form still awaited, as on a restart or
        // shutdown, and the handlers must not outlive the visit.
        StopAwaitingLoadingForm();
        if (isShutdown)
            return;
        GameEntry.UI.CloseAllUIForms([m_currLoadingName]);
        m_currLoadingName = "";
        StopSounds();
    }

    /// <summary>Takes one request for each visit; one that cannot be met is logged and does not count.</summary>
    protected virtual void OnChangeScene(ChangeSceneEventArgs e)
    {
        if (GameProcedures.OfScene(e.SceneID) is null)
        {
            EngineLog.Error($"找不到场景对应的ProcedureType。sceneId: {e.SceneID}");
        }
        else if (CfgSceneListTable.Instance.GetDataByID(e.SceneID) is not null)
        {
            GameEntry.Event.Unsubscribe<ChangeSceneEventArgs>(OnChangeScene);
            OnChangeSceneProcedure(e.SceneID);
        }
    }

    protected virtual void OnChangeSceneProcedure(int sceneId)
    {
        m_NextProcedureType = GameProcedures.OfScene(sceneId);
        m_NextProcedureLoadingName = m_currLoadingName = CfgSceneListTable.Instance.GetDataByID(sceneId)!.LoadingUI;
        // A scene without a loading form has nothing to wait for: the next OnUpdate may change at
        // once, and no LoadSceneStartEventArgs is sent.
        if (m_NextProcedureLoadingName == "")
            return;
        // Subscribed before the event goes out, since a handler of it could open the form, and a
        // result that came at once would be missed.
        GameEntry.Event.Subscribe<UIFreezeCompleteOnOpenEventArgs>(OnUIOpen);
        GameEntry.Event.Subscribe<FormOpenFailedEvent>(OnUIOpenFailed);
        GameEntry.Event.FireNow(this, LoadSceneStartEventArgs.Acquire().Fill(sceneId));
    }

    void OnUIOpen(UIFreezeCompleteOnOpenEventArgs e)
    {
        // Other forms may finish opening in the meantime, and they must not end the wait.
        if (e.UIName == m_NextProcedureLoadingName)
            StopAwaitingLoadingForm();
    }

    // Better to change in full view than not at all.
    void OnUIOpenFailed(FormOpenFailedEvent e)
    {
        if (UIAdaptor.UINameOf(e.AssetName) == m_NextProcedureLoadingName)
            StopAwaitingLoadingForm();
    }

    void StopAwaitingLoadingForm()
    {
        GameEntry.Event.Unsubscribe<UIFreezeCompleteOnOpenEventArgs>(OnUIOpen);
        GameEntry.Event.Unsubscribe<FormOpenFailedEvent>(OnUIOpenFailed);
        m_NextProcedureLoadingName = "";
    }
}
