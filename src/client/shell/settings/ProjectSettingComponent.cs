namespace Halvrin.Tavrune.Client.Shell.Settings;

/// <summary>Holds the build settings and the review flag.</summary>
public sealed class ProjectSettingComponent : FrameworkComponent
{
    BuildInfo _buildInfo = null!;

    [Authored]
    public BuildInfo BuildInfo
    {
        get => _buildInfo;
        set => _buildInfo = value;
    }

    /// <summary>True while the server has the client act as a build under review.</summary>
    public bool SubmitMode { get; set; }

    public void InitBuildInfo()
    {
        if (_buildInfo is null)
            FrameworkLog.Error("Parse build info failure.");
    }

    public void SetBuildInfo(BuildInfo info) => _buildInfo = info;

    /// <summary>Whether the build belongs to a channel with an SDK of its own.</summary>
    public bool IsSDKMode()
    {
        var info = _buildInfo;
        EngineLog.Info($"===>>>> BuildInfo.FileName={info.FileName}|SDKName={info.SDKName}|ChannelName={info.ChannelName}"
            + $"|LoginUrl={info.LoginUrl}|CheckVersionUrl={info.CheckVersionUrl}");
        return info.SDKName is not ("Halvrin" or "Admin");
    }
}
