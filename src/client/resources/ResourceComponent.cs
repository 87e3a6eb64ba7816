namespace Halvrin.Tavrune.Client.Resources;

public enum ReadWritePathType { Unspecified, TemporaryCache, PersistentData }

/// <summary>Raised in every frame while bundles are downloading.</summary>
public sealed class ResourceUpdateChangedEventArgs : GameEvent<ResourceUpdateChangedEventArgs>
{
    public ResDownloadTotalInfo UserData { get; internal set; } = null!;
}

/// <summary>The resource system's settings in the start scene, and its operations as the start-up and the scripts use them.</summary>
public sealed class ResourceComponent : FrameworkComponent
{
    ResourceModule module = null!;
    Request? runningUnload;
    float secondsSinceUnload;
    bool isUnloadForced;
    bool isUnloadOrdered;
    bool collectsGarbage;

    public ResourceMode ResourceMode { get; set; } = ResourceMode.Package;

    public ReadWritePathType ReadWritePathType { get; set; }

    /// <summary>The real seconds that must pass between two unloads of unused assets that are not forced.</summary>
    public float UnloadUnusedAssetsInterval { get; set; } = 60;

    public ResourceManager ResourceManager => module.Manager;

    public IResourceManagerS ResManagerS => module;

    public IResourceManagerEx ResManagerEx => module;

    public bool NeedUpdateVersion => ResManagerS.NeedUpdateVersion;

    [Transient]
    public string UpdatePrefixUri { get => ResourceManager.UpdatePrefixUri; set => ResourceManager.UpdatePrefixUri = value; }

    /// <summary>Has no effect: variants are chosen through <see cref="ResourceConst.AbVariantProperty"/>.</summary>
    public void SetCurrentVariant(string? currentVariant)
    {
    }

    /// <summary>Has no effect: assets go when their last holder releases them.</summary>
    public void RequestUnloadAll() => ResManagerS.RequestUnloadAll();

    public void InitResources(Action callback, Action<string>? failed = null) => module.InitResources(callback, failed);

    public int CheckVersionList(int latestInternalResourceVersion, Action<CheckVersionListResult> callback) =>
        module.CheckVersionList(latestInternalResourceVersion, callback);

    /// <param name="onSuccess">Receives the file's path and its address.</param>
    /// <param name="onFailure">Receives the address and the error.</param>
    /// <remarks>The list is fetched as it is, so its hash codes and compressed length play no part.</remarks>
    public void UpdateVersionList(int versionListLength, Action<string, string> onSuccess, Action<string, string> onFailure) =>
        module.UpdateVersionList(versionListLength, 0, 0, 0, new(onSuccess, onFailure));

    /// <summary>Checks the bundles that are updated at start-up, which are those of tag 0.</summary>
    public void CheckResources(ResourcesChecked callback, Action<string>? failed = null) =>
        module.CheckResources(callback, failed);

    public void CheckResourcesByTags(List<int> tags, ResourcesChecked callback, Action<string>? failed = null) =>
        ResManagerEx.CheckResourcesByTags(tags, callback, failed);

    public void CheckResourcesOnDemand(List<string> fileList, ResourcesChecked callback, Action<string>? failed = null) =>
        module.CheckResourcesOnDemand(fileList, callback, failed);

    public void CalcNativeResourceMd5(ResourcesChecked callback, Action<string>? failed = null) =>
        ResManagerEx.CalcNativeResourceMd5(callback, failed);

    /// <summary>Downloads what the last check listed, and tells whether all of it arrived.</summary>
    public void UpdateResources(ResourcesUpdated callback) => module.UpdateResources(callback);

    public void UpdateResourcesOnDemand(ResourcesUpdated callback) => ResManagerEx.UpdateResources(callback);

    public bool HasAsset(string assetName) => module.HasAsset(assetName);

    public void LoadAsset(string? assetName, AssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, null, 0, callbacks, userData);

