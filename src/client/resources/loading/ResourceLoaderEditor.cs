/*
 * Satisfies IResourceLoader without loading anything: apart from the empty Atlases and
 * RequestUnloadAll, its members throw NotImplementedException as soon as they are used.
 */
namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>The loader for assets straight from an editor's project, which no host of this client has.</summary>
public sealed class ResourceLoaderEditor : IResourceLoader
{
    /// <summary>Atlas name to path; empty.</summary>
    public Dictionary<string, string> Atlases { get; } = [];

    /// <summary>
    /// Even reading this throws, so code that only shows statistics must not be given this loader.
    /// </summary>
    public int AgentCount => throw new NotImplementedException();

    public bool HasAsset(string assetName) => throw new NotImplementedException();

    public bool IsAssetLoadComplete(string assetName) => throw new NotImplementedException();

    public void LoadAsset(AssetLoadInfo info) => throw new NotImplementedException();

    public EngineObject? LoadAssetSync(string assetName) => throw new NotImplementedException();

    public void UnloadAsset(object asset) => throw new NotImplementedException();

    public void UnloadAsset(string assetName) => throw new NotImplementedException();

    public void UnloadAb(string abName) => throw new NotImplementedException();

    /// <summary>
    /// Logs and returns where the other operations throw, so a caller carries on although nothing
    /// was unloaded.
    /// </summary>
    public void RequestUnloadAll() => EngineLog.Error("NotImplementedException :RequestUnloadAll");

    public void UnloadScene(SceneUnloadInfo info) => throw new NotImplementedException();

    /// <summary>
    /// Throws on the first step, so this loader cannot be driven by a frame loop.
    /// </summary>
    public void Update(float dt) => throw new NotImplementedException();

    public void Shutdown() => throw new NotImplementedException();
}
