/*
 * Decides whether a unit may pick a skill now. CheckSkillAI tests cooldown, readiness and seals
 * first, and only then runs the configured condition. CheckCondition filters the skill's candidate
 * targets, turns each configured argument into a number through Measure, and lets RPN judge the
 * expression over those numbers.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The tests by which a unit picks a skill by itself. They make no draws.</summary>
public static class SkillAI
{
    /// <summary>
    /// The numbers are matched against DynamicArgType by a cast, so renumbering a member changes
    /// what existing rows measure.
    /// </summary>
    enum Argument
    {
        AnyHasBuff = 101,
        Count = 102,
        AnyWeakToElement = 103,
        CountAtOrBelowHpRate = 104,
        CountAtOrBelowEnergyRate = 105,
        CountBroken = 106,
        OwnEnergyRate = 107,
        OwnHpRate = 108,
    }

    /// <summary>Unlike a player's choice, this respects a seal even on a skill that ignores seals.</summary>
    public static bool CheckSkillAI(BattleUnitVO caster, BattleSkillVO skill, CfgSkillAIData skillAIData)
    {
        var type = skill.CfgSkillData.Type;
        // A type that is not active, or that has no seal status, can never count as sealed.
        var isSealed = BattleUnitVO.IsActiveType(type) && BattleUnitVO.SealOf(type) is { } seal && caster.FightStatus[seal];
        return skill.AICoolDown <= 0 && caster.IsReady(skill) && !isSealed && CheckCondition(caster, skill, skillAIData);
    }

    public static bool CheckCondition(BattleUnitVO caster, BattleSkillVO skill, CfgSkillAIData skillAIData)
    {
        var candidates = SearchTarget.SearchSkillTargets(caster, skill, caster.Fight.Units, onlyFilter: true);
        // Types and parameters pair up by index. A type without a parameter row gets an empty
        // array, and the order of values is the order RPN receives them in.
        var values = skillAIData.DynamicArgType.Select((type, i) =>
            Measure((Argument)type, skillAIData.DynamicArgParams.ElementAtOrDefault(i) ?? [], caster, candidates));
        return RPN.Instance.Holds(skillAIData.DynamicRPNExp, [.. values]);
    }

    /// <summary>
    /// Yes-or-no tests become 1 or 0 so that the expression can use them as numbers. An unknown
    /// type measures 0 without an error.
    /// </summary>
    static FixedPoint Measure(Argument type, string[] p, BattleUnitVO caster, List<BattleUnitVO> candidates) => type switch
    {
        Argument.AnyHasBuff => candidates.Exists(unit => unit.HasBuff(p.IntAt(0), p.IntAt(1))) ? 1 : 0,
        Argument.Count => candidates.Count,
        Argument.AnyWeakToElement => candidates.Exists(unit => unit.WeakType.Contains(p.IntAt(0))) ? 1 : 0,
        Argument.CountAtOrBelowHpRate => candidates.Count(unit => HpRate(unit) <= p.FixedAt(0)),
        Argument.CountAtOrBelowEnergyRate => candidates.Count(unit => EnergyRate(unit) <= p.FixedAt(0)),
        Argument.CountBroken => candidates.Count(unit => unit.WeakNum < 1),
        Argument.OwnEnergyRate => EnergyRate(caster),
        // Against the base maximum, so a unit whose maximum was raised reads above 1.
        Argument.OwnHpRate => caster.GetBattleAttribute(TYPE_HP) / caster.GetFightAttribute(TYPE_HP_MAX),
        _ => 0,
    };

    /// <summary>
    /// Divides by the current maximum, unlike OwnHpRate: 1200 HP with a maximum raised from 1000 to
    /// 1500 gives 0.8 here and 1.2 there.
    /// </summary>
    internal static FixedPoint HpRate(BattleUnitVO unit) =>
        unit.GetBattleAttribute(TYPE_HP) / unit.GetBattleAttribute(TYPE_HP_MAX);

    static FixedPoint EnergyRate(BattleUnitVO unit) => unit.GetBattleAttribute(TYPE_SKILL_ENERGY) / unit.SkillEnergyMax;
}
