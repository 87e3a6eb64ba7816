/*
 * Turns requests for assets into opened bundles, a loaded object and an answer for each requester.
 * LoadAsset finds or makes the asset's record and queues the bundles it needs in AbLoadTaskPool.
 * Finished bundles gather in AbDoneQue; Update passes the news to the assets through OnBundleDone,
 * and a record with no bundle left to wait for goes to AssetLoadTaskPool. Complete then answers
 * the requests that the record has collected. The steps share the record's state and maps keyed by
 * name, and a load that waits for bundles gets no further unless Update is called.
 */
namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Opens the bundles that an asset needs and loads it, keeping one record for each asset and each bundle.</summary>
public sealed partial class ResourceLoader : IResourceLoader
{
    readonly FileDependenceDefault mFileDependence;
    readonly ResourceManager mFileRouter;

    /// <summary>The assets whose load completed and that are still held.</summary>
    readonly Dictionary<string, AssetLoadedInfo> mLoadedMap = [];

    /// <summary>
    /// Leads from a loaded object back to its record. Complete leaves out scenes and records
    /// without a source.
    /// </summary>
    readonly Dictionary<object, AssetLoadedInfo> mLoadedObj2InfoMap = [];
    /// <summary>
    /// A record enters when its open is queued or when LoadAssetSync opens it directly, so being
    /// listed does not mean that the bundle is open.
    /// </summary>
    readonly Dictionary<string, AbLoadedInfo> mAbInfoMap = [];

    /// <summary>Every asset requested and not yet unloaded, in any state.</summary>
    readonly Dictionary<string, AssetLoadedInfo> mAssetInfoMap = [];

    /// <summary>The bundles that finished opening since the last step.</summary>
    readonly HashSet<AbLoadedInfo> AbDoneQue = [];

    readonly HashSet<AbLoadedInfo> AbRefDirtyList = [];

    /// <summary>The assets that are waiting for fewer bundles than before.</summary>
    readonly HashSet<AssetLoadedInfo> AssetDepQue = [];

    /// <summary>The requests not answered yet, by asset name.</summary>
    readonly Counter<string> mLoadCounter = new();

    /// <summary>For each dependency asset, the assets that started loading with it.</summary>
    readonly RefCounter<string> mLoadRefCounter = new();

    /// <summary>For each bundle, the bundles that depend on it by the manifest.</summary>
    readonly RefCounter<string> mAbRefCounter = new();

    public ResourceLoader(ResourceManager fileRouter, FileDependenceDefault fileDependence)
    {
        (mFileRouter, mFileDependence) = (fileRouter, fileDependence);
        AbLoadTaskPool.SetAgentNewAction(() => new AbLoadAgent(fileRouter, fileDependence));
        AssetLoadTaskPool.SetAgentNewAction(() => new AssetLoadAgent(fileRouter, this));
    }

    public TaskManager<AbLoadedInfo> AbLoadTaskPool { get; } = new();
    public TaskManager<AssetLoadedInfo> AssetLoadTaskPool { get; } = new();

    public int AgentCount => AssetLoadTaskPool.AgentCount;

    /// <summary>No request is outstanding.</summary>
    public bool IsIdle => mLoadCounter.Count == 0;

    /// <summary>
    /// A live view: a LoadAsset that adds a record while this is enumerated breaks the enumeration.
    /// BundleNames is a copy and has no such limit.
    /// </summary>
    public IReadOnlyCollection<string> AssetNames => mAssetInfoMap.Keys;

    public IReadOnlyCollection<string> BundleNames => [.. mAbInfoMap.Keys];

    public bool IsAssetLoadComplete(string assetName) => mLoadedMap.ContainsKey(assetName);

    /// <summary>Always true; only a load finds out.</summary>
    public bool HasAsset(string assetName) => true;

    /// <summary>Has no effect: assets go when their last holder releases them.</summary>
    public void RequestUnloadAll() { }

    public void Shutdown() { }

    public AssetLoadedInfo? GetAssetLoadedInfo(string assetName) => mLoadedMap.GetValueOrDefault(assetName);

    public AssetLoadedInfo? GetAssetLoadedInfoByObj(object asset) => mLoadedObj2InfoMap.GetValueOrDefault(asset);

