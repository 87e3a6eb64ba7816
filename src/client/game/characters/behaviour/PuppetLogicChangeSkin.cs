namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>
/// Loads a list of textures and dresses the model in the one named like its present texture. The newest request wins.
/// </summary>
public sealed class PuppetLogicChangeSkin : PuppetLogicBase
{
    /// <summary>The last id handed to a change by any character. Ids restart at 1 after the largest.</summary>
    static int _loadSkinId;

    /// <summary>The textures of the change that is loading, by short name.</summary>
    readonly Dictionary<string, Texture> _skinLoadedDic = [];

    readonly List<string> _skinPathsToLoad = [];

    /// <summary>The id of the change that is loading; 0 for none. An answer for any other is stale.</summary>
    int _curloadSkinid;

    /// <summary>The paths of the change that is loading, joined; empty for none.</summary>
    string _dressingPath = "";

    /// <summary>The paths of the change last applied, joined.</summary>
    string _curDressPath = "";

    bool _hasDestroy;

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
        if (key == "" || key == _dressingPath)
            return;
        if (key == _curDressPath)
        {
            StopDressing();
            return;
        }
        _dressingPath = key;
        _skinLoadedDic.Clear();
        _skinPathsToLoad.Clear();
        _skinPathsToLoad.AddRange(skinPaths);
        LoadNext(NewSkinId());
    }

    protected override void OnDestroy()
    {
        _hasDestroy = true;
        StopDressing();
        _skinPathsToLoad.Clear();
        _skinLoadedDic.Clear();
        AssetUtility.UnloadAsset(this);
    }

    static int NewSkinId()
    {
        if (_loadSkinId == int.MaxValue)
            _loadSkinId = 0;
        return ++_loadSkinId;
    }

    void StopDressing() => (_dressingPath, _curloadSkinid) = ("", 0);

    bool IsCurrent(object? request) => request is int id && id != 0 && id == _curloadSkinid;

    void LoadNext(int id)
    {
        _curloadSkinid = id;
        if (_skinPathsToLoad.Count == 0)
        {
            ReplaceSkin();
            return;
        }
        var path = _skinPathsToLoad[0];
        _skinPathsToLoad.RemoveAt(0);
        AssetUtility.LoadAsset(this, path, typeof(Texture), OnLoaded, OnFailed, id);
    }

    void OnLoaded(string assetName, object asset, float duration, object? request)
    {
        if (_hasDestroy || !IsCurrent(request))
            return;
        var shortName = "";
        try
        {
            shortName = PuppetPaths.ShortName(assetName);
            _skinLoadedDic.TryAdd(shortName, (Texture)asset);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            StopDressing();
            EngineLog.Exception(error, this);
            EngineLog.Error($"assetName:{assetName},shortName:{shortName}");
            return;
        }
        LoadNext((int)request!);
    }

    void OnFailed(string assetName, LoadStatus status, string error, object? request)
    {
        if (IsCurrent(request))
            StopDressing();
        EngineLog.Error("Load puppet skin failure: " + assetName);
    }

    void ReplaceSkin()
    {
        if (_hasDestroy)
            return;
        _curDressPath = _dressingPath;
        StopDressing();
        if (renderCombine.OrNull()?.MainTexture is { } worn
            && _skinLoadedDic.TryGetValue(PuppetPaths.ShortName(worn.Name), out var texture))
            renderCombine.MainTexture = texture;
    }
}
