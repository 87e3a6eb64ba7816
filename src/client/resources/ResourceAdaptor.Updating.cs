/*
 * Forwards the version, check, download and unload operations to Component, which keeps their
 * state; nothing is stored here. Only SetCurrentVariant alters its argument on the way. The checks
 * and downloads report through callbacks, which are passed on unwrapped.
 */
namespace Halvrin.Tavrune.Client.Resources;

// The resource component's other operations, so that the start-up and the scripts need only one door.
public sealed partial class ResourceAdaptor
{
    public ResourceManager ResourceManager => Component.ResourceManager;

    public string UpdatePrefixUri { get => Component.UpdatePrefixUri; set => Component.UpdatePrefixUri = value; }

    /// <summary>
    /// An empty text becomes null, so a caller that has only strings can still ask for no variant;
    /// "hd" would pass unchanged.
    /// </summary>
    public void SetCurrentVariant(string? currentVariant) => Component.SetCurrentVariant(currentVariant is "" ? null : currentVariant);

    public void RequestUnloadAll() => Component.RequestUnloadAll();

    public void UnloadUnusedAssets(bool performGCCollect) => Component.UnloadUnusedAssets(performGCCollect);

    public void ForceUnloadUnusedAssets(bool performGCCollect) => Component.ForceUnloadUnusedAssets(performGCCollect);

    public int CheckVersionList(int latestInternalResourceVersion, Action<CheckVersionListResult> callback) =>
        Component.CheckVersionList(latestInternalResourceVersion, callback);

    /// <inheritdoc cref="ResourceComponent.UpdateVersionList"/>
    public void UpdateVersionList(int versionListLength, Action<string, string> onSuccess, Action<string, string> onFailure) =>
        Component.UpdateVersionList(versionListLength, onSuccess, onFailure);

    /// <summary>
    /// When failed is left out, null is handed on, and this layer itself reports nothing about a
    /// check that fails.
    /// </summary>
    public void CheckResources(ResourcesChecked callback, Action<string>? failed = null) => Component.CheckResources(callback, failed);

    public void CheckResourcesByTags(List<int> tagList, ResourcesChecked callback, Action<string>? failed = null) =>
        Component.CheckResourcesByTags(tagList, callback, failed);

    public void CalcNativeResourceMd5(ResourcesChecked callback, Action<string>? failed = null) =>
        Component.CalcNativeResourceMd5(callback, failed);

    /// <summary>
    /// Takes no list of its own: run a check first, since the download covers what the last one
    /// listed.
    /// </summary>
    public void UpdateResources(ResourcesUpdated callback) => Component.UpdateResources(callback);
}
