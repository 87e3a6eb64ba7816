namespace Halvrin.Tavrune.Client.Sdk;

/// <summary>Where the analytics calls end: no service is reached.</summary>
public static class AnalyticsManager
{
    public static bool IsInitialized => false;

    public static void Init(string appId, string channel, string gameVersion, string? properties) { }

    public static void EnableLog(bool enable) { }

    public static void SetHost(string host) { }

    public static void SetCustomEventHost(string host) { }

    public static void SetUser(string userId) { }

    public static void ClearUser() { }

    public static void SetName(string name) { }

    public static void SetLevel(int level) { }

    public static void SetServer(string server) { }

    public static void TrackEvent(string eventName, string? properties) { }
}
