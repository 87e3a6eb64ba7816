namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>Takes directories out of a path text.</summary>
public static class PathExt
{
    /// <returns>The first name in the path, after any leading separators.</returns>
    public static string GetTopDirectoryName(string path) => path.ToUnixPath().TrimStart('/').Split('/', 2)[0];

    /// <returns>The text before the last "/".</returns>
    public static string GetStandardDirectory(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];
}
