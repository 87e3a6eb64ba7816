namespace Halvrin.Tavrune.Client.Resources;

public sealed partial class ResourceAdaptor
{
    const int CommonScene = 0;

    /// <summary>Devices with this much memory or less preload nothing.</summary>
    const int SmallMemoryMegabytes = 2048;

    public int PreloadCommonAssets(Action<int, int>? onUpdate, Action? onComplete)
    {
        CfgPreloadTable.Instance.ParseAll();
        return PreloadByScene(CommonScene, onUpdate, onComplete);
    }

    /// <summary>Warms the cache with a scene's listed assets. One that fails is logged and counts as answered.</summary>
    /// <param name="onUpdate">Receives how many have answered, and how many there are.</param>
    /// <returns>How many loads were started.</returns>
    public int PreloadByScene(int sceneId, Action<int, int>? onUpdate, Action? onComplete)
    {
        var paths = PreloadPathsOf(sceneId);
        var answered = 0;
        var callbacks = new AssetCallbacks((_, _, _, _) => CountAnswer(), OnFailed);
        paths.ForEach(path => LoadAsset(path, callbacks));
        if (paths.Count == 0)
            onComplete?.Invoke();
        return paths.Count;

        void OnFailed(string name, LoadStatus status, string error, object? userData)
        {
            logger.Error($"Preload {name} error: {error}");
            CountAnswer();
        }

        void CountAnswer()
        {
            answered++;
            onUpdate?.Invoke(answered, paths.Count);
            if (answered == paths.Count)
                onComplete?.Invoke();
        }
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
