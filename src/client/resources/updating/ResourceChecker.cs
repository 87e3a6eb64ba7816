namespace Halvrin.Tavrune.Client.Resources.Updating;

/// <summary>The outcome of one check.</summary>
/// <param name="modifiedList">The bundles to download.</param>
/// <param name="removedList">The bundles whose downloaded files were deleted.</param>
/// <param name="tags">The tags that were checked; null for a full check.</param>
public sealed record ResourceCheckInfo(List<AssetBundleInfo> modifiedList, HashSet<string> removedList, HashSet<int>? tags);

/// <summary>Who hears of a check. Each request has its own.</summary>
public sealed record CheckCallbacks(Action<ResourceCheckInfo> Complete, Action<string>? Failed = null);

/// <summary>Decides for each bundle whether the packaged copy, a downloaded one or the server's is to be used.</summary>
public sealed partial class ResourceChecker(ResourceManager manager, AbVariantPropertyDefault variants)
{
    readonly Queue<(Action Run, CheckCallbacks Callbacks)> requests = [];
    OrderedDictionary<string, AssetBundleInfo> streaming = [];
    OrderedDictionary<string, AssetBundleInfo> remote = [];
    bool isReading;

    public bool IsVersionListReadyALl { get; private set; }

    OrderedDictionary<string, AssetBundleInfo> Native => manager.AbInfoMap;

    /// <summary>Checks every bundle, and deletes the downloads that the server no longer lists.</summary>
    public void CheckResourcesAll(CheckCallbacks callbacks) => Enqueue(callbacks, () =>
    {
        manager.ApplicableGameVersion = manager.RemoteVersionInfo!.ApplicableGameVersion;
        Decide(remote.Keys, dropped: [.. Native.Keys.Except(remote.Keys)], tags: null, callbacks);
    });

    /// <summary>Checks the bundles of those tags that are stale, and every download that has been lost.</summary>
    public void CheckResourcesByTags(IEnumerable<int> tags, CheckCallbacks callbacks) => Enqueue(callbacks, () =>
    {
        var stale = tags.Where(IsStale).ToList();
        var tagged = remote.Values.Where(entry => entry.Tags?.Any(stale.Contains) ?? false);
        var names = tagged.Concat(Native.Values.Where(manager.IsLost)).Select(entry => entry.Name);
        Decide(names.Append(ResourceConst.Platform), dropped: [], [.. tags], callbacks);
    });

    public void CheckResourcesOnDemand(IEnumerable<string> names, CheckCallbacks callbacks) =>
        Enqueue(callbacks, () => Decide(names.Append(ResourceConst.Platform), dropped: [], tags: [], callbacks));

    /// <summary>Runs the requests in order, once the lists are read.</summary>
    public void Update()
    {
        if (requests.Count > 0 && !IsVersionListReadyALl && !isReading)
            ReadLists();
        while (IsVersionListReadyALl && requests.TryDequeue(out var request))
        {
            try
            {
                request.Run();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Fail(request.Callbacks, failure.Message);
            }
        }
    }

    static void Fail(CheckCallbacks callbacks, string error) => (callbacks.Failed ?? (text => EngineLog.Error(text)))(error);

    void Enqueue(CheckCallbacks callbacks, Action run) => requests.Enqueue((run, callbacks));

    bool IsStale(int tag) => ResourceBlackboard.StreamVersionChanged
        || ResourceBlackboard.GetTagVersionInfo(tag).VersionCode < manager.RemoteVersionInfo!.InternalResourceVersion;

    void ReadLists()
    {
        isReading = true;
        EngineLog.Guard(DeleteUnfinishedDownloads);
        LocalLists.Read(manager, local =>
            LocalLists.ReadList(manager.DownloadedPathOf(ResourceConst.VersionListFileRemoteName), (list, _) => TakeLists(local, list)));
    }

    void DeleteUnfinishedDownloads() => Array.ForEach(
        Directory.GetFiles(manager.ReadWritePath, "*" + ResourceConst.TempFileSuffixName, SearchOption.AllDirectories), File.Delete);

    void TakeLists(LocalLists local, AssetBundleVersionInfo? remoteList)
    {
        isReading = false;
        if (remoteList is null)
        {
            var refused = requests.ToList();
            requests.Clear();
            refused.ForEach(request => Fail(request.Callbacks, "The server's version list is missing or cannot be parsed."));
            return;
        }

        if (local.Native is not null)
            manager.SetBundleInfoMap(local.Native.ByName());
        ResourceBlackboard.TagInfos = local.Native?.AbTagInfos ?? [];
        manager.SetRemoteVersionInfo(remoteList);
        (streaming, remote, IsVersionListReadyALl) = (local.Streaming?.ByName() ?? [], remoteList.ByName(), true);
    }

    void Decide(IEnumerable<string> names, HashSet<string> dropped, HashSet<int>? tags, CheckCallbacks callbacks)
    {
        var result = new ResourceCheckInfo([], dropped, tags);
        foreach (var name in dropped)
            Native.Remove(name);
        foreach (var name in names.Distinct().ToList())
            Decide(name, result);

        foreach (var path in result.removedList.Select(manager.DownloadedPathOf))
        {
            FileUtil.DeleteSafe(path);
            EngineLog.Info($"remove file:{path}");
        }
        DirectoryUtil.DeleteEmptyDir(manager.ReadWritePath);
        EngineLog.Info($"ResourceChecker End:modifiedList:{result.modifiedList.Count} removedList:{result.removedList.Count}");
        callbacks.Complete(result);
    }

    void Decide(string name, ResourceCheckInfo result)
    {
        var (packaged, offered) = (streaming.GetValueOrDefault(name), remote.GetValueOrDefault(name));
        var downloaded = Native.GetValueOrDefault(name) is { IsDownloaded: true } entry ? entry : null;
        var isLost = downloaded is not null && manager.IsLost(downloaded);
        var best = ResourceBlackboard.IsStreamVersionMax ? packaged : AssetBundleInfo.Max(packaged, isLost ? null : downloaded, offered);

        if (best is null)
        {
            EngineLog.Warning($"No list offers the bundle {name}.");
            if (isLost)
                Native.Remove(name);
        }
        else if (ReferenceEquals(best, offered))
        {
            EngineLog.Info(isLost ? $"need update,file valid:{name}" : $"need update,file old:{name}");
            if (string.IsNullOrEmpty(best.Variant) || variants.Contain(best.Variant))
                result.modifiedList.Add(best);
        }
        else
        {
            if (ReferenceEquals(best, packaged) && downloaded is not null)
                result.removedList.Add(name);
            manager.AddFileInfo(best);
        }
    }
}
