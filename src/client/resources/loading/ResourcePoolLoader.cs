namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Answers finished loads within a budget for each frame, since requesters often instantiate what they get.</summary>
public sealed class ResourcePoolLoader(ResourceLoader loader) : IResourceLoader
{
    const float BudgetSeconds = 0.03f;

    readonly Queue<AssetLoadInfo> finished = [];
    readonly StopwatchU budget = new(BudgetSeconds);

    public ResourceLoader RawLoader => loader;

    /// <summary>The instances of templates that were requested as pooled. A requester gives one back by recycling it here.</summary>
    public SceneObjectPoolManager Pool => field ??= CreatePool();

    public int AgentCount => loader.AgentCount;

    public bool IsAssetLoadComplete(string assetName) => loader.IsAssetLoadComplete(assetName);

    public void LoadAsset(AssetLoadInfo info)
    {
        if (info.OnCompleteE is not null)
            info.OnPreCompleteE = finished.Enqueue;
        loader.LoadAsset(info);
    }

    public EngineObject? LoadAssetSync(string assetName) => loader.LoadAssetSync(assetName);

    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (loader.GetAssetLoadedInfoByObj(asset) is { } record)
            UnloadAsset(record.Name);
    }

    /// <summary>A pooled template stays, since its pool goes on making instances of it.</summary>
    public void UnloadAsset(string assetName)
    {
        if (loader.GetAssetLoadedInfo(assetName) is { isStoreInPool: false })
            loader.UnloadAsset(assetName);
    }

    public void UnloadAb(string abName) => loader.UnloadAb(abName);

    public void UnloadScene(string sceneAssetName, Action? onComplete) => loader.UnloadScene(sceneAssetName, onComplete);

    public void Update(float dt)
    {
        loader.Update(dt);
        budget.Start();

        // Only those that are waiting now: a callback that asks again must not keep the frame from ending.
        for (var due = finished.Count; due > 0; due--)
        {
            Answer(finished.Dequeue());
            if (budget.Check())
                break;
        }
        if (loader.IsIdle && finished.Count == 0)
            loader.UpdateUnloadTask();
    }

    static SceneObjectPoolManager CreatePool()
    {
        var root = SceneObjectUtility.FindOrNew("ResourcePool", keepAcrossScenes: true);
        root.Active = false;
        return new SceneObjectPoolManager(root.Transform);
    }

    void Answer(AssetLoadInfo request)
    {
        try
        {
            if (request is { isStoreInPool: true, asset: SceneObject template })
                request.asset = Pool.GetOrAddPool(request.name, template);
            request.Complete();
        }
        finally
        {
            request.Clear();
        }
    }
}
