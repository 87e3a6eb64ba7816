using System.Text;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>Asks the servers what is current, and brings the list of resources up to date. Each retry waits for the player.</summary>
public sealed class ProcedureCheckVersion : GameProcedureBase
{
    const int ClientInfoTimeoutSeconds = 5;

    static readonly GameLog Log = new(nameof(ProcedureCheckVersion), true);

    bool _isResourceUpdateComplete;
    bool mNotUpdate;
    bool mSkipBigCheckUpdate;
    bool mGotoPreload;

    // The version file, for the retries of the version list; dropped when the procedure is left.
    VersionInfo? _versionInfo;

    static BuildInfo Build => GameEntry.ProjectSetting.BuildInfo;

    protected override void OnEnter()
    {
        base.OnEnter();
        _isResourceUpdateComplete = mNotUpdate = false;
        RequestClientInfo();
    }

    protected override void OnLeave(bool isShutdown)
    {
        base.OnLeave(isShutdown);
        _versionInfo = null;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_isResourceUpdateComplete || mNotUpdate)
            ChangeTo<ProcedureUpdateResource>();
        else if (mGotoPreload)
            ChangeTo<ProcedurePreload>();
    }

    void RequestClientInfo()
    {
        SplashModule.BeginPhase(Texts.DownloadingVersionList);
        GameEntry.ProjectSetting.SubmitMode = false;
        var query = $"?version={Application.Version}&channelId={Build.ChannelName}&packageName={Application.Identifier}";
        var request = new WebCall($"http://{Build.LoginUrl}/api/clientInfo/{query}") { TimeoutSeconds = ClientInfoTimeoutSeconds };
        request.Send().Completed += () =>
        {
            if (request.IsOk)
                ReadClientInfo(request.Text);
            else
                EngineLog.Error($"get clientInfo error , error msg = {request.Error}");
            request.Dispose();
            ChooseVersionFile();
        };
    }

    void ReadClientInfo(string body)
    {
        try
        {
            var answer = FrameworkJson.ToObject<Dictionary<string, string>>(body) ?? [];
            GameEntry.ProjectSetting.SubmitMode = int.Parse(answer["submitMode"]) == 1;
            if (answer.TryGetValue("skipBigCheckUpdate", out var skip))
                mSkipBigCheckUpdate = bool.Parse(skip);
        }
        catch (Exception failure)
        {
            EngineLog.Error($"clientInfo format error,Parse failure:\ncontent:{body}\n{failure}");
        }
    }

    void ChooseVersionFile()
    {
        var address = Build.CheckVersionUrl.Replace("{0}", ResourceConst.Platform);
        if (!DebugPrefs.TestPackEnabled())
        {
            RequestVersionFile(GameEntry.ProjectSetting.SubmitMode ? address.Replace(".txt", "-submit.txt") : address);
            return;
        }

        address = address.Replace(".txt", "-test.txt");
        GameEntry.ProjectSetting.SubmitMode = false;
        SplashModule.ShowAlert("test mode url = " + address, () => RequestVersionFile(address));
    }

    void RequestVersionFile(string address)
    {
        EngineLog.Warning("Request Version:" + address);
        DownloadAdapter.DownloadBytes(address, result => OnVersionFile(result.success, result.bytes));
    }

    void OnVersionFile(bool success, byte[]? bytes)
    {
        SplashModule.FireLoadProgressEvent(1);
        if (!success)
            SplashModule.ShowAlert(Texts.NetworkConnectFailed, RequestClientInfo);
        else if (bytes is null or [])
            SplashModule.ShowAlert(Texts.ServerMaintenance, GameEntry.Base.Quit);
        else if (Parse(Encoding.UTF8.GetString(bytes)) is var (info, isOutdated))
            Compare(_versionInfo = info, isOutdated);
        else
            SplashModule.ShowAlert(Texts.VersionFileParseFailed, RequestClientInfo);
    }

    static (VersionInfo Info, bool IsOutdated)? Parse(string text)
    {
        try
        {
            var info = RealBuildLoader.ParseAnswer<VersionInfo>(text) ?? throw new FormatException("The file holds no object.");
            return (info, info.IsNewerThan(Application.Version));
        }
        catch (Exception failure) when (failure is JsonException or FormatException)
        {
            EngineLog.Error($"VersionInfo format error,Parse failure:\ncontent:{text}\n{failure}");
            return null;
        }
    }

    void Compare(VersionInfo info, bool isOutdated)
    {
        Log.Info($"Latest game version is '{info.LatestGameVersion}', local game version is '{Application.Version}'.");
        if (!isOutdated)
        {
            var prefix = Path.Join(Build.GameUpdateUrl, info.ResourceVersionName, ResourceConst.Platform);
            GameEntry.Resource.UpdatePrefixUri = prefix.ToUnixPath();
            CheckVersionList();
        }
        else if (mSkipBigCheckUpdate)
        {
            // The preload's loads would wait for ever on resources that nobody initialised.
            InitResources(() => mGotoPreload = true);
        }
        else
        {
            SplashModule.ShowAlert(Texts.VersionIsTooLow, () =>
            {
                Application.OpenAddress(Build.UpdateAppUrl);
                GameEntry.Base.Quit();
            });
        }
    }

    void CheckVersionList()
    {
        if (_versionInfo is not { } info)
            return;
        SplashModule.BeginPhase(Texts.CheckingVersion);
        GameEntry.Resource.CheckVersionList(info.InternalResourceVersion, result =>
        {
            if (result != CheckVersionListResult.Updated)
            {
                UpdateVersionList();
                return;
            }
            SplashModule.FireLoadProgressEvent(1);
            mNotUpdate = true;
        });
    }

    void UpdateVersionList()
    {
        if (_versionInfo is not { } info)
            return;
        GameEntry.Resource.UpdateVersionList(info.VersionListLength, OnSuccess, OnFailure);

        void OnSuccess(string path, string address)
        {
            SplashModule.FireLoadProgressEvent(1);
            _isResourceUpdateComplete = true;
            if (GameEntry.Base.m_DevMode)
                Log.Info($"Download latest resource version list from '{address}' success.");
        }

        void OnFailure(string address, string error)
        {
            Log.Warning($"Download latest resource version list from '{address}' failure, error message '{error}'.");
            SplashModule.ShowAlert(Texts.VersionFileDownloadFailed, CheckVersionList);
        }
    }
}
