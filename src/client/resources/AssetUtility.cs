namespace Halvrin.Tavrune.Client.Resources;

/// <summary>Loads assets on behalf of an owner, and releases all that it holds when it goes.</summary>
public static partial class AssetUtility
{
    /// <summary>What each live owner holds, in order of arrival, once for every load.</summary>
    static readonly Dictionary<object, List<object>> m_ClassAssetsMap = [];

    static readonly GameLog _logger = new(nameof(AssetUtility), true);

    public static void LoadAsset(object owner, string path, AssetLoaded? onLoadSucceed, LoadFailed? onLoadFail, object? userData = null) =>
        LoadAsset(owner, path, null, onLoadSucceed, onLoadFail, userData);

    /// <summary>An answer for an owner that has gone meanwhile calls nothing, and its asset is released at once.</summary>
    public static void LoadAsset(object owner, string path, Type? type, AssetLoaded? onLoadSucceed, LoadFailed? onLoadFail, object? userData)
    {
        m_ClassAssetsMap.TryAdd(owner, []);
        GameEntry.Resource.LoadAsset(path, type, LoadPriority.Default, new AssetCallbacks(OnLoaded, OnFailed), userData);

        void OnLoaded(string name, object asset, float duration, object? data)
        {
            if (!m_ClassAssetsMap.TryGetValue(owner, out var held))
            {
                GameEntry.Resource.UnloadAsset(asset);
                return;
            }
            held.Add(asset);
            onLoadSucceed?.Invoke(name, asset, duration, data);
        }

        void OnFailed(string name, LoadStatus status, string error, object? data)
        {
            if (m_ClassAssetsMap.ContainsKey(owner))
                onLoadFail?.Invoke(name, status, error, data);
        }
    }

    public static void UnloadAsset(object owner)
    {
        if (m_ClassAssetsMap.Remove(owner, out var held))
            held.ForEach(GameEntry.Resource.UnloadAsset);
    }

    public static void UnloadOneAsset(object owner, object? asset)
    {
        if (asset is null)
            _logger.Error("UnloadOneAsset Error. asset is null.");
        else if (m_ClassAssetsMap.TryGetValue(owner, out var held) && held.Remove(asset))
            GameEntry.Resource.UnloadAsset(asset);
    }

    /// <summary>Lists the owners that still hold assets, and has the scripts list theirs.</summary>
    public static void PrintAssetCacheHandle()
    {
        var holders = m_ClassAssetsMap.Where(entry => entry.Value.Count > 0)
            .Select(entry => $"Handle {(entry.Key is SceneObject owner ? owner.Name : entry.Key)}. \n");
        EngineLog.Warning("Unreleased resources:\n" + string.Concat(holders));
        GameEntry.Lua.CallLuaFunction("AssetUtil.PrintAssetCacheHandle");
    }

    /// <param name="border">Left, bottom, right, top.</param>
    public static Sprite? ToSprite(object? textureOrSprite, Vector4 border) =>
        textureOrSprite is Texture texture ? new Sprite(texture) { Border = border } : textureOrSprite as Sprite;

    public static Sprite? ToSpritePivotBottom(object? textureOrSprite) =>
        textureOrSprite is Texture texture ? new Sprite(texture) { Pivot = new(0.5f, 0) } : textureOrSprite as Sprite;
}
