namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>What changed from one version to the next.</summary>
public class VersionResult<T>
{
    public readonly List<T> AddList = [];
    public readonly List<T> ModifiedList = [];
    public readonly List<T> DeleteList = [];
}

public static class VersionUtil
{
    /// <summary>The changes, by content, that lead from the tree <paramref name="src"/> to <paramref name="dest"/>.</summary>
    public static VersionResult<FileInfoE> CompareDirectory(string src, string dest)
    {
        var paths = DirectoryUtil.CompareDirectory(src, dest);
        var result = new VersionResult<FileInfoE>();
        result.DeleteList.AddBy(paths.leftOnly, path => FileInfoE.CreateByPath(path, src));
        result.AddList.AddBy(paths.rightOnly, path => FileInfoE.CreateByPath(path, dest));
        foreach (var path in paths.bothHave)
        {
            var current = FileInfoE.CreateByPath(path, dest);
            if (FileInfoE.CompareS(FileInfoE.CreateByPath(path, src), current) != 0)
                result.ModifiedList.Add(current);
        }
        return result;
    }
}

public static class EngineBuildUtil
{
    /// <summary>Version 1.2.3 and build 45 give "1_2_3_45".</summary>
    public static string GenerateVersionString(string appVersion, int buildCode) => $"{appVersion.Replace('.', '_')}_{buildCode}";
}
