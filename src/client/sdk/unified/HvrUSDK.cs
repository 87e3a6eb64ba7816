/*
 * Gives the game one shared entry to the unified SDK and forwards each call unchanged to the
 * implementation it was built with. The wrapper adds no state, thread change or error handling, so
 * those rules are the implementation's.
 */
namespace Halvrin.Tavrune.Client.Sdk.Unified;

/// <summary>The unified SDK, which serves every channel without a bridge of its own. Answers come on the main thread.</summary>
public sealed class HvrUSDK(HvrUSDKInterface implementation) : HvrUSDKInterface
{
    /// <summary>
    /// Built on first use and kept from then on. The first read creates the scene object if needed
    /// and adds the component to it, so it belongs on the main thread.
    /// </summary>
    public static HvrUSDK Instance =>
        field ??= new(SceneObjectUtility.FindOrNew(nameof(HvrUSDK), keepAcrossScenes: true).Add<HvrUSDKImpl_Android>());

    public void InitSDK(ParameterConfig parameterConfig, Action? done) => implementation.InitSDK(parameterConfig, done);

    public void Login(Action<string, bool>? onSuccess, Action<string>? onFailure) =>
        implementation.Login(onSuccess, onFailure);

    public void Logout(Action? onSuccess, Action<string>? onFailure) => implementation.Logout(onSuccess, onFailure);

    public void CompletedRegistrationEvent() => implementation.CompletedRegistrationEvent();

    public void LoginEvent() => implementation.LoginEvent();

    public void StepCompletionEvent(string stepId, string stepName, bool isSuccess) =>
        implementation.StepCompletionEvent(stepId, stepName, isSuccess);

    public void TutorialCompletionEvent(string tutorialId, string tutorialName) =>
        implementation.TutorialCompletionEvent(tutorialId, tutorialName);

    public void LevelAchievedEvent(int level, int score) => implementation.LevelAchievedEvent(level, score);

    /// <summary>
    /// HvrUSDKImpl_Android does not define this method or those below it, so with Instance these
    /// calls end in the interface's empty bodies. The forwarding must still be written out: a
    /// method left out here would fall back to the wrapper's own empty default, and an
    /// implementation that did define it would not be reached.
    /// </summary>
    public void onStart(string appId, string channel, string gameVersion) =>
        implementation.onStart(appId, channel, gameVersion);

    public void enableLog(bool enable) => implementation.enableLog(enable);

    public void setHost(string host) => implementation.setHost(host);

    public void setCustomEventHost(string host) => implementation.setCustomEventHost(host);

    public void setUser(string userId) => implementation.setUser(userId);

    public void clearUser() => implementation.clearUser();

    public void setLevel(int level) => implementation.setLevel(level);

    public void setName(string name) => implementation.setName(name);

    public void setServer(string server) => implementation.setServer(server);

    public void trackEvent(string eventName, string? properties) => implementation.trackEvent(eventName, properties);
}
