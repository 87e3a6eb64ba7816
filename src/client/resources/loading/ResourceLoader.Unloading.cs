namespace Halvrin.Tavrune.Client.Resources.Loading;

public sealed partial class ResourceLoader
{
    const string TextSuffix = ".txt";
    const float AtlasGraceSeconds = 5;
    const float SoundGraceSeconds = 30;

    readonly Dictionary<string, AssetUnloadInfoBase> UnloadMap = [];
    readonly Dictionary<string, AbUnloadInfo> UnloadAbMap = [];

    /// <summary>Releases by object only through the pool loader, which finds the name first.</summary>
    public void UnloadAsset(object asset) { }

    public void UnloadAsset(string assetName) => UnloadAssetInternal(assetName);

    /// <summary>Schedules the unload, which a new request cancels. The release of an asset that is still loading is dropped.</summary>
    /// <returns>The pending unload, or null when nothing is pending.</returns>
    public AssetUnloadInfoBase? UnloadAssetInternal(string assetName)
    {
        if (!mAssetInfoMap.TryGetValue(assetName, out var record))
        {
            EngineLog.Warning($"Unload error Not Find Asset:{assetName}\nframe:{Time.FrameCount}");
            return null;
        }
        if (UnloadMap.TryGetValue(assetName, out var pending))
        {
            pending.SetReqTime();
            return pending;
        }

        var unload = new AssetUnloadInfoBase(assetName);
        unload.SetReqTime();
        if (!mLoadedMap.ContainsKey(assetName))
            return null;

        // Atlases and sounds are often wanted again soon.
        unload.delayTime = record.isSpriteAtlas ? AtlasGraceSeconds : record.isOgg ? SoundGraceSeconds : 0;
        UnloadMap.Add(assetName, unload);
        return unload;
    }

    /// <summary>Schedules the unload, which happens only if nothing uses the bundle by then.</summary>
    public void UnloadAb(string abName)
    {
        if (!ResourceBlackboard.UnloadABSwitch_NEW)
            return;
        if (!mAbInfoMap.ContainsKey(abName))
        {
            EngineLog.Warning($"Unload error Not Find Ab:{abName}\nframe:{Time.FrameCount}");
            return;
        }
        if (UnloadAbMap.TryGetValue(abName, out var pending))
        {
            pending.SetReqTime();
            return;
        }
        var unload = new AbUnloadInfo(abName);
        unload.SetReqTime();
        UnloadAbMap.Add(abName, unload);
    }

    /// <summary>
    /// A new request for the scene loads it afresh at once, and the requester hears when the engine has emptied it;
    /// only its bundles wait for an unload pass.
    /// </summary>
    public void UnloadScene(SceneUnloadInfo info)
    {
        var record = mAssetInfoMap.GetValueOrDefault(info.name) is { IsDone: true } done ? done : null;
        if (record is not null)
            Forget(record);
        info.req = World.UnloadSceneAsync(info.name);
        if (info.req is null)
            Finish();
        else
            info.req.Completed += Finish;

        void Finish()
        {
            if (record is not null)
            {
                record.Unload();
                if (!mAssetInfoMap.ContainsKey(info.name))
                    ReleaseBundles(record.Name);
            }
            info.LoadComplete();
        }
    }

    /// <summary>Carries out the unloads that are due. It is for frames in which nothing is loading.</summary>
    public void UpdateUnloadTask(float dt)
    {
        mLoadRefCounter.ClearChangeSet();
        if (TakeDue(UnloadMap) is { } assets)
            assets.ForEach(CarryOut);
        if (TakeDue(UnloadAbMap) is { } bundles)
            bundles.ForEach(CarryOut);
    }

    /// <summary>The entries that are due leave the map whatever the outcome of carrying them out; none when none is due.</summary>
    static List<T>? TakeDue<T>(Dictionary<string, T> pending) where T : AssetUnloadInfoBase
    {
        // Runs in every still frame, so it allocates only when something is due: no lambda here, whose closure
        // would be made on every call.
        List<T>? due = null;
        foreach (var unload in pending.Values)
        {
            if (unload.canUnloadTime)
                (due ??= []).Add(unload);
        }
        if (due is null)
            return null;
        foreach (var unload in due)
            pending.Remove(unload.name);
        return due;
    }

    void CarryOut(AssetUnloadInfoBase unload)
    {
        if (mAssetInfoMap.GetValueOrDefault(unload.name) is { } record)
        {
            if (!record.IsScene() && record.Source is null && !unload.name.EndsWith(TextSuffix, StringComparison.Ordinal))
                EngineLog.Warning($"Source Is null:{unload.name}\nframe:{Time.FrameCount}");
            Drop(record);
            unload.LoadComplete();
        }
    }

    void CarryOut(AbUnloadInfo unload)
    {
        if (mAbInfoMap.GetValueOrDefault(unload.name) is { IsRefByNone: true } bundle)
        {
            Unload(bundle);
            unload.LoadComplete();
        }
    }

    /// <summary>The record goes with everything it holds. Its object goes only with its bundle.</summary>
    void Drop(AssetLoadedInfo record)
    {
        Forget(record);
        ReleaseBundles(record.Name);
        record.Unload();
    }

    void Forget(AssetLoadedInfo record)
    {
        mAssetInfoMap.Remove(record.Name);
        mLoadedMap.Remove(record.Name);
        UnloadMap.Remove(record.Name);
        if (record.Source is not null)
            mLoadedObj2InfoMap.Remove(record.Source);
        foreach (var dependency in mFileDependence.FindAsset(record.Name)?.DependenceList ?? [])
            mLoadRefCounter.RemoveRef(dependency, record.Name);
    }

    void ReleaseBundles(string assetName)
    {
        foreach (var name in mFileDependence.FindAsset(assetName)?.DepAbList ?? [])
        {
            if (!mAbInfoMap.TryGetValue(name, out var bundle))
                continue;
            bundle.RemoveRefByAsset(assetName);
            bundle.RemoveDepByAsset(assetName);

            // A bundle that never opened goes at once: a retry must try its file again.
            if (bundle is { IsDoneSelf: true, AssetBundle: null, mRefByAssetList.Count: 0 })
                Unload(bundle);
            else if (bundle.IsRefByNone)
                UnloadAb(name);
        }
    }

    void Unload(AbLoadedInfo bundle)
    {
        var name = bundle.Name;
        EngineLog.Info($"ab unload complete:{name}\nframe:{Time.FrameCount}");
        mAbInfoMap.Remove(name);
        UnloadAbMap.Remove(name);
        foreach (var dependency in mFileDependence.GetAbDependence(name))
            mAbRefCounter.RemoveRef(dependency, name);
        foreach (var dependency in mFileDependence.GetAbDependence(name))
        {
            if (!mAbInfoMap.TryGetValue(dependency, out var used))
                continue;
            used.RemoveRefByAb(name);
            AbRefDirtyList.Add(used);
            if (used.IsRefByNone && !(ResourceBlackboard.UnloadABByManifestDep && mAbRefCounter.GetRefCount(dependency) > 0))
                UnloadAb(dependency);
        }
        bundle.Unload(force: true);
    }
}
