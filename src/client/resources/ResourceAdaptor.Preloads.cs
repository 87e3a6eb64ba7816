namespace Halvrin.Tavrune.Client.Resources;

public sealed partial class ResourceAdaptor
{
    const int CommonScene = 0;

    /// <summary>Devices with this much memory or less preload nothing.</summary>
    const int SmallMemoryMegabytes = 2048;

    readonly AssetCallbacks m_PreloadAssetCallbacks;
    int m_PreloadAssetTotalCount;
    int m_PreloadAssetCount;
    Action<int, int>? m_OnPreloadUpdateCallback;
    Action? m_OnPreloadCompleteCallback;

    /// <summary>Tells the answers of the current preload from those of one it replaced.</summary>
    int preloadGeneration;

    public int PreloadCommonAssets(Action<int, int>? onUpdate, Action? onComplete)
    {
        CfgPreloadTable.Instance.ParseAll();
        return PreloadByScene(CommonScene, onUpdate, onComplete);
    }

    /// <summary>Warms the cache with a scene's listed assets. One that fails is logged and counts as answered.</summary>
    /// <remarks>One preload is followed at a time: a new one replaces the callbacks of one still running.</remarks>
    /// <param name="onUpdate">Receives how many have answered, and how many there are.</param>
    /// <returns>How many loads were started.</returns>
    public int PreloadByScene(int sceneId, Action<int, int>? onUpdate, Action? onComplete)
    {
        var paths = PreloadPathsOf(sceneId);
        if (paths.Count == 0)
        {
            onComplete?.Invoke();
            return 0;
        }

        (m_PreloadAssetCount, m_PreloadAssetTotalCount) = (0, paths.Count);
        (m_OnPreloadUpdateCallback, m_OnPreloadCompleteCallback) = (onUpdate, onComplete);
        var generation = ++preloadGeneration;
        paths.ForEach(path => LoadAsset(path, null, DefaultPriority, m_PreloadAssetCallbacks, generation));
        return paths.Count;
    }

    void OnPreloadAssetSuccess(string name, object asset, float duration, object? userData) => CountPreloadAnswer(userData);

    void OnPreloadAssetFailure(string name, LoadStatus status, string error, object? userData)
    {
        logger.Error($"Preload {name} error: {error}");
        CountPreloadAnswer(userData);
    }

    // An answer of a replaced preload must not finish the current one before its own assets are in.
    void CountPreloadAnswer(object? generation)
    {
        if ((int)generation! != preloadGeneration)
            return;
        m_PreloadAssetCount++;
        m_OnPreloadUpdateCallback?.Invoke(m_PreloadAssetCount, m_PreloadAssetTotalCount);
        if (m_PreloadAssetCount < m_PreloadAssetTotalCount)
            return;
        var complete = m_OnPreloadCompleteCallback;
        (m_PreloadAssetCount, m_PreloadAssetTotalCount) = (0, 0);
        complete?.Invoke();
    }

    public void UnloadPreloadAssetsByScene(int sceneId)
    {
        PreloadPathsOf(sceneId).ForEach(path => UnloadAsset(GetLoadedAsset<object>(path)));
        if (GameEntry.Base.m_DevMode)
            logger.Info($"Cached asset count: cache_key_path: {CachedCount}. cache_key_asset: {m_CachedAssetsByAsset.Count}");
    }

    static List<string> PreloadPathsOf(int sceneId) => DeviceInfo.Get().SystemMemorySize > SmallMemoryMegabytes
        ? [.. (CfgPreloadTable.Instance.GetFilesBySceneID(sceneId) ?? []).Select(file => "Assets" + file)]
        : [];
}
