/*
 * Decides hit, block, critical and immunity, and the share of damage that returns as blood suck or
 * thorns. Hit, block and critical draw from the fight's one random sequence, so adding, dropping
 * or reordering a draw shifts every later result in that fight. Immunity and the two shares make
 * no draw.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SkillFunction;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;

namespace Halvrin.Tavrune.Logic.Battle;

// A status that decides an outcome saves the draw. Nothing else does: a heal, which cannot miss, still draws.
public static partial class SkillFunction
{
    /// <summary>
    /// The order of the tests is the precedence of the statuses: CAN_NOT_HIT beats CAN_NOT_DODGE,
    /// which beats MUST_DODGE, which beats MUST_HIT.
    /// </summary>
    public static bool IsHit(BattleUnitVO murder, BattleUnitVO victim, CfgSkillFunctionData cfg)
    {
        var random = murder.Fight.Random;
        if (cfg.DamageType != TYPE_DMG)
            return random.Passes(1);
        if (murder.FightStatus[CAN_NOT_HIT])
            return false;
        if (victim.FightStatus[CAN_NOT_DODGE])
            return true;
        if (victim.FightStatus[MUST_DODGE])
            return false;
        return murder.FightStatus[MUST_HIT] || random.Passes(Edge(murder, TYPE_HIT_RATE, victim, TYPE_DODGE_RATE));
    }

    public static bool IsBlock(BattleUnitVO murder, BattleUnitVO victim, CfgSkillFunctionData cfg)
    {
        var random = murder.Fight.Random;
        // The outcome is already settled, but the call must stay to use up its draw.
        if (cfg.DamageType != TYPE_DMG)
            return random.Passes(0);
        // CAN_NOT_BLOCK wins over MUST_BLOCK, and no attribute of the attacker lowers the block
        // rate.
        return !victim.FightStatus[CAN_NOT_BLOCK]
            && (victim.FightStatus[MUST_BLOCK] || random.Passes(victim.GetBattleAttribute(TYPE_BLOCK_RATE)));
    }

    /// <summary>
    /// There is no early exit by damage type: for a tick CriticalTerm gives a chance of 0, and the
    /// draw still happens.
    /// </summary>
    public static bool IsCrit(BattleUnitVO murder, BattleUnitVO victim, CfgSkillFunctionData cfg) =>
        !murder.FightStatus[CAN_NOT_CRIT]
        && (murder.FightStatus[MUST_CRIT]
            || murder.Fight.Random.Passes(CriticalTerm(murder, TYPE_CRIT_RATE, victim, TYPE_BE_CRIT_RATE_CHANGE, cfg)));

    /// <summary>
    /// The element is checked first, so the shifted index stays within the immunity run.
    /// </summary>
    public static bool IsImmunity(BattleUnitVO murder, BattleUnitVO victim, int elementType) =>
        IsElementOrLog(elementType) && victim.FightStatus[ForElement(IMMUNITY_ICE, elementType)];

    public static int CalcBloodSuck(
        BattleUnitVO murder, BattleUnitVO victim, SkillData? skill, CfgSkillFunctionData cfg, FixedPoint actualDmg) =>
        PartOfDamage(murder, TYPE_SUCK_BLOOD_RATE, TYPE_SUCK_BLOOD_RATE_ICE, skill, cfg, actualDmg);

    /// <summary>
    /// Same sum as blood suck, but with the victim's rates.
    /// </summary>
    public static int CalcThornsDamage(
        BattleUnitVO murder, BattleUnitVO victim, SkillData? skill, CfgSkillFunctionData cfg, FixedPoint actualDmg) =>
        PartOfDamage(victim, TYPE_THORNS_RATE, TYPE_THORNS_RATE_ICE, skill, cfg, actualDmg);

    // Even the general rate counts only for a skill that has an element.
    static int PartOfDamage(
        BattleUnitVO unit, int rate, int rateForIce, SkillData? skill, CfgSkillFunctionData cfg, FixedPoint damage)
    {
        if (cfg.DamageType == TYPE_HEAL || skill is null || !IsElement(skill.Element))
            return 0;

        // Both rates add before multiplying: 0.1 and 0.05 of 200 damage give 30. A negative total
        // yields 0.
        var total = unit.GetBattleAttribute(ForElement(rateForIce, skill.Element)) + unit.GetBattleAttribute(rate);
        return Math.Max(0, FixedPoint.ToInt32(total * damage));
    }
}
