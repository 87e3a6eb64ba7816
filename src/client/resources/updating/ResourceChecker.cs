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
    readonly TaskManagerLite tasks = new();
    OrderedDictionary<string, AssetBundleInfo> streaming = [];
    OrderedDictionary<string, AssetBundleInfo> remote = [];
    bool isInitialising;

    /// <summary>Why the lists could not be read; the requests queued behind that reading fail with it.</summary>
    string? listsError;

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
    public void Update(float dt) => tasks.Update(dt);

    /// <summary>Records a downloaded bundle as the copy in use.</summary>
    public void AddFileInfoToNative(AssetBundleInfo entry) => Native[entry.Name] = entry;

    public void AddFileInfo(AssetBundleInfo entry) => manager.AddFileInfo(entry);

    public void Shutdown() { }

    static void Fail(CheckCallbacks callbacks, string error) => (callbacks.Failed ?? (text => EngineLog.Error(text)))(error);

    void Enqueue(CheckCallbacks callbacks, Action run)
    {
        if (!IsVersionListReadyALl && !isInitialising)
        {
            isInitialising = true;
            tasks.AddTask(ReadLists, _ => IsVersionListReadyALl || listsError is not null, () => isInitialising = false);
        }
        tasks.AddTask(() => Run(callbacks, run), null, null);
    }

    void Run(CheckCallbacks callbacks, Action run)
    {
        if (!IsVersionListReadyALl)
        {
            Fail(callbacks, listsError ?? "The version lists are not read.");
            return;
        }
        try
        {
            run();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(callbacks, failure.Message);
        }
    }

    bool IsStale(int tag) => ResourceBlackboard.StreamVersionChanged
        || ResourceBlackboard.GetTagVersionInfo(tag).VersionCode < manager.RemoteVersionInfo!.InternalResourceVersion;

    void ReadLists()
    {
        listsError = null;
        EngineLog.Guard(DeleteUnfinishedDownloads);
        LocalLists.Read(manager, local =>
            LocalLists.ReadList(manager.DownloadedPathOf(ResourceConst.VersionListFileRemoteName), (list, _) => TakeLists(local, list)));
    }

    void DeleteUnfinishedDownloads() => Array.ForEach(
        Directory.GetFiles(manager.ReadWritePath, "*" + ResourceConst.TempFileSuffixName, SearchOption.AllDirectories), File.Delete);

    void TakeLists(LocalLists local, AssetBundleVersionInfo? remoteList)
    {
        if (remoteList is null)
        {
            // The next request reads the lists again: the server's list may have arrived by then.
            listsError = "The server's version list is missing or cannot be parsed.";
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
