namespace Halvrin.Tavrune.Client.Resources;

/// <summary>The resource system as a module of the framework, which ticks it and loads its scenes through it.</summary>
public sealed class ResourceModule : IFrameworkModule, ISceneLoader, IResourceManagerS, IResourceManagerEx
{
    public ResourceModule() => ResourceBlackboard.ResManager = Manager;

    public ResourceManager Manager { get; } = new();

    public ResourceMode ResourceMode { get; private set; }

    public void SetResourceMode(ResourceMode mode)
    {
        ResourceMode = mode;
        Manager.SetResourceMode(mode);
    }

    public bool NeedUpdateVersion { get => Manager.NeedUpdateVersion; set => Manager.NeedUpdateVersion = value; }

    public AssetBundleVersionInfo? RemoteVersionInfo => Manager.RemoteVersionInfo;

    public OrderedDictionary<string, AssetBundleInfo> AbInfoMap => Manager.AbInfoMap;

    public List<AssetBundleInfo> AbInfoList => Manager.AbInfoList;

    public void SetRemoteVersionInfo(AssetBundleVersionInfo info) => Manager.SetRemoteVersionInfo(info);

    public AssetBundleInfo? GetRemoveFileInfo(string name) => Manager.GetRemoveFileInfo(name);

    public AssetBundleInfo? GetNativeFileInfo(string name) => Manager.GetNativeFileInfo(name);

    public void AddFileInfo(AssetBundleInfo info) => Manager.AddFileInfo(info);

    public EngineObject? LoadAssetSync(string name) => Manager.ResLoader.LoadAssetSync(name);

    /// <summary>Has no effect: assets go when their last holder releases them.</summary>
    public void RequestUnloadAll() => Manager.ResLoader.RequestUnloadAll();

    public void CheckResourcesByTags(List<int> tags, ResourcesChecked callback, Action<string>? failed = null) =>
        Manager.CheckResourcesByTags(tags, Counted(callback, failed));

    public void CheckResourcesOnDemand(List<string> fileList, ResourcesChecked callback, Action<string>? failed = null) =>
        Manager.CheckResourcesOnDemand(fileList, Counted(callback, failed));

    public void CalcNativeResourceMd5(ResourcesChecked callback, Action<string>? failed = null) =>
        Manager.CalcNativeResourceMd5(Counted(callback, failed));

    public void UpdateResources(Action<bool> callback) => Manager.UpdateResources((success, _) => callback(success));

    // The framework hands these over; bundles need no helper, pool, download manager or decryption of theirs.
    public void SetCurrentVariant(string? currentVariant) { }

    public void SetObjectPoolManager(object? objectPoolManager) { }

    public void SetDownloadManager(object? downloadManager) { }

    public void SetDecryptResourceCallback(Delegate? decryptResourceCallback) { }

    public void SetResourceHelper(SceneObject? resourceHelper) { }

    public void AddLoadResourceAgentHelper(SceneObject? loadResourceAgentHelper) { }

    public int Priority => ModulePriority.Resources;

    public void LoadAsset(string assetName, AssetCallbacks callbacks, object? userData) => Manager.LoadAsset(assetName, request =>
        Answer(request, () => callbacks.Success?.Invoke(assetName, request.asset!, 0, userData), callbacks.Failure, userData));

    public void LoadScene(string sceneAssetName, int priority, SceneLoadCallbacks callbacks, object? userData) =>
        Manager.LoadScene(sceneAssetName, request =>
            Answer(request, () => callbacks.Success(sceneAssetName, 0, userData), callbacks.Failure, userData));

    public void UnloadScene(string sceneAssetName, SceneUnloadCallbacks callbacks, object? userData) =>
        Manager.ResLoader.UnloadScene(new SceneUnloadInfo(sceneAssetName) { OnCompleteE = _ => callbacks.Success(sceneAssetName, userData) });

    static CheckCallbacks Counted(ResourcesChecked callback, Action<string>? failed)
    {
        return new CheckCallbacks(Count, failed);

        void Count(ResourceCheckInfo result)
        {
            var length = result.modifiedList.Sum(bundle => bundle.Length);
            callback(result.removedList.Count, result.modifiedList.Count, length, length);
        }
    }

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds) => Manager.Update(realElapseSeconds);

    void IFrameworkModule.Shutdown()
    {
        Manager.Shutdown();
        ResourceBlackboard.Reset();
    }

    static void Answer(AssetLoadInfo request, Action succeed, LoadFailed? fail, object? userData)
    {
        try
        {
            if (request.success)
                succeed();
            else
                fail?.Invoke(request.name, LoadStatus.AssetError, request.error, userData);
        }
        catch (Exception failure)
        {
            FrameworkLog.Error(failure.Message + "\n" + failure.StackTrace);
        }
    }
}
