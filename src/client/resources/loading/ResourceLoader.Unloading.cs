namespace Halvrin.Tavrune.Client.Resources.Loading;

public sealed partial class ResourceLoader
{
    // The real time at which each pending unload is due, by name.
    readonly Dictionary<string, float> UnloadMap = [];
    readonly Dictionary<string, float> UnloadAbMap = [];

    public void UnloadAsset(object asset)
    {
        if (GetAssetLoadedInfoByObj(asset) is { } record)
            UnloadAsset(record.Name);
    }

    /// <summary>Schedules the unload, which a new request cancels. The release of an asset that is still loading is dropped.</summary>
    public void UnloadAsset(string assetName)
    {
        if (!mAssetInfoMap.TryGetValue(assetName, out var record))
            EngineLog.Warning($"Unload error Not Find Asset:{assetName}\nframe:{Time.FrameCount}");
        else if (record.State == AstState.Done)
            UnloadMap[assetName] = Time.Real + record.UnloadDelay;
    }

    /// <summary>Schedules the unload, which happens only if nothing uses the bundle by then.</summary>
    public void UnloadAb(string abName)
    {
        if (!ResourceBlackboard.UnloadABSwitch_NEW)
            return;
        if (mAbInfoMap.ContainsKey(abName))
            UnloadAbMap[abName] = Time.Real;
        else
            EngineLog.Warning($"Unload error Not Find Ab:{abName}\nframe:{Time.FrameCount}");
    }

    public void UnloadScene(string sceneAssetName, Action? onComplete)
    {
        // The record goes at once, so that a new request loads the scene afresh; its bundles outlive its objects.
        var record = GetAssetLoadedInfo(sceneAssetName);
        if (record is not null)
            Forget(record);
        if (World.UnloadSceneAsync(sceneAssetName) is { } unload)
            unload.Completed += Finish;
        else
            Finish();

        void Finish()
        {
            if (record is not null && !mAssetInfoMap.ContainsKey(sceneAssetName))
                ReleaseBundles(record.Row);
            onComplete?.Invoke();
        }
    }

    /// <summary>Carries out the unloads that are due. It is for frames in which nothing is loading.</summary>
    public void UpdateUnloadTask()
    {
        mLoadRefCounter.ClearChangeSet();
        if (UnloadMap.Count == 0 && UnloadAbMap.Count == 0)
            return;
        TakeDue(UnloadMap).ForEach(name => Unload(mAssetInfoMap[name]));
        TakeDue(UnloadAbMap).ForEach(UnloadIfUnused);
    }

    static List<string> TakeDue(Dictionary<string, float> pending)
    {
        var due = pending.Where(entry => entry.Value < Time.Real).Select(entry => entry.Key).ToList();
        due.ForEach(name => pending.Remove(name));
        return due;
    }

    /// <summary>The object itself goes only with its bundle.</summary>
    void Unload(AssetLoadedInfo record)
    {
        Forget(record);
        ReleaseBundles(record.Row);
    }

    void Forget(AssetLoadedInfo record)
    {
        mAssetInfoMap.Remove(record.Name);
        UnloadMap.Remove(record.Name);
        if (record.Source is not null)
            mLoadedObj2InfoMap.Remove(record.Source);
        foreach (var dependency in record.Row.DependenceList)
            mLoadRefCounter.RemoveRef(dependency, record.Name);
    }

    void ReleaseBundles(AssetInfo row)
    {
        foreach (var name in row.DepAbList)
        {
            if (!mAbInfoMap.TryGetValue(name, out var bundle) || !bundle.mRefByAssetList.Remove(row.Name))
                continue;

            // A bundle that never opened must not wait for an idle frame, or a retry would meet its record.
            if (bundle is { AssetBundle: null, mRefByAssetList.Count: 0 })
                Unload(bundle);
            else if (bundle.IsRefByNone)
                UnloadAb(name);
        }
    }

    void UnloadIfUnused(string name)
    {
        if (mAbInfoMap.GetValueOrDefault(name) is { IsRefByNone: true } bundle)
            Unload(bundle);
    }

    void Unload(AbLoadedInfo bundle)
    {
        var name = bundle.Name;
        EngineLog.Info($"ab unload complete:{name}\nframe:{Time.FrameCount}");
        mAbInfoMap.Remove(name);
        foreach (var dependency in mFileDependence.GetAbDependence(name))
        {
            mAbRefCounter.RemoveRef(dependency, name);
            if (!mAbInfoMap.TryGetValue(dependency, out var used))
                continue;
            used.mRefByAbList.Remove(name);
            if (used.IsRefByNone && !(ResourceBlackboard.UnloadABByManifestDep && mAbRefCounter.GetRefCount(dependency) > 0))
                UnloadAb(dependency);
        }
        bundle.AssetBundle?.Unload(destroyAssets: true);
    }
}
