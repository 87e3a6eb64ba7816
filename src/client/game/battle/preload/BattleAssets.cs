/*
 * Builds asset paths from fixed folders and names in the table rows, and neither loads anything
 * nor checks that it exists.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Preload;

/// <summary>Where the templates of a battle are.</summary>
static class BattleAssets
{
    /// <summary>
    /// Has no closing slash, unlike the folder below, because the area's column begins with one:
    /// "/Forest.prefab" gives "Scene/Forest.prefab" at the end.
    /// </summary>
    const string SceneFolder = "Assets/03_Prefabs/ART_Prefabs/Scene";
    const string SkillSkeletonFolder = "Assets/03_Prefabs/ART_Prefabs/UI/Battle/Character/";

    public static string EnemyShadow => AssetUtility.GetMazeElementAssetPath("Battle/Shadow/EnemyShadow");

    public static string EmptyDoll => AssetUtility.GetMazeElementAssetPath("Battle/Character/EmptyDoll");

    /// <summary>The column brings its own slash and extension.</summary>
    public static string Background(CfgBattleAreaData area) => SceneFolder + area.Background;

    public static string Element(CfgElementEntityData entity) => AssetUtility.GetMazeElementAssetPath(entity.PrefabName);

    public static string Effect(CfgEffectEntityData entity) => AssetUtility.GetEffectAssetPath(entity.PrefabName);

    /// <summary>
    /// The row holds the bare name, so folder and extension are added here: "Wolf" ends in
    /// "Character/Wolf.prefab".
    /// </summary>
    public static string SkillSkeleton(CfgMonsterData monster) => $"{SkillSkeletonFolder}{monster.SkillSkeleton}.prefab";

    public static string UIModel(CfgSkillActionData action) => $"Assets/03_Prefabs/UI/_BattleUI/{action.UIModelName}.prefab";
}
