namespace Halvrin.Tavrune.Client.Shell.Splash;

/// <summary>The texts that are shown before the scripts, and their own texts, are there.</summary>
public sealed class I18NAsset : DataRecord
{
    public string SDKInitFailed { get; set; } = "";
    public string SDKInitTimeout { get; set; } = "";
    public string NetworkConnectFailed { get; set; } = "";
    public string VersionFileParseFailed { get; set; } = "";
    public string VersionIsTooLow { get; set; } = "";
    public string CheckingVersion { get; set; } = "";
    public string VersionFileDownloadFailed { get; set; } = "";
    public string Initializing { get; set; } = "";
    public string InitConfig { get; set; } = "";
    public string InitLua { get; set; } = "";
    public string InitUI { get; set; } = "";
    public string PreloadResources { get; set; } = "";
    public string EnterGame { get; set; } = "";
    public string CompareResources { get; set; } = "";
    public string UpdateResourceFailed { get; set; } = "";

    /// <summary>A format that takes whole megabytes.</summary>
    public string DownloadResourceSizeConfirm { get; set; } = "";

    public string Downloading { get; set; } = "";
    public string DownloadingVersionList { get; set; } = "";
    public string SplashScreenAlertTitle { get; set; } = "";
    public string SplashScreenAlertButtonText { get; set; } = "";
    public string ServerMaintenance { get; set; } = "";
}
