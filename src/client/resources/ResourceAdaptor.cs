namespace Halvrin.Tavrune.Client.Resources;

/// <summary>The game's one door to assets. It counts who holds each, so that nobody needs to know who else uses it.</summary>
public sealed partial class ResourceAdaptor : IAssetLoader
{
    const int DefaultPriority = 0;

    readonly GameLog logger = new(nameof(ResourceAdaptor), true);
    readonly AssetCallbacks m_InternalLoadAssetCallbacks;
    readonly Dictionary<string, AssetData> m_CachedAssetsByPath = [];
    readonly Dictionary<object, AssetData> m_CachedAssetsByAsset = [];

    public ResourceAdaptor()
    {
        m_InternalLoadAssetCallbacks = new(OnLoadAssetSuccess, OnLoadAssetFailure, OnLoadAssetUpdate, OnLoadAssetDependency);
        m_PreloadAssetCallbacks = new(OnPreloadAssetSuccess, OnPreloadAssetFailure);
    }

    /// <summary>How many paths are loaded or loading.</summary>
    public int CachedCount => m_CachedAssetsByPath.Count;

    static ResourceComponent Component => GameEntry.ResourceCom;

    public void LoadAsset(string assetName, AssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, null, DefaultPriority, callbacks, userData);

    public void LoadAsset(string assetName, int priority, AssetCallbacks callbacks, object? userData) =>
        LoadAsset(assetName, null, priority, callbacks, userData);

    /// <summary>The answer never comes inside the call, not even for an asset that is here already.</summary>
    /// <remarks>Type and priority take no part in loading: a name says what an asset is, and every load starts at once.</remarks>
    public void LoadAsset(string assetName, Type? type, int priority, AssetCallbacks callbacks, object? userData)
    {
        if (!m_CachedAssetsByPath.TryGetValue(assetName, out var entry))
            m_CachedAssetsByPath[assetName] = entry = new AssetData(assetName);
        entry.referenceCount++;

        if (entry.loadState == AssetData.Loading)
            Component.LoadAsset(assetName, type, priority, m_InternalLoadAssetCallbacks, new CustomUserData(callbacks, userData));
        else
            GameEntry.Timer.AddDelayCall(1, () => AnswerFromCache(entry, callbacks, userData));
    }

    /// <summary>Gives back one load of an object. An object that did not come from here is ignored.</summary>
    public void UnloadAsset(object? asset)
    {
        if (asset is null || !m_CachedAssetsByAsset.TryGetValue(asset, out var entry) || !Release(entry))
            return;
        m_CachedAssetsByAsset.Remove(asset);
        try
        {
            Component.UnloadAsset(asset);
        }
        catch (Exception failure)
        {
            logger.Error(failure.Message + "\n" + failure.StackTrace);
        }
    }

    /// <summary>Releases an object whoever holds it.</summary>
    public void UnloadAssetDirect(object? asset)
    {
        if (asset is not null)
            Component.UnloadAsset(asset);
    }

    /// <summary>Neither cached nor counted.</summary>
    public object? LoadAssetSync(string assetName) => Component.LoadAssetSync(assetName);

    public T? GetLoadedAsset<T>(string path) where T : class => m_CachedAssetsByPath.GetValueOrDefault(path)?.asset as T;

    void OnLoadAssetSuccess(string name, object asset, float duration, object? userData)
    {
        var custom = (CustomUserData)userData!;
        if (m_CachedAssetsByPath.GetValueOrDefault(name) is { } entry)
        {
            (entry.asset, entry.loadState, entry.errorMsg) = (asset, AssetData.Loaded, null);
            m_CachedAssetsByAsset[asset] = entry;
        }
        else
        {
            EngineLog.Error("资源缓存里找不到" + name);
        }
        custom.LoadAssetCallbacks.Success?.Invoke(name, asset, duration, custom.UserData);
    }

    void OnLoadAssetFailure(string name, LoadStatus status, string error, object? userData)
    {
        var custom = (CustomUserData)userData!;
        if (m_CachedAssetsByPath.GetValueOrDefault(name) is { } entry)
        {
            (entry.failStatus, entry.errorMsg, entry.loadState) = (status, error, AssetData.Failed);
            Release(entry);
        }
        else
        {
            EngineLog.Error("资源缓存里找不到" + name);
        }
        custom.LoadAssetCallbacks.Failure?.Invoke(name, status, error, custom.UserData);
    }

    static void OnLoadAssetUpdate(string name, float progress, object? userData)
    {
        var custom = (CustomUserData)userData!;
        custom.LoadAssetCallbacks.Progress?.Invoke(name, progress, custom.UserData);
    }

    static void OnLoadAssetDependency(string name, string dependency, int loaded, int total, object? userData)
    {
        var custom = (CustomUserData)userData!;
        custom.LoadAssetCallbacks.Dependency?.Invoke(name, dependency, loaded, total, custom.UserData);
    }

    /// <summary>A path released in the meantime, or loading again, is loaded as a new request.</summary>
    void AnswerFromCache(AssetData entry, AssetCallbacks callbacks, object? userData)
    {
        if (m_CachedAssetsByPath.GetValueOrDefault(entry.path) != entry || entry.loadState == AssetData.Loading)
        {
            if (m_CachedAssetsByPath.GetValueOrDefault(entry.path) == entry)
                entry.referenceCount--;
            LoadAsset(entry.path, callbacks, userData);
        }
        else if (entry.loadState == AssetData.Loaded)
        {
            callbacks.Success?.Invoke(entry.path, entry.asset!, 0, userData);
        }
        else
        {
            Release(entry);
            callbacks.Failure?.Invoke(entry.path, entry.failStatus, entry.errorMsg!, userData);
        }
    }

    /// <summary>Takes one reference back. With the last the entry goes, so a path that failed is tried afresh.</summary>
    bool Release(AssetData entry) => --entry.referenceCount <= 0 && m_CachedAssetsByPath.Remove(entry.path);

    /// <summary>One path, from its first request until its last holder lets go or its failed load leaves nobody.</summary>
    sealed class AssetData(string path)
    {
        public const int Loading = 0, Loaded = 1, Failed = -1;

        public readonly string path = path;
        public object? asset;
        public int loadState = Loading;

        /// <summary>The requests that hold or await the asset.</summary>
        public int referenceCount;

        public LoadStatus failStatus;
        public string? errorMsg;
    }

    /// <summary>Who asked for a load, carried through it as its user data.</summary>
    sealed record CustomUserData(AssetCallbacks LoadAssetCallbacks, object? UserData);
}
