/*
 * Supplies the factors that CalcFunctionDamage multiplies into a hit, a tick or a heal. Most are
 * built from Edge, the acting unit's attribute less the victim's opposing one, and are then
 * clamped so that stacked reductions cannot turn a result around. Some methods return a whole
 * factor, while CalcDmgChange and CalcHealChange return a change to which the caller adds 1.
 * Element variants are reached by offset from the ice attribute, and unknown elements, grades or
 * races are logged and count as 0.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SkillFunction;
using static Halvrin.Tavrune.Logic.Core.SkillConstant;

namespace Halvrin.Tavrune.Logic.Battle;

public static partial class SkillFunction
{
    /// <summary>
    /// Highest race with an attribute of its own; RaceChange relies on those attributes being
    /// numbered consecutively.
    /// </summary>
    const int RaceCount = 6;

    /// <summary>
    /// Floor of 0.25 for the skill-kind factors and for 1 plus the damage change, so reductions
    /// there cannot cancel damage entirely.
    /// </summary>
    static readonly FixedPoint LeastFactor = FixedPoint.One / 4;
    static readonly FixedPoint BlockFactor = FixedPoint.One / 2;

    /// <summary>
    /// Each pair becomes a separate factor, applied in this order. The first attribute raises
    /// damage and the second lowers it.
    /// </summary>
    static readonly (int Dealt, int Taken)[] FinalDamageChanges =
    [
        (TYPE_FINAL_DMG_CHANGE, TYPE_FINAL_BE_DMG_CHANGE),
        (TYPE_EVENT_DMG_CHANGE, TYPE_EVENT_BE_DMG_CHANGE),
        (TYPE_EVENT_DMG_CHANGE_2, TYPE_EVENT_BE_DMG_CHANGE_2),
        (TYPE_GUILD_DMG_CHANGE, TYPE_GUILD_BE_DMG_CHANGE),
    ];

    /// <summary>
    /// Here both attributes of a pair raise healing when positive, unlike the damage pairs.
    /// </summary>
    static readonly (int Given, int Received)[] FinalHealChanges =
    [
        (TYPE_EVENT_HEAL_CHANGE, TYPE_EVENT_BE_HEAL_CHANGE),
        (TYPE_EVENT_HEAL_CHANGE_2, TYPE_EVENT_BE_HEAL_CHANGE_2),
        (TYPE_GUILD_HEAL_CHANGE, TYPE_GUILD_BE_HEAL_CHANGE),
    ];

    /// <summary>
    /// Cast from the Grade number in the monster row, so the values must match the configuration.
    /// </summary>
    enum Grade
    {
        None = 0,
        Common = 1,
        Elite = 2,
        Rare = 3,
        Boss = 4,
    }

    /// <summary>The factor for the kind of skill: single or group, and normal, core or ultimate.</summary>
    public static FixedPoint CalcDmgAddition(BattleUnitVO murder, BattleUnitVO victim, SkillData? skill, bool isSkillHit)
    {
        // Damage that is not a skill's own hit takes no skill-kind bonus, so the factor is a
        // neutral 1.
        if (!isSkillHit)
            return 1;

        // Without a skill, reach and type both add 0, but the all-types edge below still counts.
        var byReach = skill?.IsGroupSkill switch
        {
            true => Edge(murder, TYPE_GROUP_DMG_CHANGE, victim, TYPE_BE_GROUP_DMG_CHANGE),
            false => Edge(murder, TYPE_DMG_CHANGE, victim, TYPE_BE_DMG_CHANGE),
            null => 0,
        };
        var byType = skill?.CfgSkillData.Type switch
        {
            TYPE_ULTIMATE => Edge(murder, TYPE_SKILL_EFFECT_CHANGE_ULTIMATE, victim, TYPE_BE_SKILL_EFFECT_CHANGE_ULTIMATE),
            TYPE_CORE or TYPE_CORE_2 => Edge(murder, TYPE_SKILL_EFFECT_CHANGE_CORE, victim, TYPE_BE_SKILL_EFFECT_CHANGE_CORE),
            TYPE_NORMAL => Edge(murder, TYPE_SKILL_EFFECT_CHANGE_NORMAL, victim, TYPE_BE_SKILL_EFFECT_CHANGE_NORMAL),
            _ => 0,
        };
        var anyType = Edge(murder, TYPE_SKILL_EFFECT_CHANGE_ALL, victim, TYPE_BE_SKILL_EFFECT_CHANGE_ALL);
        // Type bonuses add up within one factor and reach forms another, each with its own floor.
        // With byType 0.2, anyType 0.1 and byReach -0.9 the result is 1.3 * 0.25 = 0.325; with
        // both at the floor it is 0.0625.
        return AtLeastQuarter(AtLeastQuarter(1 + byType + anyType) * AtLeastQuarter(1 + byReach));

        static FixedPoint AtLeastQuarter(FixedPoint factor) => FixedPoint.Max(LeastFactor, factor);
    }

    /// <summary>The change for all damage, for the element, and for the victim's grade and race.</summary>
    public static FixedPoint CalcDmgChange(BattleUnitVO murder, BattleUnitVO victim, int elementType)
    {
        var change = Edge(murder, TYPE_ALL_DAMAGE_CHANGE, victim, TYPE_BE_ALL_DAMAGE_CHANGE);
        if (IsElement(elementType))
            change += CalcELementDmgAddition(murder, victim, elementType);
        // The floor is -0.75 because the caller adds 1. Changes totalling -0.9 therefore leave a
        // factor of 0.25, not 0.1.
        return FixedPoint.Max(LeastFactor - 1, change + GradeChange(murder, victim) + RaceChange(murder, victim));
    }

    /// <summary>
    /// The ice attributes only mark the start of each run; ElementEdge shifts both to the element
    /// given.
    /// </summary>
    public static FixedPoint CalcELementDmgAddition(BattleUnitVO murder, BattleUnitVO victim, int elementType) =>
        ElementEdge(murder, TYPE_ELEMENT_SKILL_EFFECT_CHANGE_ICE, victim, TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_ICE, elementType);

    /// <summary>The victim's own rates of damage taken.</summary>
    public static FixedPoint CalcExtralReduce(BattleUnitVO victim, int elementType, SkillData? skill, bool isSkillHit)
    {
        // These rates multiply rather than add: 0.8 in general and 0.5 for group skills leave 0.4.
        // There is no quarter floor, so a rate of 0 removes the amplified damage.
        var rate = victim.GetBattleAttribute(TYPE_CURR_BE_DMG_RATE);
        if (isSkillHit && skill is { IsGroupSkill: true })
            rate *= victim.GetBattleAttribute(TYPE_CURR_BE_GROUP_DMG_RATE);
        if (IsElement(elementType))
            rate *= victim.GetBattleAttribute(ForElement(TYPE_CURR_BE_ICE_DMG_RATE, elementType));
        return FixedPoint.Max(0, rate);
    }

    public static FixedPoint CalcBlockReduce(bool isBlock) => isBlock ? BlockFactor : 1;

    /// <summary>
    /// The edge is the whole multiplier, not a bonus on top of 1: 1.5 against 0.2 gives 1.3. The
    /// floor of 1 keeps a critical from being weaker than a plain hit, and leaves ticks unchanged,
    /// since their critical term is 0.
    /// </summary>
    public static FixedPoint CalcCritDmgAddition(
        BattleUnitVO murder, BattleUnitVO victim, CfgSkillFunctionData cfg, bool isCrit, bool isSkillHit) =>
        isCrit && isSkillHit ? FixedPoint.Max(1, CriticalTerm(murder, TYPE_CRIT_DMG, victim, TYPE_BE_CRIT_DMG, cfg)) : 1;

    /// <summary>
    /// A flat amount that joins the power before the factors apply. Resistance can bring it down to
    /// 0 but cannot eat into the power itself.
    /// </summary>
    public static FixedPoint CalcElementDamage(
        BattleUnitVO murder, BattleUnitVO victim, CfgSkillFunctionData cfg, int elementType) =>
        cfg.DamageType is TYPE_DMG or TYPE_HEAL
            ? FixedPoint.Max(0, ElementEdge(murder, TYPE_ELEMENT_DMG_ICE, victim, TYPE_ELEMENT_RESISTANCE_ICE, elementType))
            : 0;

    /// <summary>
    /// Stopping at -1 keeps the caller's 1 + change from going below 0, so healing can vanish but
    /// not become harm.
    /// </summary>
    public static FixedPoint CalcHealChange(BattleUnitVO murder, BattleUnitVO victim) =>
        FixedPoint.Max(-1, murder.GetBattleAttribute(TYPE_HEALED_CHANGE) + victim.GetBattleAttribute(TYPE_BE_HEALED_CHANGE));

    static FixedPoint WithFinalDamageFactors(FixedPoint damage, BattleUnitVO murder, BattleUnitVO victim)
    {
        // Pairs compound: changes of 0.2 and 0.5 give 1.2 * 1.5 = 1.8, not 1.7. One pair at 0
        // wipes out the damage.
        foreach (var (dealt, taken) in FinalDamageChanges)
            damage *= FixedPoint.Max(0, 1 + murder.GetBattleAttribute(dealt) - victim.GetBattleAttribute(taken));
        return damage;
    }

    static FixedPoint WithFinalHealFactors(FixedPoint healing, BattleUnitVO murder, BattleUnitVO victim)
    {
        foreach (var (given, received) in FinalHealChanges)
            healing *= FixedPoint.Max(0, 1 + murder.GetBattleAttribute(given) + victim.GetBattleAttribute(received));
        return healing;
    }

    /// <summary>
    /// The victim's grade picks the pair, so a bonus against bosses does nothing against other
    /// grades.
    /// </summary>
    static FixedPoint GradeChange(BattleUnitVO murder, BattleUnitVO victim) => (Grade)victim.CfgMonsterData.Grade switch
    {
        Grade.None => 0,
        Grade.Common => Edge(murder, TYPE_DMG_CHANGE_GRADE_COMMON, victim, TYPE_BE_DMG_CHANGE_GRADE_COMMON),
        Grade.Elite => Edge(murder, TYPE_DMG_CHANGE_GRADE_ELITES, victim, TYPE_BE_DMG_CHANGE_GRADE_ELITES),
        Grade.Rare => Edge(murder, TYPE_DMG_CHANGE_GRADE_RARE, victim, TYPE_BE_DMG_CHANGE_GRADE_RARE),
        Grade.Boss => Edge(murder, TYPE_DMG_CHANGE_GRADE_BOSS, victim, TYPE_BE_DMG_CHANGE_GRADE_BOSS),
        var grade => Unsupported("not support Grade:{0}", (int)grade),
    };

    /// <summary>
    /// Race 3 reads TYPE_DMG_RACE_CHANGE_1 + 2. Only the acting unit's attribute counts; the victim
    /// has no opposing one here.
    /// </summary>
    static FixedPoint RaceChange(BattleUnitVO murder, BattleUnitVO victim) => victim.CfgMonsterData.Race switch
    {
        0 => 0,
        > 0 and <= RaceCount and var race => murder.GetBattleAttribute(TYPE_DMG_RACE_CHANGE_1 + race - 1),
        var race => Unsupported("not support Race:{0}", race),
    };

    /// <summary>An attribute of the acting unit less the one that opposes it on the victim.</summary>
    static FixedPoint Edge(BattleUnitVO murder, int own, BattleUnitVO victim, int opposed) =>
        murder.GetBattleAttribute(own) - victim.GetBattleAttribute(opposed);

    /// <summary>
    /// Checks the element before any shift, because an offset outside the run would read an
    /// unrelated attribute.
    /// </summary>
    static FixedPoint ElementEdge(BattleUnitVO murder, int ownForIce, BattleUnitVO victim, int opposedForIce, int element) =>
        IsElementOrLog(element) ? Edge(murder, ForElement(ownForIce, element), victim, ForElement(opposedForIce, element)) : 0;

    /// <summary>Only direct damage and direct healing can be critical, and nobody resists healing.</summary>
    static FixedPoint CriticalTerm(BattleUnitVO murder, int own, BattleUnitVO victim, int opposed, CfgSkillFunctionData cfg) =>
        cfg.DamageType switch
        {
            TYPE_DMG => Edge(murder, own, victim, opposed),
            TYPE_HEAL => murder.GetBattleAttribute(own),
            _ => 0,
        };

    /// <summary>Attributes and statuses come in runs of six, in the order of the elements.</summary>
    static int ForElement(int forIce, int element) => forIce + element - ELEMENT_TYPE_ICE;

    static bool IsElement(int element) => element is >= ELEMENT_TYPE_ICE and <= ELEMENT_TYPE_DARK;

    /// <summary>
    /// ELEMENT_TYPE_NONE is a legitimate "no element" and returns false quietly; other values
    /// outside the run are logged.
    /// </summary>
    static bool IsElementOrLog(int element)
    {
        if (element != ELEMENT_TYPE_NONE && !IsElement(element))
            Logger.Error("not support Element:{0}", element);
        return IsElement(element);
    }

    /// <summary>
    /// Returns 0, so that a bad row adds nothing to the sum and the fight goes on.
    /// </summary>
    static FixedPoint Unsupported(string error, int value)
    {
        Logger.Error(error, value);
        return 0;
    }
}
