/*
 * Brings the resources up to date, initialises them and then changes to ProcedurePreload. With no
 * update to make, OnEnter raises _isAllUpdateComplete at once; otherwise OnChecked raises it when
 * nothing has changed, or asks the player, after which Download raises it on success. The
 * callbacks only record their results in flags, and OnUpdate acts on them, so the initialising and
 * the change of procedure both start from an update.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>Downloads the bundles that have changed, once the player has seen their size, and initialises the resources.</summary>
public sealed class ProcedureUpdateResource : GameProcedureBase
{
    /// <summary>
    /// Dividing by this drops the remainder: 1,572,864 bytes are shown as 1.
    /// </summary>
    const long BytesPerMegabyte = 1 << 20;
    const string CheckedLine =
        "Check resource complete, '{0}' resources need to update, zip length is '{1}', unzip length is '{2}'.";

    static readonly List<int> _defaultTags = [0];
    static readonly GameLog Log = new(nameof(ProcedureUpdateResource), true);

    bool _isAllUpdateComplete;
    bool m_InitResourcesComplete;
    int _updateCount;
    long _updateTotalZipLength;
    int _updateSuccessCount;

    protected override void OnEnter()
    {
        base.OnEnter();
        (_updateCount, _updateTotalZipLength, _updateSuccessCount) = (0, 0, 0);
        // This comes before the early return because OnLeave unsubscribes in either case.
        GameEntry.Event.Subscribe<ResourceUpdateChangedEventArgs>(OnDownloadProgress);
        _isAllUpdateComplete = !GameEntry.ResourceCom.NeedUpdateVersion;
        if (_isAllUpdateComplete)
            return;
        SplashModule.BeginPhase(Texts.CompareResources);
        GameEntry.Resource.CheckResourcesByTags(_defaultTags, OnChecked, OnResourcesFailed);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_isAllUpdateComplete)
        {
            // Lowered before the call, so that later updates do not start the initialising again.
            // Even if the callback comes at once, the change of procedure waits for the next
            // update.
            _isAllUpdateComplete = false;
            EngineLog.Info("InitResources");
            InitResources(() => m_InitResourcesComplete = true);
        }
        else if (m_InitResourcesComplete)
        {
            m_InitResourcesComplete = false;
            ChangeTo<ProcedurePreload>();
        }
    }

    protected override void OnLeave(bool isShutdown)
    {
        GameEntry.Event.Unsubscribe<ResourceUpdateChangedEventArgs>(OnDownloadProgress);
        base.OnLeave(isShutdown);
    }

    void OnDownloadProgress(ResourceUpdateChangedEventArgs e)
    {
        _updateSuccessCount = e.UserData.fileComplete;
        // The event takes an increment while LengthComplete is a running total: with curProgress
        // at 300 and 500 complete, 200 is passed.
        SplashModule.FireLoadProgressEvent(e.UserData.LengthComplete - SplashModule.curProgress);
    }

    void OnChecked(int removedCount, int updateCount, long totalLength, long totalZipLength)
    {
        if (GameEntry.Base.m_DevMode)
            Log.Info(string.Format(CultureInfo.InvariantCulture, CheckedLine, updateCount, totalZipLength, totalLength));
        (_updateCount, _updateTotalZipLength) = (updateCount, totalZipLength);

        if (updateCount < 1)
        {
            SplashModule.FireLoadProgressEvent(1);
            _isAllUpdateComplete = true;
            return;
        }
        // From here on progress is counted in bytes, as OnDownloadProgress reports it, so the
        // scale must be set before the download starts.
        SplashModule.totalProgress = totalZipLength;
        SplashModule.ShowAlert(string.Format(Texts.DownloadResourceSizeConfirm, totalLength / BytesPerMegabyte), Download);
    }

    void Download()
    {
        SplashModule.FireLoadProgressEvent(0, Texts.Downloading);
        // After a failure the flag stays down, so OnUpdate does not go on to initialise the
        // resources.
        GameEntry.Resource.UpdateResources((_, success) =>
        {
            _isAllUpdateComplete = success;
            if (!success)
                OnResourcesFailed("All resources update complete fail.");
        });
    }
}
