using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Sdk.Nimra;

/// <summary>
/// The Nimra channel. Its native SDK is called on the UI thread and answers on its own, where only the answer is built:
/// every field changes, and every callback runs, on the main thread.
/// </summary>
public sealed partial class NimraSdkImpl_Android
{
    public const string SdkClass = "nimra.Sdk";
    public const string EnvironmentClass = "nimra.Environment";

    NimraSession? session;
    bool _loginInFlight;
    Action<string>? _versionSuccessCallback;
    Action<string>? _versionFailedCallback;

    public static NimraSdkImpl_Android Instance { get; } = new();

    public static string GameId => GameEntry.ProjectSetting.BuildInfo.NimraGameId;

    public NativeObject CurrentActivity => NativeBridge.CurrentActivity;
    public string UserId => session?.UserId ?? "";
    public string AccessToken => session?.AccessToken ?? "";
    public bool IsQuickSignUp => session?.IsQuickSignUp ?? false;

    static NativeObject Sdk => NativeBridge.Class(SdkClass);

    public string GetUserId() => UserId;

    public string GetAccessToken() => AccessToken;

    public string GetAttributionId() => AttributionId;

    public void Login(Action<string>? onSuccessJson, Action<string>? onFailedJson) =>
        Init(() => StartLogin(onSuccessJson, onFailedJson), onFailedJson);

    /// <summary>The session is forgotten, and the caller told, even when the native call fails.</summary>
    public void Logout(Action? onDone)
    {
        NativeBridge.RunOnUiThread(LogOutNatively, failure =>
        {
            EngineLog.Error($"[Nimra] Logout failed: {failure.Message}");
            Frame.Post(Finish);
        });

        void LogOutNatively()
        {
            Sdk.Call("logout", CurrentActivity);
            Frame.Post(Finish);
        }

        void Finish()
        {
            session = null;
            onDone?.Invoke();
        }
    }

    /// <summary>A newer check takes over the answer of one that is still under way.</summary>
    public void CheckVersion(Action<string>? onSuccessJson, Action<string>? onFailedJson) => Init(
        () =>
        {
            (_versionSuccessCallback, _versionFailedCallback) = (onSuccessJson, onFailedJson);
            StartVersionCheck();
        },
        onFailedJson);

    public void ShowCustomerSupport() => NativeBridge.RunOnUiThread(
        () => Sdk.Call("showCustomerSupport", CurrentActivity),
        failure => EngineLog.Error($"[Nimra] Customer support failed: {failure.Message}"));

    static string ErrorJson(NativeObject? error)
    {
        if (error is null)
            return ChannelJson.Error("unknown");
        var code = error.Get<int>("statusCode");
        return ChannelJson.Error(error.Get<string>("message") is { Length: > 0 } message ? message : Describe(error, code), code);
    }

    static string? Describe(NativeObject error, int code)
    {
        try
        {
            return error.Call<string>("debugString");
        }
        catch (Exception)
        {
            return $"error {code}";
        }
    }

    void StartLogin(Action<string>? onSuccessJson, Action<string>? onFailedJson)
    {
        if (_loginInFlight)
        {
            onFailedJson?.Invoke(ChannelJson.Error("Nimra Login already in progress"));
            return;
        }

        _loginInFlight = true;
        var (onResult, onError) = (new ResultListenerProxy(Succeed), new ResultListenerProxy(error => Fail(ErrorJson(error))));
        NativeBridge.RunOnUiThread(
            () => Sdk.Call("login", onResult, onError, CurrentActivity), failure => Fail(ChannelJson.Error(failure.Message)));

        void Succeed(NativeObject? result)
        {
            var answered = result is null ? null : new NimraSession(result);
            EngineLog.Info("[Nimra] Login success: " + (answered?.ToJson(AttributionId, withSecrets: false) ?? "{}"));
            EndLogin(answered, onSuccessJson, answered?.ToJson(AttributionId, withSecrets: true) ?? "{}");
        }

        void Fail(string json)
        {
            EngineLog.Error("[Nimra] Login failed: " + json);
            EndLogin(null, onFailedJson, json);
        }
    }

    void EndLogin(NimraSession? answered, Action<string>? callback, string json) => Frame.Post(() =>
    {
        (_loginInFlight, session) = (false, answered ?? session);
        callback?.Invoke(json);
    });

    void StartVersionCheck()
    {
        var (onResult, onError) = (new ResultListenerProxy(Succeed), new ResultListenerProxy(error => Fail(ErrorJson(error))));
        NativeBridge.RunOnUiThread(
            () => Sdk.Call("checkVersion", CurrentActivity, onResult, onError), failure => Fail(ChannelJson.Error(failure.Message)));

        void Succeed(NativeObject? result)
        {
            var json = ChannelJson.Write(
                ("requireUpdate", result?.Get<bool>("requireUpdate") ?? false), ("updateUrl", result?.Get<string>("updateUrl")));
            Frame.Post(() => _versionSuccessCallback?.Invoke(json));
        }

        void Fail(string json) => Frame.Post(() => _versionFailedCallback?.Invoke(json));
    }

    sealed class ResultListenerProxy(Action<NativeObject?> handler) : NativeListener
    {
        public void callback(NativeObject? result) => handler(result);
    }
}
