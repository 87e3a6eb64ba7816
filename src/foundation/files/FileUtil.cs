using System.Text;

namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>Copies, compares, replaces and deletes single files.</summary>
public static class FileUtil
{
    const string MetaExtension = ".meta";

    /// <returns>Whether there was a file.</returns>
    public static bool DeleteSafe(string file)
    {
        if (!File.Exists(file))
            return false;
        File.Delete(file);
        return true;
    }

    /// <summary>One replacing move: when it fails, <paramref name="newFile"/> is as it was.</summary>
    /// <returns>Whether a file was replaced.</returns>
    public static bool Rename(string oldFile, string newFile)
    {
        var replaces = File.Exists(newFile);
        File.Move(oldFile, newFile, overwrite: true);
        return replaces;
    }

    /// <param name="overwrite">Copies even when both files have the same length and time.</param>
    /// <returns>Whether a copy was made.</returns>
    public static bool Copy(string src, string dest, bool overwrite)
    {
        if (Equal(src, dest, checkMd5: false) && !overwrite)
            return false;
        File.Copy(src, dest, overwrite: true);
        return true;
    }

    public static bool Copy(string srcRoot, string destRoot, string relativePath, bool overwrite, bool ensureDir)
    {
        var dest = PathUtil.Combine(destRoot, relativePath);
        if (ensureDir)
            DirectoryUtil.EnsureExits(Path.GetDirectoryName(dest)!);
        return Copy(PathUtil.Combine(srcRoot, relativePath), dest, overwrite);
    }

    public static bool CopyMeta(string src, string dest, bool overwrite) =>
        Copy(src + MetaExtension, dest + MetaExtension, overwrite);

    /// <summary>Files of one length are equal when written at the same time or, if asked, when their digests agree.</summary>
    public static bool Equal(string src, string dest, bool checkMd5)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dest);
        var (left, right) = (new FileInfo(src), new FileInfo(dest));
        if (!left.Exists || !right.Exists || left.Length != right.Length)
            return false;
        return left.LastWriteTimeUtc == right.LastWriteTimeUtc || (checkMd5 && left.GetHashStr() == right.GetHashStr());
    }

    public static string GetHashStr(string file) => new FileInfo(file).GetHashStr();

    /// <summary>Lets the action edit the file's text, and writes the result back.</summary>
    public static void OpenText(string file, Action<StringBuilder> action)
    {
        var text = new StringBuilder(File.ReadAllText(file));
        action(text);
        File.WriteAllText(file, text.ToString());
    }
}
