namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>What is known of one file below a root. Records of equal content compare equal; otherwise the later wins.</summary>
public class FileInfoE : IComparable<FileInfoE>, IComparer<FileInfoE>
{
    public string relativePath = "";

    /// <summary>In ticks, UTC.</summary>
    public long lastWriteTime;

    public long length;
    public string md5 = "";

    public static FileInfoE CreateByPath(string relativePath, string root)
    {
        var file = new FileInfo(PathUtil.Combine(root, relativePath));
        return new FileInfoE
        {
            relativePath = relativePath,
            lastWriteTime = file.LastWriteTimeUtc.Ticks,
            length = file.Length,
            md5 = file.GetHashStr(),
        };
    }

    public static int CompareS(FileInfoE a, FileInfoE b)
    {
        if (a.length == b.length && a.md5.Equals(b.md5, StringComparison.OrdinalIgnoreCase))
            return 0;
        return a.lastWriteTime > b.lastWriteTime ? 1 : -1;
    }

    public int CompareTo(FileInfoE? other) => CompareS(this, other!);

    public int Compare(FileInfoE? x, FileInfoE? y) => CompareS(x!, y!);
}