    public void LoadAsset(AssetLoadInfo info)
    {
        var name = info.name;
        // Counted before anything can answer, because Complete takes one count off for each
        // request it answers and IsIdle relies on the balance.
        mLoadCounter.Add(name);
        UnloadMap.Remove(name);
        var record = mAssetInfoMap.GetValueOrDefault(name) ?? NewRecord(info);
        record.AddInstanceTask(info);

        // In WaitDepAbs, DoneDepAbs and InLoadQue no case applies: the load is under way and the
        // request only joins the record. Two requests made before the asset is loaded give a count
        // of 2, one load and two answers.
        switch (record.State)
        {
            case AstState.None:
                Complete(record);
                break;
            case AstState.New:
                EngineLog.Error($"stateEror:{name}");
                RequestBundles(record, info);
                break;
            case AstState.Inited:
                RequestBundles(record, info);
                break;
            case AstState.Done:
                // The object is already held, so this request goes straight to Complete and does
                // not wait for Update.
                info.isLoaded = true;
                Complete(record);
                break;
        }
    }

    /// <summary>Opens only the asset's own bundle, and counts no reference to it, so that the bundle stays.</summary>
    public EngineObject? LoadAssetSync(string assetName)
    {
        var name = mFileDependence.GetAssetBundleName(assetName);
        if (name.Length == 0)
            return null;
        if (mAbInfoMap.TryGetValue(name, out var record) && record.IsDoneSelfAndDependence)
            return record.AssetBundle?.Load(assetName);

        // A pending open keeps its record; its agent completes it.
        var pending = record is not null;
        record ??= new AbLoadedInfo(name) { OnLoadComplete = done => AbDoneQue.Add(done) };
        record.SetAssetBundle(FileDependenceDefault.Open(AbLoadAgent.PathOf(mFileRouter, mFileDependence, name)));
        record.IsDoneSelf = true;
        if (!pending)
        {
            // This record never goes to the task pool, so no agent would mark it. Done makes
            // RequestBundles put it in AbDoneQue for later assets, which would otherwise wait for
            // an open that was never queued.
            record.AbState = ETaskState.Done;
            mAbInfoMap.Add(name, record);
        }
        return record.AssetBundle?.Load(assetName);
    }

    public void Update(float dt)
    {
        // Bundles step first and assets last, so that an asset whose last bundle opens in this
        // call can enter the asset pool and be stepped in the same call.
        AbLoadTaskPool.Update(dt);
        foreach (var bundle in AbDoneQue)
            bundle.HandDepByAsset(OnBundleDone);
        AbDoneQue.Clear();
        foreach (var record in AssetDepQue)
        {
            // With bundles a and b, the opening of a alone leaves the record waiting; it is queued
            // here again when b is done. The state test keeps a record that has already moved on
            // from starting twice.
            if (record is { IsDepAbsDone: true, State: AstState.WaitDepAbs })
            {
                record.SetState(AstState.DoneDepAbs);
                record.Ab = mAbInfoMap.TryGetValue(mFileDependence.GetAssetBundleName(record.Name), out var own) ? own.AssetBundle : null;
                StartAssetLoad(record);
            }
        }
        AssetDepQue.Clear();
        AbRefDirtyList.Clear();
        AssetLoadTaskPool.Update(dt);
    }

    /// <summary>Reports the dependency assets that lost their last referrer since the last unload pass.</summary>
    public void CheckAssetRef(Action<string> callback)
    {
        if (IsIdle)
            return;
        foreach (var name in mLoadRefCounter.ChangedSet)
        {
            if (mLoadRefCounter.GetRefCount(name) == 0)
                callback(name);
        }
    }

    public void LogRefAsset() => LogReferences(nameof(LogRefAsset), referenced: true);

    public void LogNoRefAsset() => LogReferences(nameof(LogNoRefAsset), referenced: false);

    /// <summary>Whether a dependant must still wait for this asset. One that cannot be loaded holds nobody up.</summary>
    internal bool IsAwaited(string assetName) =>
        mAssetInfoMap.GetValueOrDefault(assetName) is { IsSelfDone: false, State: > AstState.Inited } record && record.Error is null;

    AssetLoadedInfo NewRecord(AssetLoadInfo info)
    {
        // The pooling flag comes from the request that creates the record, and a scene does not
        // take it.
        AssetLoadedInfo record = info.isScene ? new SceneLoadedInfo(info.name) : new AssetLoadedInfo(info.name) { isStoreInPool = info.isStoreInPool };
        record.OnLoadComplete = Complete;
        record.mDependence.Clear();
        if (mFileDependence.GetAssetInfo(info.name) is { } row)
        {
            record.mDependence.UnionWith(row.DependenceList);
            record.SetState(AstState.Inited);
        }
        else
        {
            record.SetState(AstState.None);
        }
        mAssetInfoMap[info.name] = record;
        return record;
    }

