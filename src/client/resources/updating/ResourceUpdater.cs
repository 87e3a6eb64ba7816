namespace Halvrin.Tavrune.Client.Resources.Updating;

/// <summary>Downloads bundles, several at a time, and keeps the list of the copies that the device uses.</summary>
public sealed class ResourceUpdater
{
    const int ParallelDownloads = 8;

    readonly ResourceManager manager;
    readonly TaskManager<ResDownloadInfo> downloads = new();
    HashSet<int>? mTags;
    bool isRunning;
    float secondsSinceSample;
    long lengthAtSample;

    public ResourceUpdater(ResourceManager manager)
    {
        this.manager = manager;
        for (var i = 0; i < ParallelDownloads; i++)
            downloads.AddAgent(new ResDownloadAgent());
    }

    /// <summary>Raised once for each run, with its success and the first error; the handlers are then dropped.</summary>
    public event ResDownloadCompleteA1? OnCompleteE;

    /// <summary>Raised in every frame while downloads are outstanding.</summary>
    public event ResDownloadTotalA1? OnUpdateE;

    /// <summary>Raised for each download that fails.</summary>
    public event ResDownloadInfoA1? OnSingleUpdateE;

    public ResDownloadTotalInfo DownloadTotalInfo { get; private set; } = new();

    /// <summary>Starts a run, at whose end the tags count as current. Its totals start afresh unless another is under way.</summary>
    public void UpdateResources(IEnumerable<AssetBundleInfo> bundles, HashSet<int>? tags)
    {
        if (downloads.IsIdle)
            (DownloadTotalInfo, secondsSinceSample, lengthAtSample) = (new(), 0, 0);
        (mTags, isRunning) = (tags, true);
        foreach (var bundle in bundles)
            AddResourceUpdate(bundle);
    }

    /// <summary>Records what a check has chosen. With nothing to download, its tags are current at once.</summary>
    public void CheckResourceComplete(ResourceCheckInfo check)
    {
        var isCurrent = check.modifiedList.Count == 0;
        if (isCurrent)
            mTags = check.tags;
        RefreshResList(isCurrent);
    }

    public void Update(float dt)
    {
        if (!isRunning)
            return;
        downloads.Update(dt);
        SampleTotals(dt);
        if (!downloads.IsIdle)
        {
            OnUpdateE?.Invoke(DownloadTotalInfo);
            return;
        }

        // After a failure too, so that the bundles that did arrive are not fetched again.
        isRunning = false;
        var error = TryRefreshResList(DownloadTotalInfo.isComplete);
        Complete(DownloadTotalInfo.isComplete && error is null, error ?? (DownloadTotalInfo.isComplete ? "" : ResourceBlackboard.ResUpdateErrorInfo));
    }

    void AddResourceUpdate(AssetBundleInfo bundle)
    {
        DownloadTotalInfo.AddFileCount(bundle.Length);
        downloads.AddTask(new ResDownloadInfo(bundle, manager.RemoteAddressOf(bundle.Name), manager.DownloadedPathOf(bundle.Name), OnEnded));
    }

    void SampleTotals(float dt)
    {
        var totals = DownloadTotalInfo;
        totals.SetLengthRun(downloads.RunAgents.Sum(agent => agent.Task.DownloadedLength));
        secondsSinceSample += dt;
        if (secondsSinceSample < 1)
            return;
        totals.SetSpeed(totals.LengthComplete - lengthAtSample);
        (secondsSinceSample, lengthAtSample) = (secondsSinceSample - 1, totals.LengthComplete);
    }

    void OnEnded(ResDownloadInfo download)
    {
        if (download.success)
        {
            DownloadTotalInfo.CompleteFileCount(download.length);
            var recorded = download.Entry with { storeRootPathId = StoreRootPathId.ReadWritePath };
            manager.AddFileInfo(recorded);
            manager.AddFileInfoToNative(recorded);
            return;
        }

        ResourceBlackboard.ResUpdateErrorInfo = download.errorInfo;
        TryRefreshResList(complete: false);
        Complete(false, download.errorInfo);
        OnSingleUpdateE?.Invoke(download);
    }

    void Complete(bool success, string error)
    {
        (var handlers, OnCompleteE) = (OnCompleteE, null);
        EngineLog.Guard(() => handlers?.Invoke(success, error));
    }

    /// <returns>The error, if the list could not be written.</returns>
    string? TryRefreshResList(bool complete)
    {
        try
        {
            RefreshResList(complete);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(failure);
            return failure.Message;
        }
    }

    /// <summary>An incomplete list keeps the old version, so that the next start checks again.</summary>
    void RefreshResList(bool complete)
    {
        var remote = manager.RemoteVersionInfo!;
        var version = ResourceBlackboard.ResVersionCode = complete ? remote.InternalResourceVersion : manager.ResVersion;
        var isNewPackage = complete && ResourceBlackboard.StreamVersionChanged;
        if (isNewPackage)
            ResourceBlackboard.TagInfos.Clear();
        foreach (var tag in complete ? mTags ?? [] : [])
            ResourceBlackboard.GetTagVersionInfo(tag).VersionCode = version;

        WriteList(new AssetBundleVersionInfo
        {
            ApplicableGameVersion = remote.ApplicableGameVersion,
            InternalResourceVersion = version,
            isEncrypt = remote.isEncrypt,
            EncryptKey = remote.EncryptKey,
            AssetBundleList = manager.AbInfoList,
            AssetBundleVariantList = remote.AssetBundleVariantList,
            AbTagInfos = ResourceBlackboard.TagInfos,
        });

        // Only after the list: cut off before this, the next start does the whole check again.
        if (isNewPackage)
        {
            ResSettingsStore.SetString(ResSettingsStoreConst.StreamingMd5, ResourceBlackboard.StreamingMd5);
            ResSettingsStore.Save();
        }
        if (complete)
            EngineLog.Info($"ResourceUpdater updateComplete:{complete} {version}");
    }

    void WriteList(AssetBundleVersionInfo list)
    {
        var path = manager.DownloadedPathOf(ResourceConst.VersionListFileName);
        if (File.Exists(path))
            File.Copy(path, path + ResourceConst.BackupFileSuffixName, overwrite: true);
        File.WriteAllText(path + ResourceConst.TempFileSuffixName, list.ToJson());
        FileUtil.Rename(path + ResourceConst.TempFileSuffixName, path);
    }
}
