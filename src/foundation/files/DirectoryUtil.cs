namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>Creates, prunes, lists and compares directory trees.</summary>
public static partial class DirectoryUtil
{
    public const string searchPattenAll = "*";

    public static void EnsureExits(string path) => Directory.CreateDirectory(path);

    /// <summary>Leaves an empty directory at the path, whatever was in it.</summary>
    public static void EnsureNew(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
    }

    public static void DeleteContent(string dir) => EnsureNew(dir);

    /// <summary>Deletes every directory without a file anywhere below it, the given one included.</summary>
    /// <returns>The number of files in the tree.</returns>
    public static int DeleteEmptyDir(string path, Action<string>? deleteAction = null)
    {
        var files = Directory.GetFiles(path).Length
            + Directory.GetDirectories(path).Sum(directory => DeleteEmptyDir(directory, deleteAction));
        if (files == 0)
        {
            Directory.Delete(path);
            deleteAction?.Invoke(path);
        }
        return files;
    }

    public static void GetFiles(
        string path, Func<string, bool> select, ICollection<string> output, Func<string, string>? convert = null) =>
        output.AddBy(AllFiles(path).Where(select), convert ?? ICollectionTExt.NullFunc);

    /// <returns>
    /// The paths, relative to each root, of the files only in the source, in both, and only in the destination.
    /// </returns>
    public static CompareResult<string> CompareDirectory(string src, string dest)
    {
        var result = new CompareResult<string>();
        RelativeFiles(src).CompareDiff(RelativeFiles(dest), result.leftOnly, result.bothHave, result.rightOnly);
        return result;
    }

    static string[] AllFiles(string root) => Directory.GetFiles(root, searchPattenAll, SearchOption.AllDirectories);

    static HashSet<string> RelativeFiles(string root) => [.. AllFiles(root).Select(file => PathUtil.RelativePath(file, root))];
}