    void RequestBundles(AssetLoadedInfo record, AssetLoadInfo info)
    {
        info.isLoaded = false;
        var name = record.Name;
        var own = mFileDependence.GetAssetBundleName(name);
        // No bundle list counts as an empty one, so the test below fails the request.
        var bundles = mFileDependence.GetDepAbs(name) ?? [];
        if (!bundles.Contains(own))
        {
            var error = $"Not find asset {name}. in ab";
            EngineLog.Error(error);
            // Complete is not called on this path, so the count and the queued request are taken
            // back here; a count left over would keep IsIdle false. The record stays as it was,
            // and a later request repeats the test.
            mLoadCounter.Remove(name);
            record.InstanceTasks.Remove(info);
            info.LoadFailed(error);
            return;
        }

        foreach (var bundleName in bundles)
        {
            var bundle = GetOrNewBundle(bundleName);
            bundle.AddRefByAsset(name);
            bundle.AddDepByAsset(name);
            record.AddDepAb(bundleName);
            // An open bundle has no completion still to come, so it is queued again to let the
            // next Update tell this asset.
            if (bundle.AbState == ETaskState.Done)
                AbDoneQue.Add(bundle);
        }
        var ownRecord = GetOrNewBundle(own);
        foreach (var dependency in mFileDependence.GetAbDependence(own))
            mAbRefCounter.AddRef(dependency, own);
        // Links the asset's own bundle with the others in both directions. For bundles a, b and c
        // with a as own, a refers to b and c, and each of them is referred to by a. The loop above
        // has made all the records, so the lookup by key succeeds.
        foreach (var bundleName in bundles.Where(bundleName => bundleName != own))
        {
            ownRecord.AddRefAb(bundleName);
            mAbInfoMap[bundleName].AddRefByAb(own);
        }
        // Setting this last is early enough: a finished open only enters AbDoneQue, and the record
        // is not examined before Update.
        record.SetState(AstState.WaitDepAbs);
    }

    AbLoadedInfo GetOrNewBundle(string name)
    {
        if (mAbInfoMap.TryGetValue(name, out var bundle))
            return bundle;
        bundle = new AbLoadedInfo(name) { OnLoadComplete = done => AbDoneQue.Add(done), AbState = ETaskState.Waite };
        mAbInfoMap.Add(name, bundle);
        // The record is in the map before the task is queued, so another asset that needs the
        // bundle shares this open.
        AbLoadTaskPool.AddTask(bundle);
        return bundle;
    }

    void OnBundleDone(string bundle, string asset)
    {
        // The asset may have been dropped while its bundle was opening; there is then nobody to
        // tell.
        if (mAssetInfoMap.GetValueOrDefault(asset) is not { } record)
            return;
        record.OnAbDone(bundle);
        AssetDepQue.Add(record);
    }

    void StartAssetLoad(AssetLoadedInfo record)
    {
        // Relies on the order of the AstState values, as IsAwaited does: InLoadQue and everything
        // above it count as already queued.
        if (record.State >= AstState.InLoadQue)
        {
            EngineLog.Error($"{record.Name} ready in AssetLoadTask List");
            return;
        }
        record.SetState(AstState.InLoadQue);
        AssetLoadTaskPool.AddTask(record);
        foreach (var dependency in mFileDependence.FindAsset(record.Name)?.DependenceList ?? [])
            mLoadRefCounter.AddRef(dependency, record.Name);
    }

    /// <summary>Answers the requests of a record. A failed one is dropped, so that a later request tries again.</summary>
    void Complete(AssetLoadedInfo record)
    {
        var name = record.Name;
        var failed = record.Error is not null;
        // Dropped before the answers go out, so that a requester that asks again from its callback
        // does not meet the failed record.
        if (failed)
            Drop(record);
        else if (mLoadCounter.Contain(name) && !mLoadedMap.ContainsKey(name) && record.State != AstState.None)
        {
            // Entered before the answers, so that a requester can already look the asset up in its
            // callback. The conditions above skip an asset that nobody is waiting for, one entered
            // earlier and one without asset info.
            mLoadedMap[name] = record;
            if (!record.IsScene() && record.Source is not null)
                mLoadedObj2InfoMap[record.Source] = record;
        }

        record.HandleInstanceTask(request =>
        {
            // A missing count is only logged; the request still gets its answer.
            if (!mLoadCounter.Remove(name))
                EngineLog.Error($"资源加载配对异常:{name}");
            if (record.State == AstState.None)
                request.LoadFailed("not find asset info,check assetMap.clv");
            else if (failed)
                request.LoadFailed(record.Error!);
            else
                request.LoadSuccess(record.Source);
        });
    }

    void LogReferences(string title, bool referenced)
    {
        EngineLog.Info($"{title} Start");
        // The comparison with zero is made first: an entry with Count 2 is logged when referenced
        // is true, one with Count 0 when it is false.
        foreach (var entry in mLoadRefCounter.CountMap.Values.Where(entry => entry.Count > 0 == referenced))
            EngineLog.Info(entry.ToString());
        EngineLog.Info($"{title} End");
    }
}
