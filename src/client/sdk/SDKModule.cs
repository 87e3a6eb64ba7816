using Halvrin.Tavrune.Client.Sdk.Nimra;
using Halvrin.Tavrune.Client.Sdk.Unified;

namespace Halvrin.Tavrune.Client.Sdk;

/// <summary>
/// Starts the SDK of the build's channel. Which bridge then serves the login is the scripts' business. The scripts may make an
/// instance, which holds nothing.
/// </summary>
public sealed class SDKModule
{
    const string Nimra = "NimraSDK";
    const string Kovash = "KovashSDK";
    const string Quellmark = "Quellmark";
    const string ParameterResource = "vexlo_conf";

    static readonly GameLog Log = new(nameof(SDKModule), true);

    static BuildInfo Build => GameEntry.ProjectSetting.BuildInfo;

    public static bool IsSDKMode() => GameEntry.ProjectSetting.IsSDKMode();

    /// <param name="callback">Runs once the start is over, whether it succeeded or not.</param>
    public static void InitSDK(Action? callback)
    {
        InitAnalytics();
        if (Build.SDKName == Nimra)
            InitNimra(callback);
        else if (Build.SDKName is not (Kovash or Quellmark) && ReadParameterConfig() is { } parameters)
            HvrUSDK.Instance.InitSDK(parameters, callback);
        else
            callback?.Invoke();
    }

    public static void InitAnalytics()
    {
        var channel = Build.SDKName switch
        {
            Kovash => "Kovash",
            Nimra => "Nimra",
            _ => "Vexlo",
        };
        AnalyticsManager.Init(Build.AnalyticsAppIds.GetValueOrDefault(channel, ""), channel, GameEntry.Base.GameVersion, properties: null);
    }

    public static void EnableLog() => AnalyticsManager.EnableLog(true);

    public static void SetUser(string userId) => AnalyticsManager.SetUser(userId);

    public static void SetName(string name) => AnalyticsManager.SetName(name);

    public static void SetLevel(int level) => AnalyticsManager.SetLevel(level);

    public static void SetServer(string server) => AnalyticsManager.SetServer(server);

    public static void TrackEvent(string eventName, string? properties) => AnalyticsManager.TrackEvent(eventName, properties);

    static void InitNimra(Action? callback) => NimraSdkImpl_Android.Instance.Init(
        () =>
        {
            Log.Info("NimraSDK Init success");
            callback?.Invoke();
        },
        error =>
        {
            Log.Error($"NimraSDK Init failed: {error}");
            callback?.Invoke();
        });

    static ParameterConfig? ReadParameterConfig()
    {
        var parameters = ChannelJson.Read<ParameterConfig>(BuiltIn.Load<TextAsset>(ParameterResource)?.Text);
        if (parameters is null)
            Log.Error($"The channel's parameters, {ParameterResource}, are missing or cannot be read.");
        parameters?.setLanguageCode(DetectLangaugeCode());
        return parameters;
    }

    static string DetectLangaugeCode() => LocalizationComponent.SystemLanguage switch
    {
        Language.English => "en-US",
        Language.ChineseTraditional => "zh-TW",
        _ => "zh-CN",
    };
}
