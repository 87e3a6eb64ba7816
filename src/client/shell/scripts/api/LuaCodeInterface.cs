using System.Web;
using Halvrin.Tavrune.Client.Sdk.Links;
using Halvrin.Tavrune.Engine.Native;

namespace Halvrin.Tavrune.Client.Shell.Scripts.Api;

/// <summary>The scripts' functions for whatever the exposed types do not cover.</summary>
public static partial class LuaCodeInterface
{
    static readonly GameLog _logger = new(nameof(LuaCodeInterface), true);

    public static void SyncServerTime(int serverTime, float lastPangClientTime) =>
        PlayerModule.Instance.SetServerTime(serverTime, lastPangClientTime);

    public static void SetServerTimeRawOffset(int rawOffset) => PlayerModule.Instance.RawOffset = rawOffset;

    public static void SetWeather(int weatherCid, int periodOfTime) => PlayerModule.Instance.SetWeather(weatherCid, periodOfTime);

    /// <summary>Stops every subsystem's timers; with the looping ones, the delivery of messages too.</summary>
    public static void StopAllHostTimer(bool includeInfinite) => GameEntry.Timer.RemoveAllRender(includeInfinite);

    public static bool GameObjIsDestroy(EngineObject? obj) => obj.IsGone();

    public static void QuitGame() => GameEntry.Base.Quit();

    public static object ReferenceAcquire(Type type) => ReferencePool.Acquire(type);

    public static bool IsDebugBuild() => Application.IsDebugBuild;

    public static void SetLogLevel(LogKind logType) => EngineLog.Filter = logType;

    public static void GC() => System.GC.Collect();

    public static void LuaGC() => GameEntry.Lua.GC();

    public static int SortingLayerNameToID(string name) => SortingLayers.RankOf(name);

    /// <summary>Of a whole address, everything before the "?" counts as part of the first name.</summary>
    public static string? GetUrlParamValue(string url, string key) => HttpUtility.ParseQueryString(url)[key];

    public static LuaTable GetDeviceInfo()
    {
        var (build, device) = (GameEntry.ProjectSetting.BuildInfo, DeviceInfo.Get());
        return CSLuaConverter.DicToLuaTable(new Dictionary<string, object>
        {
            ["channelNo"] = build.ChannelName,
            ["sdkName"] = build.SDKName,
            ["packageName"] = device.Identifier,
            ["mtype"] = device.Platform,
            ["systype"] = device.DeviceModel,
            ["system"] = device.OperatingSystem,
            ["nettype"] = device.Network,
            ["version"] = device.ClientVersion,
            ["assetVersion"] = device.AssetVersion,
            ["language"] = device.Language,
            ["mac"] = device.PhysicalAddress,
        })!;
    }

    /// <summary>The scripts choose their behaviour by this, and know only the phones.</summary>
    public static string GetOS() => "ANDROID";

    /// <summary>Tells the crash-report service, where the platform has one, who is playing.</summary>
    public static void SetCrashReportUserId(string userId) => NativeBridge.FindClass("crash.Reporter")?.Call("setUserId", userId);

    /// <summary>From now on each deep link fires a <see cref="ReceiveUrlEventArgs"/>, once for every call of this.</summary>
    public static void InitOpenUrl()
    {
        AppUrlBehaviour.instance.halvrinLinkActivated += url => GameEntry.Event.Fire(null, ReceiveUrlEventArgs.Acquire().Fill(url));
        AppUrlBehaviour.instance.init();
    }

    /// <summary>No analytics service is reached.</summary>
    public static void LogForSDK(string eventName, LuaTable? eventParam)
    {
    }
}
