namespace Halvrin.Tavrune.Client.Resources.Loading;

public enum AstState { WaitDepAbs, InLoadQue, Loading, WaitDependence, Done }

/// <summary>An asset or scene from its first request until it is unloaded; all requests for it share this record.</summary>
public sealed class AssetLoadedInfo(AssetInfo row, AssetLoadInfo firstRequest)
{
    const float AtlasGraceSeconds = 5;
    const float SoundGraceSeconds = 30;

    public string Name => row.Name;
    public bool isScene { get; } = firstRequest.isScene;
    public bool isStoreInPool { get; } = firstRequest.isStoreInPool;
    public AstState State { get; internal set; }

    /// <summary>The loaded object; none for a scene.</summary>
    public EngineObject? Source { get; internal set; }

    internal AssetInfo Row => row;
    internal Bundle? Ab { get; set; }
    internal string? Error { get; set; }

    /// <summary>The requests that wait for this record, in order.</summary>
    internal List<AssetLoadInfo> InstanceTasks { get; } = [];

    /// <summary>Whether the object itself is in, which is all that a dependant waits for.</summary>
    internal bool IsSelfDone => State > AstState.Loading;

    /// <summary>How long the asset stays after its release, since some kinds are soon wanted again.</summary>
    internal float UnloadDelay => Path.GetExtension(Name).ToLowerInvariant() switch
    {
        ".spriteatlas" => AtlasGraceSeconds,
        ".ogg" => SoundGraceSeconds,
        _ => 0,
    };

    public override string ToString() => Name;
}
