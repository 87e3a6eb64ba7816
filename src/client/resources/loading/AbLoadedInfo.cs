namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>A bundle in use, with the assets and the other bundles that use it.</summary>
sealed class AbLoadedInfo(string name)
{
    public string Name => name;

    /// <summary>Whether its file has been tried; <see cref="AssetBundle"/> is null when it did not open.</summary>
    public bool IsDoneSelf { get; private set; }

    public Bundle? AssetBundle { get; private set; }
    public HashSet<string> mRefByAssetList { get; } = [];
    public HashSet<string> mRefByAbList { get; } = [];
    public bool IsRefByNone => mRefByAssetList.Count == 0 && mRefByAbList.Count == 0;

    public void SetAssetBundle(Bundle? bundle)
    {
        // A synchronous load overtook the pending open, and assets may already have come from its copy.
        if (IsDoneSelf)
        {
            bundle?.Unload(destroyAssets: true);
            return;
        }

        (AssetBundle, IsDoneSelf) = (bundle, true);
        if (bundle is null)
            EngineLog.Error($"AssetBundle Load error is null:{name}");
    }

    public override string ToString() => name;
}
