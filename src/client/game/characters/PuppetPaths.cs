namespace Halvrin.Tavrune.Client.Game.Characters;

/// <summary>How the paths of models and their textures are built.</summary>
static class PuppetPaths
{
    /// <summary>Every such path holds this; what comes before it is the root folder of one model.</summary>
    const string FolderMarker = "/mdl";

    const int ShortNameParts = 3;

    public static string Full(string tablePath) => PuppetModule.Instance.GetPathPrefix() + tablePath;

    public static List<string> Full(string[] tablePaths) => [.. tablePaths.Select(Full)];

    public static string RootOfModel(string path) =>
        path[..Found(path.LastIndexOf(FolderMarker, StringComparison.Ordinal), path)];

    public static string MoveTexture(string path, string root) =>
        path.Replace(path[..Found(path.IndexOf(FolderMarker, StringComparison.Ordinal), path)], root);

    /// <summary>What all skins of one texture share: "a_b_c" of "folder/a_b_c_winter.png".</summary>
    public static string ShortName(string texture) =>
        texture[(texture.LastIndexOf('/') + 1)..].Split('_') is { Length: >= ShortNameParts } parts
            ? string.Join('_', parts[..ShortNameParts]).Replace(".png", "")
            : throw new FormatException($"The texture name '{texture}' has fewer than {ShortNameParts} parts.");

    static int Found(int marker, string path) =>
        marker > 0 ? marker : throw new FormatException($"The path '{path}' has no folder before a '{FolderMarker}'.");
}
