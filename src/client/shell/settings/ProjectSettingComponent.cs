namespace Halvrin.Tavrune.Client.Shell.Settings;

/// <summary>Holds the build settings and the review flag.</summary>
public sealed class ProjectSettingComponent : FrameworkComponent
{
    public BuildInfo BuildInfo { get; set; } = null!;

    /// <summary>True while the server has the client act as a build under review.</summary>
    public bool SubmitMode { get; set; }

    public void InitBuildInfo()
    {
        if (BuildInfo is null)
            FrameworkLog.Error("Parse build info failure.");
    }

    public void SetBuildInfo(BuildInfo info) => BuildInfo = info;

    /// <summary>Whether the build belongs to a channel with an SDK of its own.</summary>
    public bool IsSDKMode()
    {
        var info = BuildInfo;
        EngineLog.Info($"===>>>> BuildInfo.FileName={info.FileName}|SDKName={info.SDKName}|ChannelName={info.ChannelName}"
            + $"|LoginUrl={info.LoginUrl}|CheckVersionUrl={info.CheckVersionUrl}");
        return info.SDKName is not ("Halvrin" or "Admin");
    }
}
