namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>
/// Loads a list of textures and dresses the model in the one named like its present texture. The newest request wins.
/// </summary>
public sealed class PuppetLogicChangeSkin : PuppetLogicBase
{
    /// <summary>The change that is loading. An answer for any other is stale.</summary>
    Change? dressing;

    /// <summary>The key of the change last applied.</summary>
    string? _curDressPath;

    /// <summary>The root folder of the model shown, into which every texture path is moved.</summary>
    public string puppetRootPath { get; set; } = "";

    public List<string> GetSkinPaths(int soulResID) => PuppetPaths.Full(CfgSoulResTable.Instance.Require(soulResID).TexturesPuppet);

    public void ChangeSkin(int soulResID) => DoChangeSkin(GetSkinPaths(soulResID));

    public void ChangeSkin(List<string> skinPaths) => DoChangeSkin(skinPaths);

    public void DoChangeSkin(List<string> skinPaths)
    {
        for (var i = 0; i < skinPaths.Count; i++)
            skinPaths[i] = PuppetPaths.MoveTexture(skinPaths[i], puppetRootPath);
        var key = string.Concat(skinPaths);
        if (key == "" || key == dressing?.Key)
            return;
        dressing = key == _curDressPath ? null : new(key, new(skinPaths));
        if (dressing is not null)
            LoadNext(dressing);
    }

    protected override void OnDestroy()
    {
        dressing = null;
        AssetUtility.UnloadAsset(this);
    }

    void LoadNext(Change change)
    {
        if (change.PathsToLoad.TryDequeue(out var path))
            AssetUtility.LoadAsset(this, path, typeof(Texture), OnLoaded, OnFailed, change);
        else
            ReplaceSkin(change);
    }

    void OnLoaded(string assetName, object asset, float duration, object? request)
    {
        if (dressing is not { } change || !ReferenceEquals(change, request))
            return;
        var shortName = "";
        try
        {
            shortName = PuppetPaths.ShortName(assetName);
            change.Loaded.TryAdd(shortName, (Texture)asset);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            dressing = null;
            EngineLog.Exception(error, this);
            EngineLog.Error($"assetName:{assetName},shortName:{shortName}");
            return;
        }
        LoadNext(change);
    }

    void OnFailed(string assetName, LoadStatus status, string error, object? request)
    {
        if (ReferenceEquals(dressing, request))
            dressing = null;
        EngineLog.Error("Load puppet skin failure: " + assetName);
    }

    void ReplaceSkin(Change change)
    {
        (_curDressPath, dressing) = (change.Key, null);
        if (renderCombine.OrNull()?.MainTexture is { } worn
            && change.Loaded.TryGetValue(PuppetPaths.ShortName(worn.Name), out var texture))
            renderCombine.MainTexture = texture;
    }

    /// <param name="Key">All its paths, joined.</param>
    sealed record Change(string Key, Queue<string> PathsToLoad)
    {
        /// <summary>By short name.</summary>
        public Dictionary<string, Texture> Loaded { get; } = [];
    }
}
