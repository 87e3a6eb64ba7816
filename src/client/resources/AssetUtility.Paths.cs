/*
 * Builds the paths of those kinds of asset whose formats are rows of the global table. Each public
 * method pairs one GlobalKey with the caller's asset name, and PathOf has AssetPath.Get fetch the
 * row and format the name into it. The result is only text without the data path in front: nothing
 * is loaded, and nothing checks that the asset exists.
 */
namespace Halvrin.Tavrune.Client.Resources;

public static partial class AssetUtility
{
    /// <summary>
    /// With a row of "Assets/Scenes/{0}.scene", for example, the name "City" gives
    /// "Assets/Scenes/City.scene".
    /// </summary>
    public static string GetSceneAssetPath(string assetName) => PathOf(GlobalKey.ScenePath, assetName);

    public static string GetMazeTerrainGridLandAssetPath(string assetName) => PathOf(GlobalKey.MazeGridLandPath, assetName);

    public static string GetMazeTerrainGridSurfaceAssetPath(string assetName) => PathOf(GlobalKey.MazeGridSurfacePath, assetName);

    public static string GetMazeTerrainGridDecorateAssetPath(string assetName) => PathOf(GlobalKey.MazeGridDecoratePath, assetName);

    public static string GetMazeElementAssetPath(string assetName) => PathOf(GlobalKey.MazeElementAssetPath, assetName);

    public static string GetMainCityRoleAssetPath(string assetName) => PathOf(GlobalKey.MainCityRoleAssetPath, assetName);

    public static string GetVisualScriptAssetPath(string assetName) => PathOf(GlobalKey.VisualScriptPath, assetName);

    public static string GetAnimatorControllerAssetPath(string assetName) => PathOf(GlobalKey.AnimatorControlPath, assetName);

    public static string GetEffectAssetPath(string assetName) => PathOf(GlobalKey.EffectPath, assetName);

    public static string GetHomelandAssetPath(string assetName) => PathOf(GlobalKey.HomeLandAssetPath, assetName);

    /// <summary>
    /// As with the other kinds, the name is the only argument, so a row that used {1} would throw a
    /// FormatException.
    /// </summary>
    public static string GetHomelandSpriteAssetPath(string assetName) => PathOf(GlobalKey.HomeLandSpriteAssetPath, assetName);

    // Without its row a path is empty, and the load of it fails like that of any missing asset.
    static string PathOf(GlobalKey key, string assetName) => AssetPath.Get(key, assetName) ?? "";
}
