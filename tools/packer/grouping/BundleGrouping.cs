/*
 * Maps asset names to bundle names. The constructor registers the rules and sorts the assets by
 * the rule that governs them. Run then has the base class walk the enabled rules, take from
 * GroupAgentCreator the agent that fills a rule's groups, and hand these to FolderAction and
 * FileAction. Both end in Assign, where a later bundle for an asset replaces an earlier one.
 */
namespace Halvrin.Tavrune.Packer.Grouping;

/// <summary>Gives each asset its bundle, by the rule of its folder.</summary>
sealed class BundleGrouping : FolderGroupManager
{
    const string AtlasExtension = ".spriteatlas";

    readonly ILookup<FolderInfo?, string> assetsByRule;
    readonly SortedDictionary<string, string> bundleOf = new(StringComparer.Ordinal);

    public BundleGrouping(IEnumerable<string> assetNames, List<FolderInfo> rules)
    {
        // The rules must be in place first, because ToLookup calls GetFolderInfo for each asset at
        // once. Assets without a rule land under the null key, which no rule reads, so they get no
        // bundle.
        rules.ForEach(AddGroup);
        assetsByRule = assetNames.ToLookup(GetFolderInfo);
    }

    /// <returns>The bundle of each asset that a rule puts in one.</returns>
    public SortedDictionary<string, string> Run()
    {
        ExcuteGroup();
        return bundleOf;
    }

    protected override GroupAgent? GroupAgentCreator(string typeName) => Enum.Parse<AbGroupTypeE>(typeName) switch
    {
        AbGroupTypeE.ByFolder => new(info => info.folderGroup.Add(info.path)),
        AbGroupTypeE.BySubFolder => new(info => GroupFiles(info, asset => SubfolderOf(asset, info.path))),
        AbGroupTypeE.ByPrefix => new(info => GroupFiles(info, asset => Stem(asset).Split('_')[0])),
        AbGroupTypeE.ByAtlasAndSprite => new(info => GroupFiles(info, asset => BelongsToAtlas(info, asset) ? Stem(asset) : "")),
        _ => null,
    };

    protected override void FolderAction(FolderInfo info, string folder) =>
        Assign(assetsByRule[info].Where(asset => asset.StartsWith(folder + "/")), folder);

    protected override void FileAction(FolderInfo info, string groupName, List<string> files) =>
        Assign(files, $"{info.path}/{groupName}".TrimEnd('/'));

    /// <summary>
    /// For the folder "A/B", "A/B/C/D/e.png" gives "C", and "A/B/e.png" gives the empty name, which
    /// FileAction turns into the folder's own bundle.
    /// </summary>
    static string SubfolderOf(string asset, string folder) => asset[(folder.Length + 1)..].Split('/') is [var first, _, ..] ? first : "";

    /// <summary>The name before any extension, so that an image and its settings stay together.</summary>
    static string Stem(string asset) => Path.GetFileName(asset).Split('.')[0];

    bool BelongsToAtlas(FolderInfo info, string asset) =>
        assetsByRule[info].Any(other => other.EndsWith(AtlasExtension) && Stem(other) == Stem(asset));

    void GroupFiles(FolderInfo info, Func<string, string> groupOf)
    {
        // A group that the settings already list under this name keeps its own files, since TryAdd
        // does not overwrite.
        foreach (var group in assetsByRule[info].GroupBy(groupOf))
            info.fileGroup.TryAdd(group.Key, [.. group]);
    }

    void Assign(IEnumerable<string> assets, string group)
    {
        var bundle = (group + ".ab").Replace(AssetLibrary.NamePrefix, "").ToLowerInvariant();
        foreach (var asset in assets)
            bundleOf[asset] = bundle;
    }
}
