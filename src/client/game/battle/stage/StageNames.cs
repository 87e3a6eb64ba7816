/*
 * Names the scene objects that the battle looks up, with slashes between parent and child, and
 * finds those it cannot do without. Require throws with the path in its message, so a missing
 * object shows at set-up; code that can go on without one calls World.Find and handles null
 * itself.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

/// <summary>The objects that the battle's scene file must have.</summary>
static class StageNames
{
    public const string Root = "BattleRoot";
    public const string Background = "BattleRoot/Background";
    public const string Camera = "BattleCamera";
    public const string HeroRoot = "BattleCamera/HeroRoot";
    public const string HeroRow = "BattleCamera/HeroRoot/Front";
    public const string Projectiles = "SkillFlyEffect";
    public const string EffectPoint = "EffectPoint";
    public const string UICanvas = "UIMountPointCanvas";
    public const string UIEffectPoints = "UIMountPointCanvas/Content";

    /// <summary>A child of each formation.</summary>
    public const string SceneEffectPoint = "SceneEffectPoint";

    /// <summary>
    /// Counts from 1, so place 3 gives HeroPoint3.
    /// </summary>
    public static string HeroPoint(int battlePos) => $"HeroPoint{battlePos}";

    /// <summary>A child of each formation.</summary>
    public static string EnemyPoint(int battlePos) => $"EnemyPoint{battlePos}";

    public static SceneObject Require(string path) =>
        World.Find(path) ?? throw new KeyNotFoundException($"The battle's scene has no \"{path}\".");
}
