namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Answers which bundle holds an asset, which others that one needs, and which file is its enabled variant.</summary>
public sealed class FileDependenceDefault(ResourceManager fileRouter, IAbVariantProperty enabledVariants)
{
    readonly Dictionary<string, string[]> dependenceCache = [];
    Dictionary<string, AssetInfo> assets = [];
    List<AssetBundleVariantInfo> variants = [];
    Manifest? manifest;

    /// <summary>Opens the manifest, whose bundle then stays open.</summary>
    public bool Init()
    {
        var path = fileRouter.GetNativeFilePath(ResourceConst.Platform);
        var bundle = Open(path, "manifest AB");
        manifest = bundle?.Load<Manifest>(Manifest.AssetName);
        dependenceCache.Clear();
        if (manifest is null)
            EngineLog.Error(bundle is null ? $"not find ab:{path}" : "AssetBundleManifest not exist");
        return manifest is not null;
    }

    public void SetAssetInfoMap(Dictionary<string, AssetInfo> map) => assets = map;

    public void SetBundleVariantInfoMap(List<AssetBundleVariantInfo> bundles) => variants = bundles;

    public void SetBundleVariantRouter(IAbVariantProperty abVariantProperty) => enabledVariants = abVariantProperty;

    /// <summary>Direct and indirect dependencies, without their variant suffixes.</summary>
    public string[] GetAbDependence(string abName)
    {
        if (!dependenceCache.TryGetValue(abName, out var names))
        {
            dependenceCache[abName] = names = Array.ConvertAll(
                manifest!.AllDependenciesOf(FileNameOf(abName)), name => IsVariantAb(name) ? GetAbNameByAbVName(name) : name);
        }
        return names;
    }

    public bool IsVariantAb(string name) => manifest!.VariantBundles.Contains(name);

    public string GetAbNameByAbVName(string name) => PathUtil.GetPathWithoutExtensionName(name)!;

    /// <summary>The asset's row; without one, null and an error line.</summary>
    public AssetInfo? GetAssetInfo(string assetName)
    {
        if (!assets.TryGetValue(assetName, out var info))
            EngineLog.Error($"Not Find Asset info:{assetName} \ncheck assetMap.clv");
        return info;
    }

    public string GetAssetBundleName(string assetName) => GetAssetInfo(assetName)?.AssetBundleName ?? "";

    public string[]? GetDepAbs(string assetName) => GetAssetInfo(assetName)?.DepAbList;

    /// <summary>The first of the bundle's variants that is enabled; empty when there is none.</summary>
    public string GetVariantEnabledByAb(string abName) =>
        variants.Find(bundle => bundle.Name == abName)?.Variant.Find(enabledVariants.Contain) ?? "";

    internal AssetInfo? FindAsset(string assetName) => assets.GetValueOrDefault(assetName);

    internal string PathOf(string abName) => fileRouter.GetNativeFilePath(FileNameOf(abName));

    /// <summary>Opens a bundle at once. A list may deny an offset that its files have all the same.</summary>
    internal static Bundle? Open(string path, string kind = "AB")
    {
        var bundle = Bundle.Open(path, ResourceBlackboard.BundleOffset);
        if (bundle is not null || ResourceBlackboard.isEncrypt)
            return bundle;
        EngineLog.Warning($"Load {kind} failed without offset, retrying with EncryptKey={ResourceBlackboard.EncryptKey} for: {path}");
        return Bundle.Open(path, ResourceBlackboard.EncryptKey);
    }

    string FileNameOf(string abName) => GetVariantEnabledByAb(abName) is { Length: > 0 } variant ? $"{abName}.{variant}" : abName;
}
