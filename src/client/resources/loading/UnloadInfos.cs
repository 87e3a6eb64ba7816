namespace Halvrin.Tavrune.Client.Resources.Loading;

public delegate void SceneUnloadA1(SceneUnloadInfo info);

/// <summary>A pending release of an asset, due when its delay has passed since the last request for it.</summary>
public class AssetUnloadInfoBase(string name, float delayTime = 0)
{
    public string name { get; } = name;
    public float delayTime { get; internal set; } = delayTime;

    /// <summary>Real seconds since start-up.</summary>
    public float reqTime { get; private set; }

    public float unloadTime => reqTime + delayTime;
    public bool canUnloadTime => unloadTime < Time.Real;

    public void SetReqTime() => reqTime = Time.Real;

    public virtual void LoadComplete() { }
}

/// <summary>A pending release of a bundle.</summary>
public sealed class AbUnloadInfo(string name) : AssetUnloadInfoBase(name);

/// <summary>The release of a scene loaded beside the others, which calls back when its objects are gone.</summary>
public sealed class SceneUnloadInfo(string name) : AssetUnloadInfoBase(name)
{
    /// <summary>The engine's unload.</summary>
    public Request? req { get; internal set; }

    public SceneUnloadA1? OnCompleteE { get; set; }

    public override void LoadComplete() => OnCompleteE?.Invoke(this);
}
