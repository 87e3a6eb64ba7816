namespace Halvrin.Tavrune.Client.Resources.Loading;

public enum ETaskState { New, Inited, Waite, Loading, WaitDependence, Done }

/// <summary>A bundle in use, with the assets and the other bundles that use it.</summary>
public sealed class AbLoadedInfo(string name)
{
    public Action<AbLoadedInfo>? OnLoadComplete { get; set; }
    public ETaskState AbState { get; internal set; }
    public StopwatchU mCost { get; } = new(0);

    /// <summary>Marks the script bundles; no load acts on it.</summary>
    public bool IsLoadAll { get; } = name.Contains("16_luaab", StringComparison.OrdinalIgnoreCase);

    /// <summary>Not used.</summary>
    public Dictionary<string, AssetLoadedInfo> LoadTaskCache { get; } = [];

    /// <summary>Not filled.</summary>
    public Dictionary<string, AssetLoadedInfo> AssetRegisterMap { get; } = [];

    /// <summary>The assets that wait for it to open.</summary>
    public HashSet<string> mDepByAssetList { get; } = [];

    public HashSet<string> mRefByAssetList { get; } = [];
    public HashSet<string> mRefByAbList { get; } = [];

    /// <summary>The bundles that this one uses.</summary>
    public HashSet<string> mRefAbList { get; } = [];

    /// <summary>Never filled: a bundle waits for no other to open.</summary>
    public HashSet<string> mDependenceAbs { get; } = [];

    public string Name => name;

    /// <summary>Not set.</summary>
    public AssetLoadedInfo? LoadAllTask { get; set; }

    /// <summary>Whether its file has been tried; <see cref="AssetBundle"/> is null when it did not open.</summary>
    public bool IsDoneSelf { get; internal set; }

    /// <summary>Always null: bundles are opened from their files.</summary>
    public Stream? AbStream { get; internal set; }

    public Bundle? AssetBundle { get; private set; }

    public bool IsDoneDep => mDependenceAbs.Count == 0;
    public bool IsDoneSelfAndDependence => IsDoneSelf && IsDoneDep;
    public bool IsRefByNone => mRefByAssetList.Count == 0 && mRefByAbList.Count == 0;
    public bool HasRefBy => !IsRefByNone;

    public bool AddDepByAsset(string asset) => mDepByAssetList.Add(asset);

    public bool RemoveDepByAsset(string asset) => mDepByAssetList.Remove(asset);

    public bool AddRefByAsset(string asset) => mRefByAssetList.Add(asset);

    public bool RemoveRefByAsset(string asset) => mRefByAssetList.Remove(asset);

    public bool AddRefByAb(string bundle) => mRefByAbList.Add(bundle);

    public bool RemoveRefByAb(string bundle) => mRefByAbList.Remove(bundle);

    public bool AddRefAb(string bundle) => mRefAbList.Add(bundle);

    public bool RemoveRefAb(string bundle) => mRefAbList.Remove(bundle);

    /// <summary>Tells each waiting asset, as (bundle, asset), and then forgets them.</summary>
    public void HandDepByAsset(Action<string, string> callback)
    {
        if (mDepByAssetList.Count == 0)
            return;
        foreach (var asset in mDepByAssetList)
            callback(name, asset);
        mDepByAssetList.Clear();
    }

    /// <summary>Visits each used bundle, as (bundle, used bundle).</summary>
    public void ForEachRefAb(Action<string, string> callback)
    {
        foreach (var used in mRefAbList)
            callback(name, used);
    }

    public void StartLoadAb()
    {
        AbState = ETaskState.Loading;
        mCost.Start();
    }

    public void SetAssetBundle(Bundle? bundle)
    {
        AssetBundle = bundle;
        if (bundle is null)
            EngineLog.Error($"AssetBundle Load error is null:{name}");
    }

    public void CompleteLoadAb()
    {
        if (AbState == ETaskState.Done)
        {
            EngineLog.Error($"{name}:资源多次加载,请检查加载逻辑");
            return;
        }
        mCost.Stop();
        AbState = ETaskState.Done;
        OnLoadComplete?.Invoke(this);
    }

    /// <param name="force">Also destroys every object that was loaded from it.</param>
    public void Unload(bool force)
    {
        if (AssetBundle is null)
            return;
        IsDoneSelf = false;
        AbState = ETaskState.New;
        mRefAbList.Clear();
        AssetBundle.Unload(destroyAssets: force);
        AssetBundle = null;
        AbStream?.Dispose();
        AbStream = null;
    }

    public override string ToString() => name;
}
