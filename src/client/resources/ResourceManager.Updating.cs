/*
 * Brings bundles up to date from a server, in steps that the caller orders. SetResourceMode must
 * come first, because it creates the parts that the other calls use. The version list is then
 * checked and fetched, SetRemoteVersionInfo indexes the server's entries by name, and a check
 * finds what has to be downloaded. Every check passes through Recorded, which keeps its result for
 * UpdateResources. The checker and the updater advance only through the manager's Update.
 */
namespace Halvrin.Tavrune.Client.Resources;

public sealed partial class ResourceManager
{
    VersionListProcessor? mVersionListProcessor;
    ResourceChecker? mResChecker;
    ResourceUpdater? mResUpdater;
    /// <summary>
    /// Null until a first check completes; each later one replaces it, so UpdateResources follows
    /// the latest check of whatever kind.
    /// </summary>
    ResourceCheckInfo? mResCheckInfo;

    /// <summary>The entries of the server's list, by name.</summary>
    Dictionary<string, AssetBundleInfo> mRemoveAbInfoMap = [];

    /// <summary>Raised in every frame while bundles are downloading.</summary>
    public event ResDownloadTotalA1? UpdateChanged;

    /// <summary>Where the server's list and bundles are.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    /// <summary>The last check of the version list found that the resources may not be current.</summary>
    public bool NeedUpdateVersion { get; set; }

    public AssetBundleVersionInfo? RemoteVersionInfo { get; private set; }

    public void SetResourceMode(ResourceMode mode)
    {
        ResourceMode = mode;
        mVersionListProcessor = new VersionListProcessor(this);
        mResChecker = new ResourceChecker(this, ResourceConst.AbVariantProperty);
        mResUpdater = new ResourceUpdater(this);
        mResIniter = new ResourceIniter(this);
        // The event is read at each report, so listeners may subscribe before or after the mode is
        // set.
        mResUpdater.OnUpdateE += totals => UpdateChanged?.Invoke(totals);
    }

    public void SetRemoteVersionInfo(AssetBundleVersionInfo info)
    {
        RemoteVersionInfo = info;
        // A fresh map drops bundles that the new list no longer names. If a name occurs twice,
        // TryAdd keeps the first entry.
        mRemoveAbInfoMap = [];
        foreach (var entry in info.AssetBundleList)
            mRemoveAbInfoMap.TryAdd(entry.Name, entry);
    }

    /// <summary>The server's entry of a bundle.</summary>
    public AssetBundleInfo? GetRemoveFileInfo(string name) => Found(mRemoveAbInfoMap.GetValueOrDefault(name), name, logsMiss: true);

    /// <returns>True: the check has begun.</returns>
    public bool CheckVersionList(int latestVersion, Action<VersionStateE> callback)
    {
        mVersionListProcessor!.CheckVersionList(latestVersion, callback);
        return true;
    }

    public void UpdateVersionList(DownloadEventA1 completeCallback, int versionListLength) =>
        mVersionListProcessor!.UpdateVersionList(completeCallback, versionListLength);

    public void CheckResources(CheckCallbacks callbacks) => mResChecker!.CheckResourcesAll(Recorded(callbacks));

    /// <summary>
    /// The tags are copied, so the caller may change its own collection while the check runs.
    /// </summary>
    public void CheckResourcesByTags(IEnumerable<int> tags, CheckCallbacks callbacks) =>
        mResChecker!.CheckResourcesByTags([.. tags], Recorded(callbacks));

    public void CheckResourcesOnDemand(IEnumerable<string> fileList, CheckCallbacks callbacks) =>
        mResChecker!.CheckResourcesOnDemand([.. fileList], Recorded(callbacks));

    public void CalcNativeResourceMd5(CheckCallbacks callbacks) => mResChecker!.CalcNativeResourceMd5(Recorded(callbacks));

    /// <summary>Downloads what the last check listed.</summary>
    /// <param name="onComplete">Receives the success and the first error.</param>
    public void UpdateResources(ResDownloadCompleteA1 onComplete)
    {
        var check = mResCheckInfo ?? throw new InvalidOperationException("The resources have not been checked.");
        // Subscribed before the start, so that a completion raised inside the call still reaches
        // the caller.
        mResUpdater!.OnCompleteE += onComplete;
        mResUpdater.UpdateResources(check.modifiedList, check.tags);
    }

    internal string RemoteAddressOf(string name) => PathUtil.GetRemotePath(UpdatePrefixUri, name);

    /// <summary>
    /// Wraps only Complete and leaves the other callbacks as they were. The result is stored and
    /// given to the updater before the caller hears of it, so the caller may start UpdateResources
    /// from within its own callback.
    /// </summary>
    CheckCallbacks Recorded(CheckCallbacks callbacks) => callbacks with
    {
        Complete = result =>
        {
            mResCheckInfo = result;
            mResUpdater!.CheckResourceComplete(result);
            callbacks.Complete(result);
        },
    };
}
