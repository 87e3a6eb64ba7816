namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Turns asset names into loaded objects. It does not count holders: one release unloads for all.</summary>
public interface IResourceLoader
{
    int AgentCount { get; }

    /// <summary>Always true; only a load finds out.</summary>
    bool HasAsset(string assetName) => true;

    /// <summary>The asset has finished loading and is still held.</summary>
    bool IsAssetLoadComplete(string assetName);

    void LoadAsset(AssetLoadInfo info);

    EngineObject? LoadAssetSync(string assetName);

    void UnloadAsset(object asset);

    void UnloadAsset(string assetName);

    void UnloadAb(string abName);

    void RequestUnloadAll() { }

    void UnloadScene(SceneUnloadInfo info);

    void Update(float dt);

    void Shutdown() { }
}
