using Halvrin.Tavrune.Foundation.Singletons;

namespace Halvrin.Tavrune.Client.Sdk.Links;

/// <summary>A deep link as the platform describes it. Only the address is used.</summary>
public sealed record DeepLinkInfo(string? url, string? param1, string? param2, string? param3, bool isDeferred);

/// <summary>Receives the links through which the application is opened, and passes on what follows their scheme.</summary>
public sealed class AppUrlBehaviour : Component
{
    const string hvrPrefix = "://";

    IDeepLink? source;

    public event Action<string>? halvrinLinkActivated;

    public static AppUrlBehaviour instance => SingleInstanceBehaviour<AppUrlBehaviour>.GetInstance();

    public void init()
    {
        source = new AppUrlAndroid();
        EngineLog.Info($"hvr_setMsgGobjName:{Name}");
        source.SetMsgGobjName(Name);
        source.Init();
    }

    public void openURL(string? url) => Open(url, url);

    public void openDeeplinkURL(string? json) => Open(json, ChannelJson.Read<DeepLinkInfo>(json)?.url);

    public void testCall(string text) => source?.testCall(text);

    void Open(string? received, string? url)
    {
        EngineLog.Info($"openURL:{received}");
        if (url is null)
        {
            EngineLog.Error("A deep link came without an address.");
            return;
        }

        var payload = url.Split(hvrPrefix, 2)[^1];
        EngineLog.Info($"openURL halvrin.vodt:{payload}");
        halvrinLinkActivated?.Invoke(payload);
    }
}
