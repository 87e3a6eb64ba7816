namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>One request for an asset or a scene, and its answer.</summary>
public sealed class AssetLoadInfo(string name, Action<AssetLoadInfo>? onComplete = null)
{
    public string name { get; } = string.Intern(name);

    /// <summary>The request is for a scene file, which is loaded beside the others.</summary>
    public bool isScene { get; init; }

    /// <summary>The answer is to be an instance from the template's pool, and not the template.</summary>
    public bool isStoreInPool { get; init; }

    public object? userData { get; set; }
    public float progress { get; internal set; }
    public bool success { get; private set; }
    public string error { get; private set; } = "";

    /// <summary>The asset was there already.</summary>
    public bool isLoaded { get; internal set; }

    public EngineObject? asset { get; internal set; }

    /// <summary>The loader's hook, which decides when the requester hears of the outcome.</summary>
    internal Action<AssetLoadInfo>? OnPreCompleteE { get; set; }

    internal Action<AssetLoadInfo>? OnCompleteE { get; private set; } = onComplete;

    internal void LoadSuccess(EngineObject? loaded)
    {
        (asset, progress, success) = (loaded, 1, true);
        OnPreCompleteE?.Invoke(this);
    }

    internal void LoadFailed(string reason)
    {
        (error, success) = (reason, false);
        OnPreCompleteE?.Invoke(this);
    }

    internal void Complete() => OnCompleteE?.Invoke(this);

    internal void Clear() => (asset, OnCompleteE, OnPreCompleteE) = (null, null, null);
}
