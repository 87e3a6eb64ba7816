namespace Halvrin.Tavrune.Client.Resources;

/// <summary>The game's one door to assets. It counts who holds each, so that nobody needs to know who else uses it.</summary>
public sealed partial class ResourceAdaptor : IAssetLoader
{
    const int DefaultPriority = 0;

    readonly GameLog logger = new(nameof(ResourceAdaptor), true);
    readonly Dictionary<string, AssetData> m_CachedAssetsByPath = [];
    readonly Dictionary<object, AssetData> m_CachedAssetsByAsset = [];

    /// <summary>How many paths are loaded or loading.</summary>
    public int CachedCount => m_CachedAssetsByPath.Count;

    static ResourceComponent Component => GameEntry.ResourceCom;

    public void LoadAsset(string assetName, AssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, null, DefaultPriority, callbacks, userData);

    public void LoadAsset(string assetName, int priority, AssetCallbacks callbacks, object? userData) =>
        LoadAsset(assetName, null, priority, callbacks, userData);

    /// <summary>The answer never comes inside the call, not even for an asset that is here already.</summary>
    /// <remarks>Type and priority take no part: a name says what an asset is, and every load starts at once.</remarks>
    public void LoadAsset(string assetName, Type? type, int priority, AssetCallbacks callbacks, object? userData)
    {
        if (!m_CachedAssetsByPath.TryGetValue(assetName, out var entry))
            m_CachedAssetsByPath[assetName] = entry = new AssetData(assetName);
        entry.referenceCount++;

        if (entry.asset is not null || entry.errorMsg is not null)
            GameEntry.Timer.AddDelayCall(1, () => AnswerFromCache(entry, callbacks, userData));
        else
            Component.LoadAsset(assetName, Relay(entry, callbacks), userData);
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

    AssetCallbacks Relay(AssetData entry, AssetCallbacks caller) => caller with
    {
        Success = (name, asset, duration, userData) =>
        {
            if (m_CachedAssetsByPath.GetValueOrDefault(name) == entry)
                (entry.asset, entry.errorMsg, m_CachedAssetsByAsset[asset]) = (asset, null, entry);
            else
                EngineLog.Error("资源缓存里找不到" + name);
            caller.Success?.Invoke(name, asset, duration, userData);
        },
        Failure = (name, status, error, userData) =>
        {
            (entry.failStatus, entry.errorMsg) = (status, error);
            Release(entry);
            caller.Failure?.Invoke(name, status, error, userData);
        },
    };

    void AnswerFromCache(AssetData entry, AssetCallbacks callbacks, object? userData)
    {
        if (m_CachedAssetsByPath.GetValueOrDefault(entry.path) != entry)
        {
            LoadAsset(entry.path, callbacks, userData);
        }
        else if (entry.asset is { } asset)
        {
            callbacks.Success?.Invoke(entry.path, asset, 0, userData);
        }
        else
        {
            Release(entry);
            callbacks.Failure?.Invoke(entry.path, entry.failStatus, entry.errorMsg!, userData);
        }
    }

    /// <summary>Takes one reference back. With the last the entry goes, so a path that failed is tried afresh.</summary>
    bool Release(AssetData entry) => --entry.referenceCount <= 0 && m_CachedAssetsByPath.Remove(entry.path);

    /// <summary>A path that is loading, until it has either an asset or an error.</summary>
    sealed class AssetData(string path)
    {
        public readonly string path = path;
        public object? asset;
        public int referenceCount;
        public LoadStatus failStatus;
        public string? errorMsg;
    }
}
