namespace Halvrin.Tavrune.Client.Resources.Updating;

public enum VersionStateE { Unchanged, Modified, Error }

/// <summary>Tells whether the local resources can still be current, and fetches the server's list when they cannot.</summary>
public sealed class VersionListProcessor(ResourceManager manager)
{
    const int NoVersion = -1;

    public void CheckVersionList(int latestVersion, Action<VersionStateE>? resultAction) => LocalLists.Read(manager, lists =>
    {
        var result = Judge(lists, latestVersion);
        EngineLog.Info($"VersionListProcessor Complete:result:{result}");
        resultAction?.Invoke(result);
    });

    /// <summary>Hear of the next download of the server's list, once.</summary>
    public event DownloadEventA1? UpdateCompleteE;

    public void UpdateVersionList(DownloadEventA1 updateComplete, int versionListLength)
    {
        UpdateCompleteE += updateComplete;
        var path = manager.DownloadedPathOf(ResourceConst.VersionListFileRemoteName);
        DownloadSafeAdapter.DownloadFile(manager.RemoteAddressOf(ResourceConst.VersionListFileName), path, OnEnded, versionListLength);

        void OnEnded(DownloadInfo transfer)
        {
            // An earlier list must not pass for the server's present one.
            if (!transfer.success)
                EngineLog.Guard(() => FileUtil.DeleteSafe(path));
            var handlers = UpdateCompleteE;
            UpdateCompleteE = null;
            handlers?.Invoke(transfer);
        }
    }

    static bool NoteWhetherPackageChanged(string? digest)
    {
        var isChanged = digest is not null && digest != ResSettingsStore.GetString(ResSettingsStoreConst.StreamingMd5);
        if (isChanged)
            (ResourceBlackboard.StreamVersionChanged, ResourceBlackboard.StreamingMd5) = (true, digest!);
        EngineLog.Info($"VersionListProcessor StreamingAsset Version is Changed:{isChanged}");
        return isChanged;
    }

    VersionStateE Judge(LocalLists lists, int latestVersion)
    {
        var isPackageChanged = NoteWhetherPackageChanged(lists.StreamingDigest);
        if (AssetBundleVersionInfo.Max(lists.Native, lists.Streaming) is not { } best)
            return VersionStateE.Error;

        var streamingVersion = lists.Streaming?.InternalResourceVersion ?? NoVersion;
        (ResourceBlackboard.ResVersionInfoLast, ResourceBlackboard.ResVersionCode) = (best, best.InternalResourceVersion);
        ResourceBlackboard.IsStreamVersionMax = streamingVersion > latestVersion;
        EngineLog.Info($"VersionListProcessor CheckVersionListInternal:\napp version:{best.ApplicableGameVersion}, "
            + $"remote resource version:{latestVersion}, native resource version:{lists.Native?.InternalResourceVersion ?? NoVersion} ,"
            + $"stream res version:{streamingVersion}");

        var isModified = isPackageChanged || best.InternalResourceVersion < latestVersion || IsAnyDownloadLost(lists.Native);
        return isModified ? VersionStateE.Modified : VersionStateE.Unchanged;
    }

    bool IsAnyDownloadLost(AssetBundleVersionInfo? native)
    {
        var lost = native?.AssetBundleList.FindAll(manager.IsLost) ?? [];
        lost.ForEach(entry => EngineLog.Warning($"native file miss:{manager.DownloadedPathOf(entry.RelativePath)}"));
        return lost.Count > 0;
    }
}
