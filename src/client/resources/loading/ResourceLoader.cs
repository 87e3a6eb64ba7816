namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Opens the bundles that an asset needs and loads it, keeping one record for each asset and each bundle.</summary>
public sealed partial class ResourceLoader : IResourceLoader
{
    readonly FileDependenceDefault mFileDependence;
    readonly Dictionary<string, AssetLoadedInfo> mAssetInfoMap = [];
    readonly Dictionary<object, AssetLoadedInfo> mLoadedObj2InfoMap = [];
    readonly Dictionary<string, AbLoadedInfo> mAbInfoMap = [];

    /// <summary>The assets whose bundles are still opening.</summary>
    readonly List<AssetLoadedInfo> AssetDepQue = [];

    /// <summary>For each dependency asset, the assets that were loaded with it.</summary>
    readonly RefCounter<string> mLoadRefCounter = new();

    /// <summary>For each bundle, the bundles that depend on it by the manifest.</summary>
    readonly RefCounter<string> mAbRefCounter = new();

    readonly TaskManager<AbLoadedInfo> AbLoadTaskPool = new();
    readonly TaskManager<AssetLoadedInfo> AssetLoadTaskPool = new();

    public ResourceLoader(FileDependenceDefault fileDependence)
    {
        mFileDependence = fileDependence;
        AbLoadTaskPool.SetAgentNewAction(() => new AbLoadAgent(fileDependence));
        AssetLoadTaskPool.SetAgentNewAction(() => new AssetLoadAgent(this));
    }

    public int AgentCount => AssetLoadTaskPool.AgentCount;

    /// <summary>No request is outstanding.</summary>
    public bool IsIdle => AssetDepQue.Count == 0 && AssetLoadTaskPool.IsIdle;

    public IReadOnlyCollection<string> AssetNames => mAssetInfoMap.Keys;

    public IReadOnlyCollection<string> BundleNames => mAbInfoMap.Keys;

    public bool IsAssetLoadComplete(string assetName) => GetAssetLoadedInfo(assetName) is not null;

    public AssetLoadedInfo? GetAssetLoadedInfo(string assetName) =>
        mAssetInfoMap.GetValueOrDefault(assetName) is { State: AstState.Done } record ? record : null;

    public AssetLoadedInfo? GetAssetLoadedInfoByObj(object asset) => mLoadedObj2InfoMap.GetValueOrDefault(asset);

    public void LoadAsset(AssetLoadInfo info)
    {
        UnloadMap.Remove(info.name);
        if ((mAssetInfoMap.GetValueOrDefault(info.name) ?? BeginLoad(info)) is not { } record)
            return;

        info.isLoaded = record.State == AstState.Done;
        if (info.isLoaded)
            info.LoadSuccess(record.Source);
        else
            record.InstanceTasks.Add(info);
    }

    /// <summary>Opens only the asset's own bundle, and counts no reference to it.</summary>
    public EngineObject? LoadAssetSync(string assetName)
    {
        if (mFileDependence.GetAssetInfo(assetName) is not { AssetBundleName: var name })
            return null;
        if (!mAbInfoMap.TryGetValue(name, out var bundle))
            mAbInfoMap[name] = bundle = new AbLoadedInfo(name);
        if (!bundle.IsDoneSelf)
            bundle.SetAssetBundle(FileDependenceDefault.Open(mFileDependence.PathOf(name)));
        return bundle.AssetBundle?.Load(assetName);
    }

    public void Update(float dt)
    {
        AbLoadTaskPool.Update(dt);
        if (AssetDepQue.Count > 0)
            AssetDepQue.RemoveAll(TryStartObjectLoad);
        AssetLoadTaskPool.Update(dt);
    }

    public void LogRefAsset() => LogReferences(nameof(LogRefAsset), referenced: true);

    public void LogNoRefAsset() => LogReferences(nameof(LogNoRefAsset), referenced: false);

    /// <summary>Whether a dependant must still wait for this asset. One that cannot be loaded holds nobody up.</summary>
    internal bool IsAwaited(string assetName) => mAssetInfoMap.GetValueOrDefault(assetName) is { IsSelfDone: false };

    /// <summary>Answers the requests of a record. A failed one is dropped, so that a later request tries again.</summary>
    internal void Complete(AssetLoadedInfo record)
    {
        record.State = AstState.Done;
        if (record.Error is not null)
            Unload(record);
        else if (record.Source is not null)
            mLoadedObj2InfoMap[record.Source] = record;

        foreach (var request in record.InstanceTasks)
        {
            if (record.Error is null)
                request.LoadSuccess(record.Source);
            else
                request.LoadFailed(record.Error);
        }
        record.InstanceTasks.Clear();
    }

    /// <returns>The new record; null when the request has failed already.</returns>
    AssetLoadedInfo? BeginLoad(AssetLoadInfo info)
    {
        switch (mFileDependence.GetAssetInfo(info.name))
        {
            case null:
                info.LoadFailed("not find asset info,check assetMap.clv");
                return null;
            case var row when !row.DepAbList.Contains(row.AssetBundleName):
                var error = $"Not find asset {info.name}. in ab";
                EngineLog.Error(error);
                info.LoadFailed(error);
                return null;
            case var row:
                HoldBundles(row);
                AssetDepQue.Add(mAssetInfoMap[row.Name] = new AssetLoadedInfo(row, info));
                return mAssetInfoMap[row.Name];
        }
    }

    void HoldBundles(AssetInfo row)
    {
        foreach (var name in row.DepAbList)
        {
            if (!mAbInfoMap.TryGetValue(name, out var bundle))
                AbLoadTaskPool.AddTask(mAbInfoMap[name] = bundle = new AbLoadedInfo(name));
            bundle.mRefByAssetList.Add(row.Name);
            if (name != row.AssetBundleName)
                bundle.mRefByAbList.Add(row.AssetBundleName);
        }
        foreach (var dependency in mFileDependence.GetAbDependence(row.AssetBundleName))
            mAbRefCounter.AddRef(dependency, row.AssetBundleName);
    }

    bool TryStartObjectLoad(AssetLoadedInfo record)
    {
        if (!Array.TrueForAll(record.Row.DepAbList, name => mAbInfoMap[name].IsDoneSelf))
            return false;
        (record.Ab, record.State) = (mAbInfoMap[record.Row.AssetBundleName].AssetBundle, AstState.InLoadQue);
        AssetLoadTaskPool.AddTask(record);
        foreach (var dependency in record.Row.DependenceList)
            mLoadRefCounter.AddRef(dependency, record.Name);
        return true;
    }

    void LogReferences(string title, bool referenced)
    {
        EngineLog.Info($"{title} Start");
        foreach (var entry in mLoadRefCounter.CountMap.Values.Where(entry => entry.Count > 0 == referenced))
            EngineLog.Info(entry);
        EngineLog.Info($"{title} End");
    }
}
