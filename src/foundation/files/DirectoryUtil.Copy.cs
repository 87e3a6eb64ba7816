namespace Halvrin.Tavrune.Foundation.Files;

public static partial class DirectoryUtil
{
    public static bool Copy(string src, string dest) => Copy(src, dest, searchPattenAll, SearchOption.AllDirectories);

    public static bool Copy(
        string src, string dest, Func<string, bool>? fileSelection, string searchPatten, SearchOption searchOption,
        Func<string, string>? pathFunc, bool forceOverCopy, bool removeSrcUnExist, Func<string, bool>? deleteSelection) =>
        Copy(src, dest, searchPatten, searchOption, pathFunc, forceOverCopy, removeSrcUnExist, deleteSelection, fileSelection);

    /// <summary>Copies the files that differ.</summary>
    /// <param name="pathFunc">Changes the path to which a file is copied.</param>
    /// <param name="forceOverCopy">Also copies files that look the same on both sides.</param>
    /// <param name="removeSrcUnExist">Deletes the destination's other files, and then its empty directories.</param>
    /// <param name="deleteSelection">Which of those other files may go.</param>
    /// <param name="fileSelection">Which files and directories of the source are copied.</param>
    public static bool Copy(
        string src, string dest, string searchPatten, SearchOption searchOption, Func<string, string>? pathFunc = null,
        bool forceOverCopy = false, bool removeSrcUnExist = false,
        Func<string, bool>? deleteSelection = null, Func<string, bool>? fileSelection = null)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dest);
        ArgumentNullException.ThrowIfNull(searchPatten);
        if (!Enum.IsDefined(searchOption))
            throw new ArgumentException($"{searchOption} is no search depth.", nameof(searchOption));

        foreach (var directory in Selected(Directory.GetDirectories(src, searchPattenAll, searchOption), fileSelection))
            MakeDirectoryOverFile(PathUtil.ChangeRootPath(directory, src, dest));
        var files = Directory.GetFiles(src, searchPatten, searchOption);
        EngineLog.Info($"copy start,check:{files.Length}");
        var strays = PrepareDestination(dest, searchPatten, searchOption, removeSrcUnExist);

        var copied = 0;
        foreach (var file in Selected(files, fileSelection))
        {
            var target = PathUtil.ChangeRootPath(file, src, dest);
            target = pathFunc?.Invoke(target) ?? target;
            strays.Remove(target.ToUnixPath());
            if (FileUtil.Copy(file, target, forceOverCopy))
                copied++;
        }

        var removed = Selected(strays, deleteSelection).Count(FileUtil.DeleteSafe);
        if (strays.Count > 0)
            DeleteEmptyDir(dest);
        EngineLog.Info($"copy complete,copy:{copied}; remove:{removed}");
        return true;
    }

    static IEnumerable<string> Selected(IEnumerable<string> paths, Func<string, bool>? selection) =>
        selection is null ? paths : paths.Where(selection);

    static void MakeDirectoryOverFile(string path)
    {
        FileUtil.DeleteSafe(path);
        EnsureExits(path);
    }

    /// <returns>The files that are to go unless the copy writes them.</returns>
    static HashSet<string> PrepareDestination(string dest, string pattern, SearchOption depth, bool removeStrays)
    {
        if (removeStrays && Directory.Exists(dest))
            return [.. Directory.GetFiles(dest, pattern, depth).Select(PathUtil.ToUnixPath)];
        EngineLog.Info($"Path:{dest} \nFull :{Path.GetFullPath(dest)}");
        EnsureExits(dest);
        return [];
    }
}
