namespace Halvrin.Tavrune.Client.Resources.Lists;

/// <summary>The file names of the resource system.</summary>
public static class ResourceConst
{
    /// <summary>The folder of the resources under each root, and also the name of the manifest's bundle.</summary>
    public const string Platform = "Android";

    public const string VersionListFileName = "version.json";
    public const string VersionListFileRemoteName = "version-remote.json";
    public const string AssetMapFileName = "assetMap.clv";
    public const string BackupFileSuffixName = ".bak";
    public const string TempFileSuffixName = ".temp";

    // Declared by the bundle build; the client reads none of these.
    public const string AbSuffixFile = ".manifest";
    public const int FileCountDefault = 100;
    public const byte ReadWriteListVersionHeader = 0;
    public static bool BuildFunctionNew { get; set; } = true;

    /// <summary>The bundle variants that this process uses.</summary>
    public static AbVariantPropertyDefault AbVariantProperty { get; } = CreateVariants();

    static AbVariantPropertyDefault CreateVariants()
    {
        var variants = new AbVariantPropertyDefault();
        variants.Add(SystemInfoU.IsX64System ? "x64" : "x86", enable: true);
        return variants;
    }
}

/// <summary>Which bundle variants are enabled.</summary>
public interface IAbVariantProperty
{
    bool Contain(string name);

    /// <returns>Whether it was added.</returns>
    bool Add(string name, bool enable);

    /// <summary>Takes the name out of the enabled set, or else out of the disabled one.</summary>
    bool Remove(string name);
}

/// <summary>The sets of enabled and disabled bundle variants.</summary>
public sealed class AbVariantPropertyDefault : IAbVariantProperty
{
    readonly HashSet<string> mVariantList = [];
    readonly HashSet<string> mVariantDisableList = [];

    public bool Contain(string name) => mVariantList.Contains(name);

    public bool Add(string name, bool enable) => (enable ? mVariantList : mVariantDisableList).Add(name);

    public bool Remove(string name) => mVariantList.Remove(name) || mVariantDisableList.Remove(name);
}
