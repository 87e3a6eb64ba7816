using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Sdk.Kovash;

/// <summary>
/// The Kovash channel. Its native SDK is called on the UI thread, and every answer is posted to the main thread, where it
/// goes to the callbacks of the latest call of its kind.
/// </summary>
public sealed partial class KovashSdkImpl_Android
{
    public const string ManagerClass = "kovash.SdkManager";
    public const string ToastClass = "Toast";
    public const string JsonClass = "JsonObject";

    NativeObject? _sdk;
    Action<string>? _loginSuccessCallback, _loginErrorCallback;
    Action? _setRoleSuccessCallback;
    Action<string>? _setRoleErrorCallback;
    Action? _recycleSuccessCallback, _recycleErrorCallback;
    Action? _showNewsStartCallback, _showNewsFinishedCallback;
    Action<string>? _showNewsErrorCallback;
    Action<string>? _floatLogoutSuccessCallback, _floatLogoutErrorCallback;

    // The last listener of each kind, held until the native side has called it: it keeps no reference of its own that
    // the collector would see.
    KovashOnLoginListener? _loginListenerProxy;
    KovashOnSetRoleListener? _setRoleListenerProxy;
    KovashOnRecycleListener? _recycleListenerProxy;
    KovashOnShowNewsListener? _showNewsListenerProxy;
    KovashOnLogoutListener? _logoutListenerProxy;

    KovashSdkImpl_Android() => SceneObjectUtility.FindOrNew(nameof(KovashSdkLifecycle), keepAcrossScenes: true).Add<KovashSdkLifecycle>();

    public event Action? OnShowNewsStartEvent;
    public event Action? OnShowNewsFinishedEvent;
    public event Action<string>? OnShowNewsErrorEvent;
    public event Action<string>? OnFloatLogoutSuccessEvent;
    public event Action<string>? OnFloatLogoutErrorEvent;

    public static KovashSdkImpl_Android Instance => field ??= new();

    public NativeObject CurrentActivity => NativeBridge.CurrentActivity;

    /// <summary>Whether the floating button is wanted.</summary>
    internal bool _floatViewEnabled { get; private set; }

    public NativeObject GetSdkInstance() => _sdk ??= NativeBridge.Class(ManagerClass).Call<NativeObject>("getInstance", CurrentActivity)!;

    public void ShowLogin(Action<string>? onSuccessJson, Action<string>? onErrorJson, bool alwaysShow)
    {
        (_loginSuccessCallback, _loginErrorCallback) = (onSuccessJson, onErrorJson);
        var listener = _loginListenerProxy = new KovashOnLoginListener(this);
        Post("showLogin", () => [CurrentActivity, alwaysShow, listener], message => listener.Fail(ChannelJson.Error(message)));
    }

    /// <exception cref="Newtonsoft.Json.JsonException"><paramref name="extraJson"/> is not a JSON object.</exception>
    public void SetRoleData(
        string roleId, string roleName, string roleLevel, string? serverId, string serverName, string? extraJson,
        Action? onSuccess, Action<string>? onError)
    {
        if (serverId is null or "" or "0")
        {
            onError?.Invoke("serverId must be a non-zero numeric string");
            return;
        }

        if (!string.IsNullOrEmpty(extraJson))
            Newtonsoft.Json.Linq.JObject.Parse(extraJson);
        (_setRoleSuccessCallback, _setRoleErrorCallback) = (onSuccess, onError);
        var listener = _setRoleListenerProxy = new KovashOnSetRoleListener(this);
        object[] listeners = onSuccess is null && onError is null ? [] : [listener];
        Post("setRoleDate", () => [CurrentActivity, roleId, roleName, roleLevel, serverId, serverName, Extra(), .. listeners], listener.setRoleError);

        NativeObject? Extra() => string.IsNullOrEmpty(extraJson) ? null : NativeBridge.Class(JsonClass).New(extraJson);
    }

    /// <summary>Shows the floating button, from which the player can log out. An absent callback keeps the earlier one.</summary>
    public void ShowFloatView(Action<string>? onLogoutSuccessJson, Action<string>? onLogoutErrorJson)
    {
        _floatViewEnabled = true;
        _floatLogoutSuccessCallback = onLogoutSuccessJson ?? _floatLogoutSuccessCallback;
        _floatLogoutErrorCallback = onLogoutErrorJson ?? _floatLogoutErrorCallback;
        var listener = _logoutListenerProxy = new KovashOnLogoutListener(this);
        // The failure is logged; it is no logout, and a button that cannot be shown is not tried again at each return.
        Post("showFloatView", () => [listener], _ => _floatViewEnabled = false);
    }

    public void ShowFloatViewForce() => Post("showFloatViewForce");

    public void HideFloatViewForce() => Post("hideFloatViewForce");

    public void Recycle(Action? onSuccess, Action? onError)
    {
        (_floatViewEnabled, _recycleSuccessCallback, _recycleErrorCallback) = (false, onSuccess, onError);
        var listener = _recycleListenerProxy = new KovashOnRecycleListener(this);
        Post("recycle", () => [listener], _ => listener.recycleError());
    }

    public void ShowDialog() => Post("showdialog");

    public void ShowNews(Action? onStart, Action<string>? onError, Action? onFinished)
    {
        (_showNewsStartCallback, _showNewsErrorCallback, _showNewsFinishedCallback) = (onStart, onError, onFinished);
        var listener = _showNewsListenerProxy = new KovashOnShowNewsListener(this);
        Post("showNewsEvent", () => [listener], listener.showNewsError);
    }

    /// <param name="arguments">Made on the UI thread, since making them can fail like the call itself.</param>
    void Post(string method, Func<object?[]>? arguments = null, Action<string>? onFailure = null) => NativeBridge.RunOnUiThread(
        () => GetSdkInstance().Call(method, arguments?.Invoke() ?? []),
        failure =>
        {
            EngineLog.Error($"[Kovash] {method} failed: {failure.Message}");
            onFailure?.Invoke(failure.Message);
        });
}
