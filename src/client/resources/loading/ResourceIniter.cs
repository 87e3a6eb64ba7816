namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Reads what every load needs: the version list in use, the manifest and the asset map.</summary>
sealed class ResourceIniter(ResourceManager manager)
{
    public event Action? OnCompleteE;

    /// <summary>Receives why the resources cannot be used; nothing then completes.</summary>
    public event Action<string>? OnFailE;

    public void InitResources() => LocalLists.Read(manager, lists =>
    {
        var list = manager.IsUpdateMode ? lists.Native ?? lists.Streaming : lists.Streaming;
        if (list is null)
            Fail("There is no readable version list.");
        else if (!ParsePackageList(list))
            Fail("The manifest cannot be read.");
        else
            DownloadAdapter.LoadBytes(manager.GetNativeFilePath(ResourceConst.AssetMapFileName), ParseAssetMap);
    });

    void Fail(string error) => OnFailE?.Invoke(error);

    bool ParsePackageList(AssetBundleVersionInfo list)
    {
        manager.ApplicableGameVersion = list.ApplicableGameVersion;
        manager.ResVersion = ResourceBlackboard.ResVersionCode = list.InternalResourceVersion;
        (ResourceBlackboard.isEncrypt, ResourceBlackboard.EncryptKey) = (list.isEncrypt, list.EncryptKey);
        if (manager.IsPackageMode)
            list.AssetBundleList.ForEach(entry => entry.storeRootPathId = StoreRootPathId.StreamingPath);
        manager.SetBundleInfoMap(list.ByName());
        manager.FileDependence.SetBundleVariantInfoMap(list.AssetBundleVariantList);
        manager.FileDependence.SetBundleVariantRouter(ResourceConst.AbVariantProperty);
        return manager.FileDependence.Init();
    }

    /// <summary>A row that cannot be read ends the reading with an error, and the rows before it stay.</summary>
    void ParseAssetMap(DownloadInfo read)
    {
        if (read.bytes is not { } bytes)
        {
            Fail("The asset map cannot be read.");
            return;
        }

        var assets = new Dictionary<string, AssetInfo>();
        ActionAsyncer.CallAsync(_ => EngineLog.Guard(ReadRows), OnParseAssetMapComplete);

        void ReadRows() => Clv.ParseToList(bytes, assets, AssetInfo.ParseByClvString, (map, row) => map.Add(row.Name, row));

        void OnParseAssetMapComplete()
        {
            manager.FileDependence.SetAssetInfoMap(assets);
            OnCompleteE?.Invoke();
        }
    }
}
