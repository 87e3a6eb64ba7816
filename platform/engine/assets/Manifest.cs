using System.Text.Json;

namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>Which bundles there are, which others each needs, and which are variants.</summary>
public sealed class Manifest(IReadOnlyDictionary<string, string[]> dependencies, string[] variantBundles)
    : EngineObject, IReadable<Manifest>
{
    /// <summary>Its name within the bundle that holds it.</summary>
    public const string AssetName = "AssetBundleManifest";

    public IEnumerable<string> Bundles => dependencies.Keys;

    /// <summary>The bundles whose name ends in a variant, as in "texts.en".</summary>
    public IReadOnlyList<string> VariantBundles => variantBundles;

    /// <summary>Direct and indirect, nearest first, without the bundle itself.</summary>
    public string[] AllDependenciesOf(string bundle)
    {
        List<string> found = [bundle];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. dependencies.GetValueOrDefault(found[i], []).Except(found)]);
        return [.. found.Skip(1)];
    }

    /// <summary>The bytes of a bundle file that holds only this manifest.</summary>
    public byte[] Pack(int offset = 0) =>
        Bundle.Pack([new(AssetName, JsonSerializer.SerializeToUtf8Bytes(new { dependencies, variantBundles }))], offset);

    static Manifest IReadable<Manifest>.Read(AssetNode node) =>
        new(node["dependencies"].As<Dictionary<string, string[]>>(), node["variantBundles"].Or<string[]>([]));
}
