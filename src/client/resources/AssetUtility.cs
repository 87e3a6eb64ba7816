namespace Halvrin.Tavrune.Client.Resources;

/// <summary>Loads assets on behalf of an owner, and releases all that it holds when it goes.</summary>
public static partial class AssetUtility
{
    /// <summary>What each owner holds, in order of arrival, once for every load.</summary>
    static readonly Dictionary<object, List<object?>> m_ClassAssetsMap = [];

    /// <summary>The owners that have loaded here and not been released since.</summary>
    static readonly Dictionary<object, object> m_OwnerCache = [];

    static readonly AssetCallbacks m_LoadAssetCallbacks = new(OnLoadSucceed, OnLoadFail);
    static readonly GameLog _logger = new(nameof(AssetUtility), true);

    public static void LoadAsset(object owner, string path, AssetLoaded? onLoadSucceed, LoadFailed? onLoadFail, object? userData = null) =>
        LoadAsset(owner, path, null, onLoadSucceed, onLoadFail, userData);

    /// <summary>An answer for an owner that has gone meanwhile calls nothing, and its asset is released at once.</summary>
    public static void LoadAsset(object owner, string path, Type? type, AssetLoaded? onLoadSucceed, LoadFailed? onLoadFail, object? userData)
    {
        m_OwnerCache[owner] = owner;
        var custom = new CustomUserData { Owner = owner, OnLoadSucceed = onLoadSucceed, OnLoadFail = onLoadFail, UserData = userData };
        GameEntry.Resource.LoadAsset(path, type, LoadPriority.Default, m_LoadAssetCallbacks, custom);
    }

    /// <summary>Releases everything the owner holds, once for every load, and forgets the owner.</summary>
    public static void UnloadAsset(object owner)
    {
        try
        {
            m_OwnerCache.Remove(owner);
            if (!m_ClassAssetsMap.Remove(owner, out var assets))
                return;
            for (var i = 0; i < assets.Count; i++)
            {
                if (assets[i] is null)
                    EngineLog.Error("assets[i] is null. is real null? " + "True");
                GameEntry.Resource.UnloadAsset(assets[i]);
            }
            assets.Clear();
        }
        catch (Exception failure)
        {
            _logger.Error(failure.Message + "\n" + failure.StackTrace);
        }
    }

    /// <summary>Releases one load of an object that the owner holds; one it does not hold is left alone.</summary>
    public static void UnloadOneAsset(object owner, object? asset)
    {
        if (asset is null)
        {
            _logger.Error("UnloadOneAsset Error. asset is null.");
            return;
        }
        try
        {
            if (m_ClassAssetsMap.TryGetValue(owner, out var held) && held.Remove(asset))
                GameEntry.Resource.UnloadAsset(asset);
        }
        catch (Exception failure)
        {
            _logger.Error(failure.Message + "\n" + failure.StackTrace);
        }
    }

    static void OnLoadSucceed(string name, object asset, float duration, object? userData)
    {
        var custom = (CustomUserData)userData!;
        if (!m_OwnerCache.ContainsKey(custom.Owner!))
        {
            GameEntry.Resource.UnloadAsset(asset);
            return;
        }
        m_ClassAssetsMap.GetOrNewAddF(custom.Owner!, _ => []).Add(asset);
        custom.OnLoadSucceed?.Invoke(name, asset, duration, custom.UserData);
    }

    static void OnLoadFail(string name, LoadStatus status, string error, object? userData)
    {
        var custom = (CustomUserData)userData!;
        if (m_OwnerCache.ContainsKey(custom.Owner!))
            custom.OnLoadFail?.Invoke(name, status, error, custom.UserData);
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

/// <summary>Who loaded through the asset utility, carried through the load as its user data.</summary>
public sealed class CustomUserData
{
    public object? Owner { get; set; }
    public AssetLoaded? OnLoadSucceed { get; set; }
    public LoadFailed? OnLoadFail { get; set; }
    public object? UserData { get; set; }

    public void Clear() => (Owner, OnLoadSucceed, OnLoadFail, UserData) = (null, null, null, null);
}
