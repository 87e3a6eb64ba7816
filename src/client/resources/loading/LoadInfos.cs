namespace Halvrin.Tavrune.Client.Resources.Loading;

public delegate void AssetLoadA1(AssetLoadInfo info);

/// <summary>A request for something that loads by name, and its outcome.</summary>
public abstract class BaseLoadInfo<T> where T : BaseLoadInfo<T>
{
    protected BaseLoadInfo(string name) => this.name = string.Intern(name);

    /// <summary>The key of the request everywhere.</summary>
    public string name { get; internal set; }

    public float progress { get; internal set; }
    public float cost { get; protected set; }
    public bool success { get; private set; }
    public string error { get; private set; } = "";

    /// <summary>Carried for the caller, untouched.</summary>
    public object? userData { get; set; }

    public virtual void Start() { }

    public virtual void Complete() { }

    public virtual void PreComplete() { }

    public virtual void Success()
    {
        (progress, error, success) = (1, "", true);
        PreComplete();
    }

    /// <summary>The progress stays where the load left it.</summary>
    public virtual void Failed(string error)
    {
        (this.error, success) = (error, false);
        PreComplete();
    }
}

/// <summary>A request whose cost the engine's clock measures.</summary>
public abstract class BaseEngineLoadInfo<T>(string name) : BaseLoadInfo<T>(name) where T : BaseLoadInfo<T>
{
    protected readonly StopwatchU mMonitor = new(0);

    public override void Start() => mMonitor.Start();

    public override void Complete()
    {
        mMonitor.Stop();
        cost = mMonitor.Cost;
    }
}

/// <summary>One request for an asset or a scene, and its answer.</summary>
public sealed class AssetLoadInfo(string name, AssetLoadA1? onComplete = null) : BaseEngineLoadInfo<AssetLoadInfo>(name)
{
    public AssetLoadInfo(string name, Action<AssetLoadInfo>? onComplete)
        : this(name, onComplete is null ? null : new AssetLoadA1(onComplete))
    {
    }

    /// <summary>Not read by the resource system.</summary>
    public string? path { get; set; }

    /// <summary>What the caller asked for; every asset loads as a plain engine object all the same.</summary>
    public Type? type { get; set; }

    /// <summary>The request is for a scene file, which is loaded beside the others.</summary>
    public bool isScene { get; init; }

    public bool isSpriteAtlas { get; init; }

    /// <summary>The answer came from an asset that was loaded already.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>The answer is to be an instance from the template's pool, and not the template.</summary>
    public bool isStoreInPool { get; init; }

    public EngineObject? asset { get; internal set; }

    /// <summary>Not filled by the resource system.</summary>
    public EngineObject[]? assetAll { get; set; }

    /// <summary>Not filled by the resource system.</summary>
    public List<string>? dependenceList { get; set; }

    /// <summary>The loader's hook, which decides when the requester hears of the outcome.</summary>
    public AssetLoadA1? OnPreCompleteE { get; set; }

    public AssetLoadA1? OnCompleteE { get; set; } = onComplete;

    public override void PreComplete() => OnPreCompleteE?.Invoke(this);

    // The cost is not measured here: the answer may wait for a later frame, which is no part of the load.
    public override void Complete() => OnCompleteE?.Invoke(this);

    public void LoadSuccess(EngineObject? loaded)
    {
        asset = loaded;
        Success();
    }

    public void LoadFailed(string reason) => Failed(reason);

    public void Clear() => (asset, assetAll, OnCompleteE, OnPreCompleteE) = (null, null, null, null);
}
