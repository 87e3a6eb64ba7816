namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Answers finished loads within a budget for each frame, since requesters often instantiate what they get.</summary>
public sealed class ResourcePoolLoader : IResourceLoader
{
    const float BudgetSeconds = 0.03f;

    readonly TaskManager<AssetLoadInfo> instanceTasks = new();
    readonly HashSet<string> sceneNames = [];

    public ResourcePoolLoader(IResourceLoader loader)
    {
        RawLoader = loader as ResourceLoader;
        instanceTasks.SetUpdateMonitor(new UnitExcuteMonitor(BudgetSeconds));
        instanceTasks.SetAgentNewAction(() => new AssetPoolCacheAgent(this));
    }

    /// <summary>None when the loader given was of another kind.</summary>
    public ResourceLoader? RawLoader { get; }

    /// <summary>The instances of templates that were requested as pooled. A requester gives one back by recycling it here.</summary>
    public SceneObjectPoolManager Pool => field ??= CreatePool();

    public int AgentCount => Raw.AgentCount;

    public bool IsAssetLoadComplete(string assetName) => Raw.IsAssetLoadComplete(assetName);

    ResourceLoader Raw => RawLoader ?? throw new InvalidOperationException("There is no asset loader behind the pool.");

    public void LoadAsset(AssetLoadInfo info)
    {
        info.name = string.Intern(info.name);
        if (info.isScene)
            sceneNames.Add(info.name);
        info.OnPreCompleteE = OnLoadEnd;
        Raw.LoadAsset(info);
    }

    public EngineObject? LoadAssetSync(string assetName) => Raw.LoadAssetSync(assetName);

    /// <summary>Always true; only a load finds out.</summary>
    public bool HasAsset(string assetName) => true;

    /// <summary>Has no effect: assets go when their last holder releases them.</summary>
    public void RequestUnloadAll() { }

    public void Shutdown() { }

    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (Raw.GetAssetLoadedInfoByObj(asset) is { } record)
            UnloadAsset(record.Name);
    }

    public void UnloadAsset(string assetName)
    {
        switch (Raw.GetAssetLoadedInfo(assetName))
        {
            case null:
                return;
            case { isStoreInPool: false }:
                Raw.UnloadAssetInternal(assetName);
                break;
            // The template itself was never handed out: the pool goes, and with it the loaded asset.
            case { Source: SceneObject }:
                Pool.RemovePool(assetName);
                Raw.UnloadAssetInternal(assetName);
                break;
            case var record:
                EngineLog.Error($"A pooled asset must be a scene object: {assetName} is {record.Source?.GetType().Name ?? "null"}.");
                break;
        }
    }

    public void UnloadAb(string abName) => Raw.UnloadAb(abName);

    public void UnloadScene(SceneUnloadInfo info) => Raw.UnloadScene(info);

    public void Update(float dt)
    {
        Raw.Update(dt);
        instanceTasks.Update(dt);
        if (Raw.IsIdle && instanceTasks.IsIdle)
            Raw.UpdateUnloadTask(dt);
    }

    static SceneObjectPoolManager CreatePool()
    {
        var root = SceneObjectUtility.FindOrNew("ResourcePool", keepAcrossScenes: true);
        root.Active = false;
        var pool = new SceneObjectPoolManager(root.Transform);
        pool.PoolCreateE += (parent, template) => new SceneObjectPool(template, parent);
        return pool;
    }

    void OnLoadEnd(AssetLoadInfo info)
    {
        // The loader fails such a request itself; this only guards the promise that every requester hears back.
        if (info is { success: true, asset: null, isScene: false })
        {
            EngineLog.Error($"InstanceError asset is null:{info.name}");
            info.OnPreCompleteE = null;
            info.LoadFailed($"{info.name} gave no object.");
        }
        if (info.OnCompleteE is not null)
            instanceTasks.AddTask(info);
    }

    /// <summary>Answers one finished request: hands out an instance when a pooled one was asked for, and clears the request.</summary>
    sealed class AssetPoolCacheAgent(ResourcePoolLoader owner) : TaskAgent<AssetLoadInfo>
    {
        public override bool Update(float dt)
        {
            var request = Task;
            try
            {
                if (request is { isStoreInPool: true, success: true })
                    request.asset = owner.Pool.GetOrAddPool(request.name, (request.asset as SceneObject)!);
                request.Complete();
            }
            finally
            {
                request.Clear();
            }
            return true;
        }
    }
}

/// <summary>A frame budget for a task manager, in real seconds from the start of its update.</summary>
public sealed class UnitExcuteMonitor(float budgetSeconds) : IMonitorAgent<AssetLoadInfo>
{
    readonly StopwatchU stopwatch = new(budgetSeconds);

    public TaskManager<AssetLoadInfo> Task => throw new NotImplementedException();

    public void Init() { }

    public void Start(TaskManager<AssetLoadInfo> manager) => stopwatch.Start();

    /// <returns>Whether the budget is spent.</returns>
    public bool Update(float dt) => stopwatch.Check();

    public void End() => throw new NotImplementedException();

    public void Reset() { }
}
