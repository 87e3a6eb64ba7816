using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>Joins and converts paths, which inside the game are always separated by "/".</summary>
public static class PathUtil
{
    public const string WindowSplit = "\\";
    public const char WindowSplit1 = '\\';
    public const string UnixSplit = "/";
    public const char UnixSplitC = '/';

    const string FileScheme = "file:///";

    /// <summary>Puts one separator between the parts and leaves none at the end. An empty part gives an empty segment.</summary>
    public static string Combine(params string[] parts)
    {
        var path = new StringBuilder();
        foreach (var part in parts)
        {
            path.Append(part);
            if (part is not [.., UnixSplitC or WindowSplit1])
                path.Append(UnixSplitC);
        }
        return path.ToString(0, Math.Max(path.Length - 1, 0));
    }

    public static string GetRemotePath(params string[] parts) => ToEngineRemotePath(Combine(parts));

    /// <summary>The address under which a web request reaches a local path. An address stays as it is.</summary>
    public static string ToEngineRemotePath(string path) =>
        path.Contains("://") ? path : (FileScheme + path).Replace("file:////", FileScheme);

    public static string ToUnixPath(this string path) => path.Replace(WindowSplit1, UnixSplitC);

    public static string ToUnixPath1(this string path) => ToUnixPath(path);

    public static string ToRightPath(this string path) => ToUnixPath(path);

    public static string ToWindowsPath(this string path) => path.Replace(UnixSplitC, WindowSplit1);

    public static string ToLeftPath(this string path) => ToWindowsPath(path);

    /// <returns>The part of the path below the root, or "" when it does not lie there. Letter case is ignored.</returns>
    public static string RelativePath(string path, string rootDir)
    {
        path = ToUnixPath(path);
        var root = ToUnixPath(rootDir);
        if (!root.EndsWith(UnixSplitC))
            root += UnixSplit;
        return path.StartsWith(root, StringComparison.OrdinalIgnoreCase) ? path[root.Length..] : "";
    }

    public static string ChangeRootPath(string path, string srcRootDir, string destRootDir) =>
        ToUnixPath(Path.Join(destRootDir, RelativePath(path, srcRootDir)));

    public static string ChangePostfix(string path, string postfix)
    {
        var name = Path.GetFileNameWithoutExtension(path) + (postfix.StartsWith('.') ? postfix : "." + postfix);
        return Path.GetDirectoryName(path) is { Length: > 0 } directory ? Combine(directory, name) : name;
    }

    /// <returns>The extension without its dot.</returns>
    [return: NotNullIfNotNull(nameof(path))]
    public static string? GetExtensionName(string? path) => Path.GetExtension(path)?.TrimStart('.');

    /// <summary>
    /// The path up to the dot of its extension. Backslashes and colons end the search on every system, since paths from
    /// version lists and bundle names may carry them.
    /// </summary>
    [return: NotNullIfNotNull(nameof(path))]
    public static string? GetPathWithoutExtensionName(string? path)
    {
        var dot = path?.AsSpan().LastIndexOfAny(".:/\\") ?? -1;
        return dot < 0 || path![dot] != '.' ? path : path[..dot];
    }
}