    /// <summary>Every request is answered, in a later frame.</summary>
    public void LoadAsset(string? assetName, Type? assetType, int priority, AssetCallbacks callbacks, object? userData)
    {
        var failure = callbacks.Failure ?? ((name, _, _, _) => FrameworkLog.Error($"LoadAssetFailure assetName = {name}"));
        if (assetName is not null && assetName.StartsWith(AssetLibrary.NamePrefix, StringComparison.Ordinal))
        {
            module.LoadAsset(assetName, assetType, priority, callbacks with { Failure = failure }, userData);
            return;
        }

        var error = string.IsNullOrEmpty(assetName) ? "Asset name is invalid." : $"Asset name '{assetName}' is invalid.";
        FrameworkLog.Error(error);
        Frame.Post(() => failure(assetName ?? "", LoadStatus.AssetError, error, userData));
    }

    public EngineObject? LoadAssetSync(string assetName) => ResManagerS.LoadAssetSync(assetName);

    public void UnloadAsset(object asset) => module.UnloadAsset(asset);

    /// <summary>Has the engine drop what it no longer needs, at the next interval.</summary>
    public void UnloadUnusedAssets(bool performGCCollect) => (isUnloadOrdered, collectsGarbage) = (true, collectsGarbage || performGCCollect);

    public void ForceUnloadUnusedAssets(bool performGCCollect) => (isUnloadForced, collectsGarbage) = (true, collectsGarbage || performGCCollect);

    protected override void OnStart()
    {
        var switches = FrameworkRegistry.Find<BaseComponent>() ?? throw new FrameworkException("Base component is invalid.");
        var events = FrameworkRegistry.Find<EventComponent>() ?? throw new FrameworkException("Event component is invalid.");

        // That mode takes its assets from an editor, and no host has one.
        if (switches.EditorResourceMode)
            FrameworkLog.Fatal("Resource manager is invalid.");

        module = FrameworkRegistry.GetModule<ResourceModule>();
        AssetBundleVersionInfo.SetParseFunction(FrameworkJson.ToObject<AssetBundleVersionInfo>);
        ResSettingsStore.SetStore(new ResSettingsStore.EngineStore());
        var writable = ReadWritePathType == ReadWritePathType.TemporaryCache ? Application.CachePath : Application.PersistentPath;
        ResourceManager.SetReadOnlyPath(PathUtil.Combine(Application.PackagedPath, ResourceConst.Platform));
        ResourceManager.SetReadWritePath(PathUtil.Combine(writable, ResourceConst.Platform));
        module.SetResourceMode(ResourceMode);
        module.SetResourceHelper(CreateHelper());
        module.ResourceUpdateChanged += (_, update) =>
        {
            var changed = ResourceUpdateChangedEventArgs.Acquire();
            changed.UserData = (ResDownloadTotalInfo)update.UserData!;
            events.Fire(this, changed);
        };
    }

    protected override void OnUpdate()
    {
        secondsSinceUnload += Time.UnscaledDelta;
        if (runningUnload is null && (isUnloadForced || (isUnloadOrdered && secondsSinceUnload >= UnloadUnusedAssetsInterval)))
        {
            FrameworkLog.Info("Unload unused assets...");
            (isUnloadForced, isUnloadOrdered, secondsSinceUnload) = (false, false, 0);
            runningUnload = AssetLibrary.UnloadUnused();
            runningUnload.Completed += OnUnloaded;
        }
    }

    SceneObject? CreateHelper()
    {
        try
        {
            var helper = new SceneObject("Resource Helper");
            helper.Transform.SetParent(SceneObject.Transform, keepWorldPose: false);
            return helper;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            FrameworkLog.Error("Can not create resource helper.");
            return null;
        }
    }

    void OnUnloaded()
    {
        runningUnload = null;
        if (!collectsGarbage)
            return;
        FrameworkLog.Info("GC.Collect...");
        collectsGarbage = false;
        GC.Collect();
    }
}
