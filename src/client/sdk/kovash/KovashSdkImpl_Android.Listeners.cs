using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Sdk.Kovash;

// The native SDK calls these on its own threads. They read the callbacks only once they are on the main thread.
public sealed partial class KovashSdkImpl_Android
{
    static int CodeOf(NativeObject? error) => error?.Get<int>("code") ?? ChannelJson.OwnError;

    sealed class KovashOnLoginListener(KovashSdkImpl_Android bridge) : NativeListener
    {
        public void loginSuccess(NativeObject? data)
        {
            // The SDK's real-name type is a floating-point number; reading it as an integer rounds halves to even.
            var json = ChannelJson.Write(
                ("username", data?.Get<string>("username")),
                ("logintime", data?.Get<long>("logintime") ?? 0),
                ("sign", data?.Get<string>("sign")),
                ("RealNameType", data?.Get<int>("RealNameType") ?? 0));
            Frame.Post(() => bridge._loginSuccessCallback?.Invoke(json));
        }

        public void loginError(NativeObject? error)
        {
            var code = CodeOf(error);
            var message = error?.Get<string>("msg") is { Length: > 0 } given ? given : $"login failed: {code}";
            NativeBridge.RunOnUiThread(
                () => NativeBridge.Class(ToastClass).Call("showShort", bridge.CurrentActivity, message),
                failure => EngineLog.Warning($"[Kovash] The toast failed: {failure.Message}"));
            Fail(ChannelJson.Error(message, code));
        }

        internal void Fail(string json) => Frame.Post(() => bridge._loginErrorCallback?.Invoke(json));
    }

    sealed class KovashOnSetRoleListener(KovashSdkImpl_Android bridge) : NativeListener
    {
        public void setRoleSuccess() => Frame.Post(() => bridge._setRoleSuccessCallback?.Invoke());

        public void setRoleError(string message) => Frame.Post(() => bridge._setRoleErrorCallback?.Invoke(message));
    }

    sealed class KovashOnRecycleListener(KovashSdkImpl_Android bridge) : NativeListener
    {
        public void recycleSuccess() => Frame.Post(() => bridge._recycleSuccessCallback?.Invoke());

        public void recycleError() => Frame.Post(() => bridge._recycleErrorCallback?.Invoke());
    }

    sealed class KovashOnShowNewsListener(KovashSdkImpl_Android bridge) : NativeListener
    {
        public void showNewsStart() => Frame.Post(() => (bridge._showNewsStartCallback + bridge.OnShowNewsStartEvent)?.Invoke());

        public void showNewsError(string message) =>
            Frame.Post(() => (bridge._showNewsErrorCallback + bridge.OnShowNewsErrorEvent)?.Invoke(message));

        public void showNewsFinished() => Frame.Post(() => (bridge._showNewsFinishedCallback + bridge.OnShowNewsFinishedEvent)?.Invoke());
    }

    sealed class KovashOnLogoutListener(KovashSdkImpl_Android bridge) : NativeListener
    {
        public void logoutSuccess(NativeObject? data)
        {
            var json = ChannelJson.Write(("username", data?.Get<string>("username")));
            Frame.Post(() => (bridge._floatLogoutSuccessCallback + bridge.OnFloatLogoutSuccessEvent)?.Invoke(json));
        }

        public void logoutError(NativeObject? error) => Fail(ChannelJson.Error(error?.Get<string>("msg"), CodeOf(error)));

        internal void Fail(string json) => Frame.Post(() => (bridge._floatLogoutErrorCallback + bridge.OnFloatLogoutErrorEvent)?.Invoke(json));
    }
}
