namespace Halvrin.Tavrune.Client.Resources;

/// <summary>Asset paths: a few that are fixed, and those whose formats are rows of the global table.</summary>
public static class AssetPath
{
    public const string StaticCSVAssetsPath = "Assets/11_Tables/Csv/{0}.txt";
    public const string StaticLuaAssetPath = "Assets/13_Lua";

    public static readonly string StaticLuaTxtAssetPath = "Assets/16_LuaAb/" + LuaConstExt.LuaFolder;

    /// <summary>The row's text as it stands; null when there is no row.</summary>
    public static string? Get(GlobalKey globalID) => CfgGlobalTable.Instance.GetDataByID((int)globalID)?.Parameter;

    public static string? Get(GlobalKey globalID, params string[] parameters) =>
        Get(globalID) is { } format ? string.Format(format, parameters) : null;

    public static string? Get(GlobalKey globalID, bool isAbsolutePath) => Root(isAbsolutePath) + Get(globalID);

    public static string? Get(GlobalKey globalID, bool isAbsolutePath, params string[] parameters) =>
        Root(isAbsolutePath) + Get(globalID, parameters);

    static string Root(bool isAbsolutePath) => isAbsolutePath ? Application.DataPath : "";
}
