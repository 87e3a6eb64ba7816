/*
 * Gives casts their means to act on the stage. Start hands a cast to CastTimeline, which calls
 * back into the other methods here: for effects while it is scheduling, for shakes and darkness
 * when their delays run out. Effects go on to BattleModule, while shakes and darkness go out as
 * events that the stage answers. Nothing is stored between calls.
 */
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.SkillEffectMountType;

namespace Halvrin.Tavrune.Client.Game.Battle.Skills;

/// <summary>What the visuals of a cast can do to the stage.</summary>
public static class SkillEffectUtility
{
    /// <summary>Schedules all that is seen and heard of one cast, besides its caster's own animation.</summary>
    public static void Start(
        int skillCid, int skillActionCid, BattleUnitData battleUnitData, List<BattleSkillHitPOD> skillHits,
        float extraDelay, bool isDamageSkill) =>
        new CastTimeline(skillCid, CfgSkillActionTable.Instance.Require(skillActionCid), battleUnitData, skillHits, extraDelay)
            .Schedule(isDamageSkill);

    public static List<TargetData> GetEffectTargetObjs(
        int mountType, BattleUnitData battleUnitData, List<BattleSkillHitPOD> skillHits)
    {
        // A deferred query, so units are looked up only in the cases that enumerate it. A hit
        // whose unit is not found, or a caster without a CurrentFight, adds nothing; a unit hit
        // twice is listed twice and gets the effect twice.
        var targets = skillHits.Select(hit => battleUnitData.BattleUnit.CurrentFight?.GetUnit(hit.UnitID)).OfType<BattleUnit>();
        switch (mountType)
        {
            case SELF or SELF_UNATTACHED:
                return [TargetData.Of(battleUnitData)];
            case TARGET or TARGET_UNATTACHED:
                return [.. targets.Select(unit => TargetData.Of(unit.BattleUnitData))];
            case TARGET_ROW when skillHits.Count == 0:
                EngineLog.Error("技能是横排技能，但没有SkillHitPOD。");
                return [];
            case TARGET_ROW:
                // One anchor serves the whole row and comes from the first hit whose unit is
                // found. With hits on a missing unit and then on a defender in the back row, the
                // back row is used.
                return [.. targets.Take(1).Select(unit => new TargetData(RowAnchorOf(unit.BattleUnitPOD), 0, 0))];
            default:
                return [];
        }
    }

    /// <param name="monsterCid">The monster to size the effect for, or 0.</param>
    public static uint PlayMountPointEffect(
        int monsterCid, int effectCid, int mountPointCid, int parentEntityId, SceneObject? root, float delay, int layer,
        int sortingOrder)
    {
        // An effect with no monster behind it, such as one on a row anchor or on the screen, keeps
        // a scale of 1.
        var scale = monsterCid == 0 ? 1 : BattleUtility.GetMonsterEffectScale(monsterCid, root?.Transform, mountPointCid, 1);
        return BattleModule.PlayMountPointEffect(
            effectCid, mountPointCid, parentEntityId, root, delay,
            layer: layer, sortingNumber: sortingOrder, relativeScale: scale);
    }

    public static uint PlayNormalEffect(int effectCid, Vector3 position, float delay, float playTime, int layer) =>
        BattleModule.PlayNormalEffect(effectCid, position, delay, playTime, layer);

    public static void OnShakeScreen(float amplitude) => BattleStartShakeScreenEventArgs.Acquire().Fill(amplitude).FireNow();

    public static void OnStopShakeScreen() => BattleStopShakeScreenEventArgs.Acquire().FireNow();

    public static void DoBattleElementChangeDark(
        int skillCid, int skillActionId, BattleUnitData battleUnitData, List<BattleSkillHitPOD> skillHits)
    {
        var caster = battleUnitData.BattleUnit.BattleUnitPOD;
        BattleElementChangeDarkEventArgs.Acquire().Fill(skillCid, skillActionId, caster.ID, caster.TroopType, skillHits).Fire();
    }

    public static void DoBattleElementDarkRestore() => BattleElementDarkRestoreEventArgs.Acquire().Fire();

    /// <summary>
    /// Attackers share one anchor, while defenders have one per formation and depth: a
    /// FormationName of X leads to X/Front or X/Back under the root. The stage has to hold an
    /// object at that path.
    /// </summary>
    static SceneObject RowAnchorOf(BattleUnitPOD unit) => StageNames.Require(unit.TroopType == Constant.BattleUnitTroopType.ATTACK
        ? StageNames.HeroRow
        : $"{StageNames.Root}/{BattleModule.MonsterTeam.FormationName}/{(BattleScene.IsFrontRow(unit) ? "Front" : "Back")}");

    /// <summary>What an effect is mounted on. The anchor of a row has neither monster nor entity.</summary>
    public sealed record TargetData(SceneObject gameObject, int monsterCid, int entityId)
    {
        internal static TargetData Of(BattleUnitData unit) =>
            new(unit.BattleUnitObject, unit.BattleUnit.BattleUnitPOD.MonsterCfgId, unit.EntityID);
    }
}
