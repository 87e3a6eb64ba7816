/*
 * Drives the channel's native SDK object, which InitSDK creates and all other calls need. Login
 * and Logout hand the native side a listener, whose answer goes through Post to the main thread
 * and then to the caller. The event methods go through Report, which expects no answer. Try
 * surrounds the native calls, so their exceptions become a log line and, for Login and Logout, a
 * failure callback.
 */
using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Sdk.Unified;

/// <summary>The unified SDK on the Vexlo channel's native one, which is called on the main thread and answers on its own.</summary>
public sealed class HvrUSDKImpl_Android : Component, HvrUSDKInterface
{
    public const string SdkClass = "vexlo.Sdk";
    public const string ParameterClass = "vexlo.ParameterData";

    /// <summary>
    /// Null until InitSDK has succeeded once. A later InitSDK that fails leaves the earlier object
    /// in place.
    /// </summary>
    NativeObject? sdk;

    /// <summary>
    /// The exception is meant for Try: a Login before InitSDK ends in onFailure with this text, and
    /// an event is only logged.
    /// </summary>
    NativeObject Sdk => sdk ?? throw new InvalidOperationException("The channel's SDK has not been started.");

    public void InitSDK(ParameterConfig config, Action? done)
    {
        Try(nameof(InitSDK), () =>
        {
            var parameters = NativeBridge.Class(ParameterClass)
                .New(config.MerchantId, config.ServiceId, config.Environment, config.LanguageCode, config.HideLogo);
            sdk = NativeBridge.Class(SdkClass).New(NativeBridge.CurrentActivity, parameters);
        });
        // Runs whether or not the native object was created, because Try has swallowed any
        // exception. A caller learns of a failed start only at the next Login or Logout.
        done?.Invoke();
    }

    public void Login(Action<string, bool>? onSuccess, Action<string>? onFailure)
    {
        // Fail serves both ways of failing, the listener's answer and an exception from the call
        // itself, so onFailure comes through Post in either case.
        Try(nameof(Login), () => Sdk.Call("login", new AndroidOnLoginCallback(Succeed, Fail)), Fail);

        void Succeed(string token, bool isNewUser) => Post("Login success callback error: ", () => onSuccess?.Invoke(token, isNewUser));
        void Fail(string message) => Post("Login failure callback error: ", () => onFailure?.Invoke(message));
    }

    public void Logout(Action? onSuccess, Action<string>? onFailure)
    {
        Try(nameof(Logout), () => Sdk.Call("logout", new AndroidOnLogoutCallback(Succeed, Fail)), Fail);

        void Succeed() => Post("logout success callback error: ", () => onSuccess?.Invoke());
        void Fail(string message) => Post("logout failure callback error: ", () => onFailure?.Invoke(message));
    }

    public void CompletedRegistrationEvent() => Report("completedRegistrationEvent");

    public void LoginEvent() => Report("loginEvent");

    public void StepCompletionEvent(string stepId, string stepName, bool isSuccess) =>
        Report("stepCompletionEvent", stepId, stepName, isSuccess);

    public void TutorialCompletionEvent(string tutorialId, string tutorialName) =>
        Report("tutorialCompletionEvent", tutorialId, tutorialName);

    public void LevelAchievedEvent(int level, int score) => Report("levelAchievedEvent", level, score);

    /// <summary>
    /// Covers only what call does before it returns. An answer that comes later through a listener
    /// is outside this try block.
    /// </summary>
    static void Try(string operation, Action call, Action<string>? onFailure = null)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            EngineLog.Error($"Exception in {operation} : {failure.Message}");
            onFailure?.Invoke(failure.Message);
        }
    }

    /// <summary>
    /// The callback is the game's code and runs in a later posted action, beyond the reach of Try,
    /// so it needs its own catch.
    /// </summary>
    static void Post(string errorText, Action callback) => Frame.Post(() =>
    {
        try
        {
            callback();
        }
        catch (Exception failure)
        {
            EngineLog.Error(errorText + failure);
        }
    });

    /// <summary>
    /// The manager is fetched anew for each event, and the public method's native name is passed as
    /// text. No failure handler is given, so a lost event shows only in the log.
    /// </summary>
    void Report(string method, params object?[] arguments) =>
        Try(method, () => Sdk.Call<NativeObject>("getDataAnalystManager")!.Call(method, arguments));

    sealed class AndroidOnLoginCallback(Action<string, bool> succeed, Action<string> fail) : NativeListener
    {
        public void onSuccess(string token, bool newUser)
        {
            EngineLog.Info($"loginSuccess, new user : {newUser}");
            EngineLog.Info("开始回调登录成功");
            succeed(token, newUser);
        }

        public void onFailure(string message)
        {
            EngineLog.Error($"loginFailure : {message}");
            fail(message);
        }
    }

    sealed class AndroidOnLogoutCallback(Action succeed, Action<string> fail) : NativeListener
    {
        public void onSuccess()
        {
            EngineLog.Info("logoutSuccess");
            succeed();
        }

        public void onFailure(string message)
        {
            EngineLog.Error($"logoutFailure : {message}");
            fail(message);
        }
    }
}
