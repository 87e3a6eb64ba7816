/*
 * Starts the scripts' login once the login scene has loaded, then waits for one of the first forms
 * to open or fail. An opened form hides the splash screen and ends the wait, while a failed form
 * or a script error in the start call aborts through SplashModule. GameSceneProcedureBase calls
 * both overrides, on completion of the load and on leaving.
 */
namespace Halvrin.Tavrune.Client.Shell.Procedures;

/// <summary>Hands the client over to the scripts' login, and takes the start-up screen away once they show something.</summary>
public sealed class ProcedureLogin() : GameSceneProcedureBase(SceneID.Login)
{
    /// <summary>
    /// GameSceneProcedureBase also reads these names, to stay quiet about their failures during
    /// login.
    /// </summary>
    internal static readonly string[] FirstForms = ["LoginUI", "VideoPlayerUI"];

    protected override void OnLoadSceneComplete()
    {
        CloseChannels();
        // The handlers are in place before StartLogin, so a form that opens or fails during that
        // call is still heard.
        GameEntry.Event.Subscribe<LoginSucceedEventArgs>(OnLoginSucceed);
        GameEntry.Event.Subscribe<LoginFailedEventArgs>(OnLoginFailed);
        GameEntry.Event.Subscribe<UIFreezeCompleteOnOpenEventArgs>(OnUIOpen);
        GameEntry.Event.Subscribe<FormOpenFailedEvent>(OnUIOpenFailed);
        StartLogin();
        GameEntry.Input.InitTapGesture();
        GameEntry.Event.Fire(this, LoadSceneExtResEndEventArgs.Acquire().Fill(SceneID.Login));
    }

    /// <summary>
    /// Runs when the scene is left, not when the client shuts down: OnLeave returns before TearDown
    /// in that case.
    /// </summary>
    protected override void OnShutdown()
    {
        GameEntry.Event.Unsubscribe<LoginSucceedEventArgs>(OnLoginSucceed);
        GameEntry.Event.Unsubscribe<LoginFailedEventArgs>(OnLoginFailed);
        GameEntry.Event.Unsubscribe<UIFreezeCompleteOnOpenEventArgs>(OnUIOpen);
        GameEntry.Event.Unsubscribe<FormOpenFailedEvent>(OnUIOpenFailed);
        GameEntry.Input.RemoveTapGesture();
    }

    static void StartLogin()
    {
        try
        {
            GameEntry.Lua.CallLuaFunction("LoginModule.StartLogin");
        }
        catch (LuaException failure)
        {
            EngineLog.Exception(failure);
            // The log gets the whole exception, the alert just the first line of its message.
            SplashModule.Abort(failure.Message.Split('\n')[0]);
        }
    }

    /// <summary>The scripts carry on from a login by themselves.</summary>
    static void OnLoginSucceed(LoginSucceedEventArgs e)
    {
    }

    static void OnLoginFailed(LoginFailedEventArgs e) =>
        FrameworkLog.Error($"Login failed, login response code : {e.ResponseCode}, errorText : {e.errorText}");

    static void OnUIOpen(UIFreezeCompleteOnOpenEventArgs e)
    {
        if (!FirstForms.Contains(e.UIName))
            return;
        // Both handlers go together, so a later failure of these forms no longer aborts the start.
        GameEntry.Event.Unsubscribe<UIFreezeCompleteOnOpenEventArgs>(OnUIOpen);
        GameEntry.Event.Unsubscribe<FormOpenFailedEvent>(OnUIOpenFailed);
        SplashScreen.Instance.Hide();
    }

    static void OnUIOpenFailed(FormOpenFailedEvent e)
    {
        if (UIAdaptor.UINameOf(e.AssetName) is var name && FirstForms.Contains(name))
            SplashModule.Abort($"The form {name} is missing or damaged.");
    }
}
