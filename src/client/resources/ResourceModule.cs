namespace Halvrin.Tavrune.Client.Resources;

/// <summary>The resource system as the framework's resource module, which ticks it and speaks the framework's forms.</summary>
public sealed partial class ResourceModule : IFrameworkModule, IResourceManager, IResourceManagerS, IResourceManagerEx
{
    /// <summary>The tag of the bundles that the framework's own check looks at: those updated at start-up.</summary>
    static readonly int[] StartTags = [0];

    public ResourceModule()
    {
        ResourceBlackboard.ResManager = Manager;
        Manager.UpdateChanged += OnUpdateChanged;
        Atlas.Requested += OnSpriteAtlasRequested;
    }

    public ResourceManager Manager { get; } = new();

    public int Priority => ModulePriority.Resources;

    /// <summary>Raised in every frame while bundles download; its user data is the totals of the run.</summary>
    public event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateChanged;

    // A run is told only as a whole, through its completion callback and the changes above, so these never come.
    public event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateStart { add { } remove { } }

    public event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateSuccess { add { } remove { } }

    public event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateFailure { add { } remove { } }

    public string ReadOnlyPath => Manager.ReadOnlyPath;

    public string ReadWritePath => Manager.ReadWritePath;

    public ResourceMode ResourceMode { get; private set; }

    public string? ApplicableGameVersion { get => Manager.ApplicableGameVersion; set => Manager.ApplicableGameVersion = value; }

    public int InternalResourceVersion { get => Manager.ResVersion; set => Manager.ResVersion = value; }

    public string UpdatePrefixUri { get => Manager.UpdatePrefixUri; set => Manager.UpdatePrefixUri = value; }

    public bool NeedUpdateVersion { get => Manager.NeedUpdateVersion; set => Manager.NeedUpdateVersion = value; }

    public AssetBundleVersionInfo? RemoteVersionInfo => Manager.RemoteVersionInfo;

    public OrderedDictionary<string, AssetBundleInfo> AbInfoMap => Manager.AbInfoMap;

    public List<AssetBundleInfo> AbInfoList => Manager.AbInfoList;

    // Bundles are updated by tags, never by groups.
    public int ResourceGroupCount => throw new NotImplementedException();

    public IResourceGroup? UpdatingResourceGroup => throw new NotImplementedException();

    public int UpdateCandidateCount => throw new NotImplementedException();

    public bool HasResourceGroup(string resourceGroupName) => throw new NotImplementedException();

    public IResourceGroup GetResourceGroup() => throw new NotImplementedException();

    public IResourceGroup GetResourceGroup(string resourceGroupName) => throw new NotImplementedException();

    public void SetReadOnlyPath(string path) => Manager.SetReadOnlyPath(path);

    public void SetReadWritePath(string path) => Manager.SetReadWritePath(path);

    public void SetResourceMode(ResourceMode mode)
    {
        ResourceMode = mode;
        Manager.SetResourceMode(mode);
    }

    // The framework hands these over; variants come from the process-wide variant set, and bundles need no helper,
    // pool, download manager or decryption of the framework's.
    public void SetCurrentVariant(string? currentVariant) { }

    public void SetObjectPoolManager(object? objectPoolManager) { }

    public void SetDownloadManager(object? downloadManager) { }

    public void SetDecryptResourceCallback(Delegate? decryptResourceCallback) { }

    public void SetResourceHelper(SceneObject? resourceHelper) { }

    public void AddLoadResourceAgentHelper(SceneObject? loadResourceAgentHelper) { }

    public void UpdateResources(string resourceGroupName, ResourcesUpdated callback) { }

    public string GetNativeFilePath(string name) => Manager.GetNativeFilePath(name);

    public AssetBundleInfo? GetNativeFileInfo(string name) => Manager.GetNativeFileInfo(name);

    public AssetBundleInfo? GetRemoveFileInfo(string name) => Manager.GetRemoveFileInfo(name);

    public void SetRemoteVersionInfo(AssetBundleVersionInfo info) => Manager.SetRemoteVersionInfo(info);

    public void AddFileInfo(AssetBundleInfo info) => Manager.AddFileInfo(info);

    public void InitResources(Action callback, Action<string>? failed = null) => Manager.InitResources(callback, failed);

    public int CheckVersionList(int latestInternalResourceVersion, Action<CheckVersionListResult> callback)
    {
        Manager.CheckVersionList(latestInternalResourceVersion, result =>
        {
            // Without any list on the device there is everything to fetch, so an error needs the update too.
            NeedUpdateVersion = result != VersionStateE.Unchanged;
            callback((CheckVersionListResult)result);
        });
        return 1;
    }

    /// <remarks>The list is fetched as it is, so only its length is checked.</remarks>
    public void UpdateVersionList(
        int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode,
        UpdateVersionListCallbacks callbacks) =>
        Manager.UpdateVersionList(transfer =>
        {
            if (transfer.success)
                callbacks.Success(transfer.savePath!, transfer.url);
            else
                callbacks.Failure?.Invoke(transfer.url, transfer.errorInfo ?? "");
        }, versionListLength);

    public void CheckResources(ResourcesChecked callback, Action<string>? failed = null) =>
        Manager.CheckResourcesByTags(StartTags, Counted(callback, failed));

    public void CheckResourcesByTags(List<int> tags, ResourcesChecked callback, Action<string>? failed = null) =>
        Manager.CheckResourcesByTags(tags, Counted(callback, failed));

    public void CheckResourcesOnDemand(List<string> fileList, ResourcesChecked callback, Action<string>? failed = null) =>
        Manager.CheckResourcesOnDemand(fileList, Counted(callback, failed));

    public void CalcNativeResourceMd5(ResourcesChecked callback, Action<string>? failed = null) =>
        Manager.CalcNativeResourceMd5(Counted(callback, failed));

    public void UpdateResources(ResourcesUpdated callback) => Manager.UpdateResources((success, _) => callback(null, success));

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds) => Manager.Update(realElapseSeconds);

    void IFrameworkModule.Shutdown()
    {
        Atlas.Requested -= OnSpriteAtlasRequested;
        Manager.Shutdown();
        ResourceBlackboard.Reset();
    }

    /// <summary>Each check is told as what it removes and what it would fetch; bundles travel uncompressed.</summary>
    static CheckCallbacks Counted(ResourcesChecked callback, Action<string>? failed)
    {
        return new CheckCallbacks(Count, failed);

        void Count(ResourceCheckInfo result)
        {
            var length = result.modifiedList.Sum(bundle => bundle.Length);
            callback(result.removedList.Count, result.modifiedList.Count, length, length);
        }
    }

    // The totals of the run stand for the one file that the framework's report speaks of.
    void OnUpdateChanged(ResDownloadTotalInfo totals) =>
        ResourceUpdateChanged?.Invoke(this, new ResourceUpdateEventArgs("", "", "", 0, 0, totals));

    // Every atlas is an asset of its own bundle, so one that was not loaded has nothing to be bound from.
    static void OnSpriteAtlasRequested(string tag, Action<Atlas> supply) => EngineLog.Error($"SpriteAtlas Req:{tag}");
}
