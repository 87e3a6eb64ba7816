namespace Halvrin.Tavrune.Client.Sdk.Unified;

/// <summary>What the game asks of the unified SDK. An implementation ignores whatever it does not define.</summary>
public interface HvrUSDKInterface
{
    void InitSDK(ParameterConfig parameterConfig, Action? done);

    /// <param name="onSuccess">Receives the token, and whether the user is new.</param>
    void Login(Action<string, bool>? onSuccess, Action<string>? onFailure) { }

    void Logout(Action? onSuccess, Action<string>? onFailure) { }

    void CompletedRegistrationEvent() { }

    void LoginEvent() { }

    void StepCompletionEvent(string stepId, string stepName, bool isSuccess) { }

    void TutorialCompletionEvent(string tutorialId, string tutorialName) { }

    void LevelAchievedEvent(int level, int score) { }

    void onStart(string appId, string channel, string gameVersion) { }

    void enableLog(bool enable) { }

    void setHost(string host) { }

    void setCustomEventHost(string host) { }

    void setUser(string userId) { }

    void clearUser() { }

    void setLevel(int level) { }

    void setName(string name) { }

    void setServer(string server) { }

    void trackEvent(string eventName, string? properties) { }
}

/// <summary>For running without the native SDK: it starts at once, and never answers a login.</summary>
public sealed class HvrUSDKImpl_Editor : Component, HvrUSDKInterface
{
    public void InitSDK(ParameterConfig parameterConfig, Action? done) => done?.Invoke();
}
