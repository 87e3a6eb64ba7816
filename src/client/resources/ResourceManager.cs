namespace Halvrin.Tavrune.Client.Resources;

public enum ResourceMode
{
    Unspecified,

    /// <summary>Only what came with the application.</summary>
    Package,

    /// <summary>Bundles are brought up to date from a server.</summary>
    Updatable,
}

/// <summary>The resource system: knows where each bundle's file is, and drives the checks, downloads and loads.</summary>
public sealed partial class ResourceManager
{
    readonly Queue<AssetLoadInfo> mLoadInfosWait = [];
    bool mIsInited;

    readonly ResourcePoolLoader mResLoader;
    readonly ResourceLoader mResRayLoader;
    ResourceIniter? mResIniter;

    public ResourceManager()
    {
        FileDependence = new FileDependenceDefault(this, ResourceConst.AbVariantProperty);
        mResRayLoader = new ResourceLoader(this, FileDependence);
        ResourceBlackboard.ResLoader = mResLoader = new ResourcePoolLoader(mResRayLoader);
    }

    public FileDependenceDefault FileDependence { get; }

    /// <summary>The loader that answers within a budget for each frame.</summary>
    public ResourcePoolLoader ResLoader => mResLoader;

    public ResourceLoader ResRawLoader => mResRayLoader;

    /// <summary>The root of the files that came with the application.</summary>
    public string ReadOnlyPath { get; private set; } = "";

    /// <summary>The root of the downloaded files.</summary>
    public string ReadWritePath { get; private set; } = "";

    public ResourceMode ResourceMode { get; private set; }
    public bool IsUpdateMode => ResourceMode == ResourceMode.Updatable;
    public bool IsPackageMode => ResourceMode == ResourceMode.Package;
    public string? ApplicableGameVersion { get; set; }

    /// <summary>The version of the list that was last initialised.</summary>
    public int ResVersion { get; set; }

    /// <summary>The copy of each bundle that the device uses.</summary>
    public OrderedDictionary<string, AssetBundleInfo> AbInfoMap { get; private set; } = [];

    public List<AssetBundleInfo> AbInfoList => [.. AbInfoMap.Values];

    public void SetReadOnlyPath(string path) => ReadOnlyPath = path;

    public void SetReadWritePath(string path) => DirectoryUtil.EnsureExits(ReadWritePath = path);

    public void SetBundleInfoMap(OrderedDictionary<string, AssetBundleInfo> map) => AbInfoMap = map;

    public void AddFileInfo(AssetBundleInfo info) => AbInfoMap[info.Name] = info;

    /// <summary>Records a download in the checker's map of the copies on the device.</summary>
    public void AddFileInfoToNative(AssetBundleInfo info) => mResChecker?.AddFileInfoToNative(info);

    public AssetBundleInfo? GetNativeFileInfo(string name) => GetNativeFileInfo(name, IsUpdateMode);

    public AssetBundleInfo? GetNativeFileInfo(string name, bool logOnNoExit) => Found(AbInfoMap.GetValueOrDefault(name), name, logOnNoExit);

    public string GetNativeFilePath(string name) =>
        AbInfoMap.GetValueOrDefault(name) is { IsDownloaded: true } ? DownloadedPathOf(name) : PathUtil.Combine(ReadOnlyPath, name);

    /// <summary>Until this completes, requests for assets wait.</summary>
    public void InitResources(Action? completeCallback, Action<string>? failedCallback = null)
    {
        var initer = mResIniter ?? throw new InvalidOperationException("The resource mode has not been set.");
        initer.OnCompleteE += () => mIsInited = true;
        if (completeCallback is not null)
            initer.OnCompleteE += completeCallback;
        initer.OnFailE += failedCallback ?? (error => EngineLog.Error(error));
        initer.InitResources();
    }

    public AssetLoadInfo LoadAsset(string name, Action<AssetLoadInfo>? completeCallback) => LoadAsset(new(name, completeCallback));

    public AssetLoadInfo LoadAsset(string name, Type? type, Action<AssetLoadInfo>? completeCallback) =>
        LoadAsset(new AssetLoadInfo(name, completeCallback) { type = type });

    /// <summary>An atlas loads like any asset, as the engine's atlas type.</summary>
    public AssetLoadInfo LoadSpriteAtlas(string name, Action<AssetLoadInfo>? completeCallback) =>
        LoadAsset(new AssetLoadInfo(name, completeCallback) { isSpriteAtlas = true, type = typeof(Atlas) });

    public AssetLoadInfo LoadScene(string sceneAssetName, Action<AssetLoadInfo>? completeCallback) =>
        LoadAsset(new(sceneAssetName, completeCallback) { isScene = true });

    public AssetLoadInfo LoadAsset(AssetLoadInfo request)
    {
        if (mIsInited)
            LoadAssetInternal(request, requested: [request.name]);
        else
            mLoadInfosWait.Enqueue(request);
        return request;
    }

    public bool HasAsset(string assetName) => mResLoader.HasAsset(assetName);

    public EngineObject? LoadAssetSync(string assetName) => mResLoader.LoadAssetSync(assetName);

    public void UnloadAsset(object asset) => mResLoader.UnloadAsset(asset);

    /// <summary>Has no effect: assets go when their last holder releases them.</summary>
    public void RequestUnloadAll() => mResLoader.RequestUnloadAll();

    public void UnloadScene(SceneUnloadInfo info) => mResLoader.UnloadScene(info);

    public string[]? GetDependence(string name) => FileDependence.FindAsset(name)?.DependenceList;

    /// <summary>Those of an asset's dependencies that are not loaded yet.</summary>
    public List<string> GetAssetDependenceWaited(string asset) =>
        [.. (GetDependence(asset) ?? []).Where(name => !ResLoader.IsAssetLoadComplete(name))];

    public void Update(float dt)
    {
        mResChecker?.Update(dt);
        while (mIsInited && mLoadInfosWait.TryDequeue(out var request))
            LoadAsset(request);
        mResUpdater?.Update(dt);
        mResLoader.Update(dt);
    }

    /// <summary>Drops the parts that the resource mode made; loads and checks no longer advance.</summary>
    public void Shutdown()
    {
        (mResIniter, mVersionListProcessor, mResChecker, mResUpdater) = (null, null, null, null);
        mResLoader.Shutdown();
    }

    internal string DownloadedPathOf(string name) => PathUtil.Combine(ReadWritePath, name);

    /// <summary>Whether a download is recorded whose file is gone or has another size.</summary>
    internal bool IsLost(AssetBundleInfo entry) => entry.IsDownloaded && !entry.ValidFile(ReadWritePath);

    static AssetBundleInfo? Found(AssetBundleInfo? entry, string name, bool logsMiss)
    {
        if (entry is null && logsMiss)
            EngineLog.Error($"no exit key:{name}");
        return entry;
    }

    /// <param name="requested">The names met so far, which cuts any cycle in the asset map.</param>
    void LoadAssetInternal(AssetLoadInfo request, HashSet<string> requested)
    {
        if (request.isSpriteAtlas && FileDependence.FindAsset(request.name) is { } row)
            request.name = row.Name;
        ResLoader.LoadAsset(request);
        foreach (var dependency in GetAssetDependenceWaited(request.name).Where(requested.Add))
            LoadAssetInternal(new AssetLoadInfo(dependency), requested);
    }
}
