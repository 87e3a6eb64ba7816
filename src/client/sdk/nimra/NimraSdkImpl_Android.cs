/*
 * Logs the player in and out of the channel, checks the game's version, and keeps the session's
 * values. Login and CheckVersion first pass through Init, so the native calls wait for a
 * successful start. Each operation then makes its native call on the UI thread with a pair of
 * listeners, which turn the answer into JSON and hand it to the main thread through Frame.Post.
 * Only there are the session fields written and the callbacks run. A login has its callbacks to
 * itself until it ends, while version checks share one pair.
 */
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

    string _userId = "";
    string _accessToken = "";
    bool _isQuickSignUp;
    string _quickUsername = "";
    string _quickPassword = "";

    /// <summary>
    /// Set by StartLogin and cleared by EndLogin, on success and failure alike. While it is set,
    /// the two login callbacks below belong to the running login.
    /// </summary>
    bool _loginInFlight;
    Action<string>? _loginSuccessCallback;
    Action<string>? _loginFailedCallback;
    Action<string>? _versionSuccessCallback;
    Action<string>? _versionFailedCallback;

    // Held until the native side has called them: it keeps no reference of its own that the collector would see.
    ResultListenerProxy? _loginOkProxy;
    ResultListenerProxy? _loginErrProxy;
    ResultListenerProxy? _versionOkProxy;
    ResultListenerProxy? _versionErrProxy;

    public static NimraSdkImpl_Android Instance { get; } = new();

    public static string GameId => GameEntry.ProjectSetting.BuildInfo.NimraGameId;

    public NativeObject CurrentActivity => NativeBridge.CurrentActivity;
    public string UserId => _userId;
    public string AccessToken => _accessToken;
    public bool IsQuickSignUp => _isQuickSignUp;

    static NativeObject Sdk => NativeBridge.Class(SdkClass);

    public string GetUserId() => UserId;

    public string GetAccessToken() => AccessToken;

    public string GetAttributionId() => AttributionId;

    /// <summary>
    /// A failed start reaches onFailedJson directly, and StartLogin is then not run.
    /// </summary>
    public void Login(Action<string>? onSuccessJson, Action<string>? onFailedJson) =>
        Init(() => StartLogin(onSuccessJson, onFailedJson), onFailedJson);

    /// <summary>The session is forgotten, and the caller told, even when the native call fails.</summary>
    public void Logout(Action? onDone)
    {
        // Finish is posted from one of two places: after the native call returns, or from the
        // failure handler when that call throws.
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
            // The session is emptied before onDone runs, so the callback already reads an empty
            // user id and token.
            ApplySession(null);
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

    /// <summary>
    /// Builds the failure text in steps: the native message if it has any characters, else the
    /// debug string, else the bare code. With status code 7, an empty message and a debugString
    /// call that throws, the text is "error 7".
    /// </summary>
    static string ErrorJson(NativeObject? error)
    {
        if (error is null)
            return ChannelJson.Error("unknown");
        var code = error.Get<int>("statusCode");
        return ChannelJson.Error(error.Get<string>("message") is { Length: > 0 } message ? message : Describe(error, code), code);
    }

    static string? Describe(NativeObject error, int code)
    {
        // The debug string is only a help for the reader, so a failure to get it must not replace
        // the error being reported.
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
        // The second caller is refused at once. This has to come before the assignment below,
        // which would otherwise take the running login's callbacks away from it.
        if (_loginInFlight)
        {
            onFailedJson?.Invoke(ChannelJson.Error("Nimra Login already in progress"));
            return;
        }

        (_loginInFlight, _loginSuccessCallback, _loginFailedCallback) = (true, onSuccessJson, onFailedJson);
        // The proxies are local variables as well as fields, so the lambda below passes exactly
        // this login's pair.
        var (onResult, onError) = (new ResultListenerProxy(Succeed), new ResultListenerProxy(error => Fail(ErrorJson(error))));
        (_loginOkProxy, _loginErrProxy) = (onResult, onError);
        NativeBridge.RunOnUiThread(
            () => Sdk.Call("login", onResult, onError, CurrentActivity), failure => Fail(ChannelJson.Error(failure.Message)));

        void Succeed(NativeObject? result)
        {
            // The native fields are copied here, before the hop to the main thread, so the posted
            // action works on plain values. A null result still counts as a success, with "{}" as
            // its JSON.
            var answered = result is null ? null : new NimraSession(result);
            // The log gets the form without secrets; the caller gets the full one on the next
            // line.
            EngineLog.Info("[Nimra] Login success: " + (answered?.ToJson(AttributionId, withSecrets: false) ?? "{}"));
            EndLogin(answered, succeeded: true, answered?.ToJson(AttributionId, withSecrets: true) ?? "{}");
        }

        void Fail(string json)
        {
            EngineLog.Error("[Nimra] Login failed: " + json);
            EndLogin(null, succeeded: false, json);
        }
    }

    /// <summary>A missing session keeps the one there is.</summary>
    void EndLogin(NimraSession? answered, bool succeeded, string json) => Frame.Post(() =>
    {
        // Cleared before the callback runs, so the callback may start another login.
        _loginInFlight = false;
        if (answered is not null)
            ApplySession(answered);
        (succeeded ? _loginSuccessCallback : _loginFailedCallback)?.Invoke(json);
    });

    /// <summary>Null empties the session.</summary>
    void ApplySession(NimraSession? answered)
    {
        (_userId, _accessToken, _isQuickSignUp) = (answered?.UserId ?? "", answered?.AccessToken ?? "", answered?.IsQuickSignUp ?? false);
        (_quickUsername, _quickPassword) = (answered?.QuickUsername ?? "", answered?.QuickPassword ?? "");
    }

    void StartVersionCheck()
    {
        var (onResult, onError) = (new ResultListenerProxy(Succeed), new ResultListenerProxy(error => Fail(ErrorJson(error))));
        (_versionOkProxy, _versionErrProxy) = (onResult, onError);
        NativeBridge.RunOnUiThread(
            () => Sdk.Call("checkVersion", CurrentActivity, onResult, onError), failure => Fail(ChannelJson.Error(failure.Message)));

        void Succeed(NativeObject? result)
        {
            // A null result reads as no update required, with a null address.
            var json = ChannelJson.Write(
                ("requireUpdate", result?.Get<bool>("requireUpdate") ?? false), ("updateUrl", result?.Get<string>("updateUrl")));
            // The callback field is read when the posted action runs, not when the check began.
            // That is how the latest caller receives an earlier check's answer.
            Frame.Post(() => _versionSuccessCallback?.Invoke(json));
        }

        void Fail(string json) => Frame.Post(() => _versionFailedCallback?.Invoke(json));
    }

    sealed class ResultListenerProxy(Action<NativeObject?> handler) : NativeListener
    {
        public void callback(NativeObject? result) => handler(result);
    }
}
