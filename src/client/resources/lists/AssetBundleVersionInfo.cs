using System.Text;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Client.Resources.Lists;

/// <summary>A tag, and the resource version at which its bundles were last brought up to date on this device.</summary>
public sealed class AbTagInfo
{
    public int Tag { get; set; }
    public int VersionCode { get; set; }
}

/// <summary>The variants in which a bundle exists, in order of preference.</summary>
public sealed class AssetBundleVariantInfo
{
    public string Name { get; set; } = "";
    public List<string> Variant { get; set; } = [];
}

/// <summary>A version list: which bundles make up one version of the resources.</summary>
public sealed class AssetBundleVersionInfo : IComparable<AssetBundleVersionInfo>
{
    static Func<string, AssetBundleVersionInfo?> parser = JsonConvert.DeserializeObject<AssetBundleVersionInfo>;

    public string? ApplicableGameVersion { get; set; }
    public int InternalResourceVersion { get; set; }

    /// <summary>Whether the bundles start <see cref="EncryptKey"/> bytes into their files.</summary>
    public bool isEncrypt { get; set; }

    /// <summary>A plain offset, whatever its name says; nothing is enciphered.</summary>
    public byte EncryptKey { get; set; }

    public List<AssetBundleInfo> AssetBundleList { get; set => field = value ?? []; } = [];
    public List<AssetBundleVariantInfo> AssetBundleVariantList { get; set => field = value ?? []; } = [];
    public List<AbTagInfo> AbTagInfos { get; set => field = value ?? []; } = [];

    public static void SetParseFunction(Func<string, AssetBundleVersionInfo?> parse) => parser = parse;

    /// <exception cref="FormatException">
    /// The bytes are not a list, or it names a bundle twice, outside its folder, or of a size that no bundle can have.
    /// </exception>
    public static AssetBundleVersionInfo Parse(byte[] bytes)
    {
        try
        {
            var list = parser(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')) ?? throw new FormatException("The list is empty.");
            list.CheckEntries();
            return list;
        }
        catch (JsonException failure)
        {
            throw new FormatException(failure.Message, failure);
        }
    }

    public static AssetBundleVersionInfo Create(string path) => Parse(File.ReadAllBytes(path));

    public static int CompareS(AssetBundleVersionInfo? a, AssetBundleVersionInfo? b) =>
        Nullable.Compare(a?.InternalResourceVersion, b?.InternalResourceVersion);

    /// <summary>The first of those with the highest version.</summary>
    public static AssetBundleVersionInfo? Max(params AssetBundleVersionInfo?[] lists) =>
        lists.Aggregate(default(AssetBundleVersionInfo), (kept, next) => CompareS(next, kept) > 0 ? next : kept);

    public int CompareTo(AssetBundleVersionInfo? other) => CompareS(this, other);

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

    internal OrderedDictionary<string, AssetBundleInfo> ByName() =>
        new(AssetBundleList.Select(entry => KeyValuePair.Create(entry.Name, entry)));

    static bool StaysInside(string path) =>
        !Path.IsPathRooted(path) && !path.Contains('\0') && !path.Split('/', '\\').Contains("..");

    // The names come from a server, and are joined to our folder to write and delete files. A bundle is read whole, so
    // one longer than the longest array could never be opened: its download would only fill the disk first.
    void CheckEntries()
    {
        var names = new HashSet<string>();
        foreach (var entry in AssetBundleList)
        {
            if (entry is not { Name.Length: > 0 } || !StaysInside(entry.Name) || !StaysInside(entry.RelativePath))
                throw new FormatException($"The bundle name '{entry?.Name}' is not a path inside the resource folder.");
            if (!names.Add(entry.Name))
                throw new FormatException($"The bundle '{entry.Name}' is listed twice.");
            if (entry.Length < 0 || entry.Length > Array.MaxLength)
                throw new FormatException($"The bundle '{entry.Name}' cannot be {entry.Length} bytes long.");
        }
    }
}
