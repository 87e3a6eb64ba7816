namespace Halvrin.Tavrune.Client.Resources.Lists;

/// <summary>One row of the asset map: where an asset is, and what it needs.</summary>
/// <param name="DependenceList">Assets to load with it, which then stay loaded.</param>
/// <param name="DepAbList">The bundles to open for it, its own included.</param>
public sealed record AssetInfo(string Name, string AssetBundleName, string Variant, string[] DependenceList, string[] DepAbList)
{
    public const string Header = "Name\tAssetBundleName\tVariant\tDependenceList\tDepAbList";

    public bool HasVariant => Variant != "";

    public static AssetInfo ParseByClvString(string[] cells) => new(
        string.Intern(cells[0]), string.Intern(cells[1]), string.Intern(cells[2]),
        ClvParse.ParseToArray(cells[3]).Intern(), ClvParse.ParseToArray(cells[4]).Intern());

    public static string ToClvString(AssetInfo info) => ClvParse.PropertyToClvString(
        info.Name, info.AssetBundleName, info.Variant,
        ClvParse.ListToClvString(info.DependenceList), ClvParse.ListToClvString(info.DepAbList));
}
