namespace Halvrin.Tavrune.Client.Resources.Lists;

public enum StoreRootPathId
{
    /// <summary>The file came with the application.</summary>
    StreamingPath = 1,

    /// <summary>The file was downloaded.</summary>
    ReadWritePath = 2,
}

/// <summary>One bundle of a version list.</summary>
public sealed record AssetBundleInfo : IComparable<AssetBundleInfo>
{
    // Thousands of entries, in three lists, share these texts.
    public string Name { get; set => field = string.Intern(value); } = "";
    public string RelativePath { get; set => field = string.Intern(value); } = "";
    public string? Variant { get; set; } = "";
    public long Length { get; set; }
    public string? LastWriteTime { get; set; }

    /// <summary>Decides between copies that differ.</summary>
    public long LastWriteTimeSecond { get; set; }

    public string Md5 { get; set => field = string.Intern(value); } = "";
    public int[]? Tags { get; set; }
    public StoreRootPathId storeRootPathId { get; set; } = StoreRootPathId.StreamingPath;

    internal bool IsDownloaded => storeRootPathId != StoreRootPathId.StreamingPath;

    /// <summary>0 for the same file. Of two different files of the same second, each is smaller than the other.</summary>
    public static int CompareS(AssetBundleInfo? a, AssetBundleInfo? b)
    {
        if (a is null || b is null)
            return (a is not null).CompareTo(b is not null);
        if (a.HasDigest(b.Md5))
            return 0;
        return a.LastWriteTimeSecond > b.LastWriteTimeSecond ? 1 : -1;
    }

    /// <summary>A later candidate wins only when it is another file and strictly newer, so their order matters.</summary>
    public static AssetBundleInfo? Max(params AssetBundleInfo?[] candidates) =>
        candidates.Aggregate(default(AssetBundleInfo), (kept, next) => CompareS(next, kept) > 0 ? next : kept);

    public int CompareTo(AssetBundleInfo? other) => CompareS(this, other);

    public bool ValidFile(string rootPath) => new FileInfo(PathUtil.Combine(rootPath, Name)) is { Exists: true } file && file.Length == Length;

    internal bool HasDigest(string digest) => Md5.Equals(digest, StringComparison.OrdinalIgnoreCase);
}
