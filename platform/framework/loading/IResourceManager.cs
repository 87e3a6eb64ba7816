using Halvrin.Tavrune.Framework.Scenes;

namespace Halvrin.Tavrune.Framework.Loading;

/// <summary>What a check of the version list found.</summary>
public enum CheckVersionListResult
{
    Updated,
    NeedUpdate,
    Error,
}

/// <summary>Resources that are updated together, by name.</summary>
public interface IResourceGroup
{
    string Name { get; }
}

/// <param name="totalZipLength">What is to be fetched; the same as the length where files travel as they are.</param>
public delegate void ResourcesChecked(int removedCount, int updateCount, long totalLength, long totalZipLength);

/// <param name="resourceGroup">The group that was updated, or null for all that the last check found.</param>
public delegate void ResourcesUpdated(IResourceGroup? resourceGroup, bool result);

/// <param name="Success">Receives the path of the saved list and its address.</param>
/// <param name="Failure">Receives the address and the error.</param>
public sealed record UpdateVersionListCallbacks(Action<string, string> Success, Action<string, string>? Failure = null);

/// <summary>A report on the update of one resource.</summary>
public sealed class ResourceUpdateEventArgs(
    string name, string downloadPath, string downloadUri, int currentLength, int zipLength, object? userData) : EventArgs
{
    public string Name => name;
    public string DownloadPath => downloadPath;
    public string DownloadUri => downloadUri;
    public int CurrentLength => currentLength;
    public int ZipLength => zipLength;
    public object? UserData => userData;
}

/// <summary>The module that finds, updates and loads the resources: assets by name, and scene files.</summary>
public interface IResourceManager : ISceneLoader
{
    /// <summary>The root of the files that came with the application.</summary>
    string ReadOnlyPath { get; }

    /// <summary>The root of the files that were fetched.</summary>
    string ReadWritePath { get; }

    string? ApplicableGameVersion { get; set; }

    int InternalResourceVersion { get; set; }

    /// <summary>Where updates are fetched from.</summary>
    string UpdatePrefixUri { get; set; }

    int ResourceGroupCount { get; }

    IResourceGroup? UpdatingResourceGroup { get; }

    int UpdateCandidateCount { get; }

    event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateStart;

    event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateChanged;

    event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateSuccess;

    event EventHandler<ResourceUpdateEventArgs>? ResourceUpdateFailure;

    void SetReadOnlyPath(string path);

    void SetReadWritePath(string path);

    void SetCurrentVariant(string? currentVariant);

    void SetObjectPoolManager(object? objectPoolManager);

    void SetDownloadManager(object? downloadManager);

    void SetDecryptResourceCallback(Delegate? decryptResourceCallback);

    void SetResourceHelper(SceneObject? resourceHelper);

    void AddLoadResourceAgentHelper(SceneObject? loadResourceAgentHelper);

    bool HasResourceGroup(string resourceGroupName);

    IResourceGroup GetResourceGroup();

    IResourceGroup GetResourceGroup(string resourceGroupName);

    /// <summary>Until this completes, requests for assets wait.</summary>
    void InitResources(Action callback, Action<string>? failed = null);

    /// <returns>1: the check has begun.</returns>
    int CheckVersionList(int latestInternalResourceVersion, Action<CheckVersionListResult> callback);

    void UpdateVersionList(
        int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode,
        UpdateVersionListCallbacks callbacks);

    /// <param name="failed">Hears of a check that could not be made, in place of the callback.</param>
    void CheckResources(ResourcesChecked callback, Action<string>? failed = null);

    /// <summary>Downloads what the last check found.</summary>
    void UpdateResources(ResourcesUpdated callback);

    void UpdateResources(string resourceGroupName, ResourcesUpdated callback);

    bool HasAsset(string assetName);

    void LoadAsset(string assetName, AssetCallbacks callbacks);

    void LoadAsset(string assetName, Type? assetType, AssetCallbacks callbacks);

    void LoadAsset(string assetName, int priority, AssetCallbacks callbacks);

    void LoadAsset(string assetName, AssetCallbacks callbacks, object? userData);

    void LoadAsset(string assetName, Type? assetType, int priority, AssetCallbacks callbacks);

    void LoadAsset(string assetName, Type? assetType, AssetCallbacks callbacks, object? userData);

    void LoadAsset(string assetName, int priority, AssetCallbacks callbacks, object? userData);

    void LoadAsset(string assetName, Type? assetType, int priority, AssetCallbacks callbacks, object? userData);

    void UnloadAsset(object asset);

    void LoadScene(string sceneAssetName, SceneLoadCallbacks callbacks);

    void LoadScene(string sceneAssetName, int priority, SceneLoadCallbacks callbacks);

    void LoadScene(string sceneAssetName, SceneLoadCallbacks callbacks, object? userData);

    void UnloadScene(string sceneAssetName, SceneUnloadCallbacks callbacks);
}
