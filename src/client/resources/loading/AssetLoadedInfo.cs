namespace Halvrin.Tavrune.Client.Resources.Loading;

public enum AstState
{
    /// <summary>The asset map does not name it.</summary>
    None,
    New,
    Inited,
    WaitDepAbs,
    DoneDepAbs,
    InLoadQue,
    Loading,

    /// <summary>Its own object is in; the assets it depends on are not.</summary>
    WaitDependence,
    Done,
    Unloaded,
}

/// <summary>An asset from its first request until it is unloaded; all requests for it share this record.</summary>
public class AssetLoadedInfo(string name)
{
    public string Name => name;

    /// <summary>Every asset loads as a plain engine object, whatever type was asked for.</summary>
    public Type AssetType { get; internal set; } = typeof(EngineObject);

    public AstState State { get; private set; } = AstState.New;

    /// <summary>Nothing sets it: objects always load one by one.</summary>
    public bool IsLoadAll { get; internal set; }

    /// <summary>The asset's own bundle, set before its load starts; none when it did not open.</summary>
    public Bundle? Ab { get; internal set; }

    public Action<AssetLoadedInfo>? OnLoadComplete { get; set; }

    /// <summary>Not used.</summary>
    public Action<AssetLoadedInfo>? OnAssetInstance { get; set; }

    /// <summary>Not used beyond <see cref="HasFreeItem"/>.</summary>
    public ObjectPool<EngineObject>? Pool { get; set; }

    public LinkedList<AssetLoadInfo> InstanceTasks { get; } = new();

    /// <summary>The assets that it still waits for.</summary>
    public HashSet<string> mDependence { get; } = [];

    /// <summary>The bundles that it still waits for.</summary>
    public HashSet<string> mDepAbs { get; } = [];

    public StopwatchU mCost { get; } = new(0);
    public float CostTimeMs => mCost.Cost * 1000;
    public bool isSpriteAtlas { get; } = name.EndsWith(".spriteatlas", StringComparison.OrdinalIgnoreCase);
    public bool isOgg { get; } = name.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase);
    public bool isStoreInPool { get; internal set; }
    public bool isScene { get; } = name.EndsWith(World.SceneExtension, StringComparison.OrdinalIgnoreCase);

    /// <summary>The loaded object; none for a scene.</summary>
    public EngineObject? Source { get; private set; }

    public bool IsSelfDone => State > AstState.Loading;
    public bool IsDone => State == AstState.Done;
    public bool IsDepAbsDone => mDepAbs.Count == 0;
    public bool IsAllDone => State >= AstState.WaitDependence && mDependence.Count == 0;
    public bool HasFreeItem => Pool?.HasFreeItem ?? false;

    /// <summary>Why the load gave nothing; null while nothing went wrong.</summary>
    internal string? Error { get; set; }

    public AssetLoadInfo AddInstanceTask(AssetLoadInfo request)
    {
        InstanceTasks.AddLast(request);
        return request;
    }

    /// <summary>Hands every waiting request to the callback in order, and then forgets them.</summary>
    public virtual void HandleInstanceTask(Action<AssetLoadInfo> callback)
    {
        while (InstanceTasks.First is { } first)
        {
            InstanceTasks.RemoveFirst();
            callback(first.Value);
        }
    }

    public bool AddDependenceAsset(string asset) => mDependence.Add(asset);

    public bool RemoveDependenceAsset(string asset) => mDependence.Remove(asset);

    public bool AddDepAb(string bundle) => mDepAbs.Add(bundle);

    public bool RemoveDepAb(string bundle) => mDepAbs.Remove(bundle);

    public bool OnAbDone(string bundle) => RemoveDepAb(bundle);

    public void StartLoadAsset()
    {
        State = AstState.Loading;
        mCost.Start();
    }

    public void OnLoadAssetUpdate(float progress)
    {
        foreach (var request in InstanceTasks)
            request.progress = progress;
    }

    public void CompleteLoadAsset()
    {
        State = AstState.Done;
        OnLoadComplete?.Invoke(this);
        mCost.Stop();
    }

    public virtual void Unload()
    {
        State = AstState.Unloaded;
        Source = null;
    }

    public void SetState(AstState state) => State = state;

    public void SetSource(EngineObject? source) => Source = source;

    public override string ToString() => Name;
}

/// <summary>The record of a scene file, which loads beside the other scenes.</summary>
public sealed class SceneLoadedInfo(string name) : AssetLoadedInfo(name);

public static class AssetLoadedInfoEx
{
    public static bool IsScene(this AssetLoadedInfo? record) => record is SceneLoadedInfo;
}
