using Newtonsoft.Json;

namespace Halvrin.Tavrune.Packer.Grouping;

/// <summary>How a folder's files are grouped into bundles.</summary>
public enum AbGroupTypeE
{
    /// <summary>They are left out of the package.</summary>
    None,

    /// <summary>All in one.</summary>
    ByFolder,

    /// <summary>One for each subfolder, and one for the files beside them.</summary>
    BySubFolder,

    /// <summary>One for each beginning of a file name, up to its first underscore.</summary>
    ByPrefix,

    /// <summary>One for each atlas with its texture, and one for all else.</summary>
    ByAtlasAndSprite,
}

/// <summary>The grouping rule of one folder. It holds below that folder too, wherever no nearer rule does.</summary>
public sealed class FolderInfo
{
    public bool enable { get; set; } = true;
    public string path { get; set; } = "";
    public AbGroupTypeE actionId { get; set; } = AbGroupTypeE.BySubFolder;

    /// <summary>The folders that each become a bundle.</summary>
    public List<string> folderGroup { get; } = [];

    /// <summary>The files of each further bundle, by its name.</summary>
    public Dictionary<string, List<string>> fileGroup { get; } = [];
}

/// <summary>The settings of the package.</summary>
/// <param name="ResourceVersion">Raised whenever a server is to offer this package as an update.</param>
/// <param name="Offset">How many bytes into its file each bundle starts.</param>
public sealed record AbGroupCfg(string GameVersion, int ResourceVersion, byte Offset, List<FolderInfo> GroupList)
{
    const string FileName = "package.json";

    internal static AbGroupCfg Parse(Files sources)
    {
        if (!sources.Remove(FileName, out var bytes))
            throw new ContentException($"{FileName}: the file is missing");
        try
        {
            var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
            return JsonConvert.DeserializeObject<AbGroupCfg>(Encoding.UTF8.GetString(bytes), strict)!;
        }
        catch (JsonException failure)
        {
            throw new ContentException($"{FileName}: {failure.Message}");
        }
    }
}
