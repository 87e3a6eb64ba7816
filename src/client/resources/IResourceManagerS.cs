namespace Halvrin.Tavrune.Client.Resources;

/// <summary>What the start-up and the scripts reach of the resource manager beside the framework's interface.</summary>
public interface IResourceManagerS
{
    bool NeedUpdateVersion { get; set; }

    AssetBundleVersionInfo? RemoteVersionInfo { get; }

    void SetRemoteVersionInfo(AssetBundleVersionInfo info);

    AssetBundleInfo? GetRemoveFileInfo(string name);

    AssetBundleInfo? GetNativeFileInfo(string name);

    OrderedDictionary<string, AssetBundleInfo> AbInfoMap { get; }

    void AddFileInfo(AssetBundleInfo info);

    List<AssetBundleInfo> AbInfoList { get; }

    EngineObject? LoadAssetSync(string name);

    void RequestUnloadAll();
}

/// <summary>The checks and downloads that the framework's interface does not name.</summary>
public interface IResourceManagerEx
{
    void CheckResourcesByTags(List<int> tags, ResourcesChecked callback, Action<string>? failed = null);

    void CalcNativeResourceMd5(ResourcesChecked callback, Action<string>? failed = null);

    /// <summary>Downloads what the last check listed, and tells whether all of it arrived.</summary>
    void UpdateResources(ResourcesUpdated callback);
}
