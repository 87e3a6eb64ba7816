using Halvrin.Tavrune.Foundation.Files;

namespace Halvrin.Tavrune.Packer;

/// <summary>Makes the files of a package: the built-in assets, the bundles, their manifest, the asset map and the version list.</summary>
sealed class PackageBuilder(AbGroupCfg settings, Files assets, Dictionary<string, string[]> references)
{
    readonly SortedDictionary<string, string> bundleOf =
        new BundleGrouping(assets.Keys.Where(name => name.StartsWith(AssetLibrary.NamePrefix)), settings.GroupList).Run();

    public Files Build()
    {
        var bundles = bundleOf.GroupBy(entry => entry.Value, entry => entry.Key).OrderBy(group => group.Key, StringComparer.Ordinal).ToList();
        var manifest = new Manifest(bundles.ToDictionary(bundle => bundle.Key, DependenciesOf), variantBundles: []);
        RefuseCycles(bundles, manifest);

        var resources = ContentPacker.NewFiles();
        foreach (var bundle in bundles)
            resources[bundle.Key] = Bundle.Pack(bundle.Select(name => KeyValuePair.Create(name, assets[name])), settings.Offset);
        resources[ResourceConst.Platform] = manifest.Pack(settings.Offset);
        resources[ResourceConst.AssetMapFileName] = AssetMap(manifest);
        resources[ResourceConst.VersionListFileName] = VersionList(resources);

        var package = ContentPacker.NewFiles();
        foreach (var (name, bytes) in resources)
            package[$"{ResourceConst.Platform}/{name}"] = bytes;
        foreach (var (name, bytes) in assets.Where(asset => asset.Key.StartsWith(BuiltIn.NamePrefix)))
            package[name] = bytes;
        return package;
    }

    string[] DependenciesOf(IGrouping<string, string> bundle) =>
        [.. bundle.SelectMany(name => references[name]).Select(name => bundleOf[name]).Except([bundle.Key]).Order(StringComparer.Ordinal)];

    /// <summary>Bundles that need each other would keep each other loaded for ever.</summary>
    void RefuseCycles(List<IGrouping<string, string>> bundles, Manifest manifest)
    {
        var faults = (
            from bundle in bundles
            from asset in bundle
            from other in references[asset]
            where bundleOf[other] != bundle.Key && manifest.AllDependenciesOf(bundleOf[other]).Contains(bundle.Key)
            select $"{asset}: it uses {other}, whose bundle needs {bundle.Key} in turn").ToList();
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    /// <summary>No row lists dependency assets: an asset reads those it names from the open bundles, and they go with them.</summary>
    byte[] AssetMap(Manifest manifest)
    {
        var rows = bundleOf.Select(entry => new AssetInfo(entry.Key, entry.Value, "", [], [entry.Value, .. manifest.AllDependenciesOf(entry.Value)]));
        return Encoding.UTF8.GetBytes(string.Join('\n', rows.Select(AssetInfo.ToClvString).Prepend(AssetInfo.Header)));
    }

    byte[] VersionList(Files resources) => Encoding.UTF8.GetBytes(new AssetBundleVersionInfo
    {
        ApplicableGameVersion = new VersionCode(settings.GameVersion).ToString(),
        InternalResourceVersion = settings.ResourceVersion,
        isEncrypt = settings.Offset > 0,
        EncryptKey = settings.Offset,
        AssetBundleList = [.. resources.Select(file => Entry(file.Key, file.Value))],
    }.ToJson());

    AssetBundleInfo Entry(string name, byte[] bytes) => new()
    {
        Name = name,
        RelativePath = name,
        Length = bytes.Length,
        // The client only asks which copy is the later, and a real time would differ from one pack to the next.
        LastWriteTimeSecond = settings.ResourceVersion,
        LastWriteTime = "",
        Md5 = MD5Util.GetHashStr(bytes),
        Tags = [0],
    };
}
