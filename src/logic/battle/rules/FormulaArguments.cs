/*
 * Turns parallel arrays of type numbers and text parameters into the fixed-point values that a
 * formula or condition is computed with. Measure looks each type up in the OfUnit table; a hit
 * first resolves a unit through unitOf, and everything else goes to OfFight, which reads the
 * skill, a group or the fight itself. Values come from the live state of the units and the fight,
 * such as the current damage or round, so the moment of the call matters. The table is static, so
 * its entries receive the instance as their first argument to reach EnergyCost and its logger.
 */
namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Measures the placeholders of a damage formula or of a trigger condition, which share their argument types.</summary>
/// <param name="self">The unit from whose side troops are counted.</param>
/// <param name="skill">The skill behind the hit or the buff.</param>
/// <param name="unitOf">The unit that a selector names, if it is there.</param>
/// <param name="groupOf">The group that a selector names.</param>
/// <param name="logger">Takes the errors.</param>
/// <param name="levelWithoutSkill">The skill level when there is no skill; null makes that an error.</param>
sealed class FormulaArguments(
    BattleUnitVO self, SkillData? skill, Func<int, BattleUnitVO?> unitOf, Func<int, List<BattleUnitVO>?> groupOf,
    LogicLogger logger, int? levelWithoutSkill = null)
{
    /// <summary>The arguments about one unit. Its selector is the first parameter.</summary>
    static readonly Dictionary<Kind, Func<FormulaArguments, BattleUnitVO, string[], FixedPoint>> OfUnit = new()
    {
        [Kind.HasBuff] = (_, unit, p) => Flag(unit.HasBuff(p.IntAt(1), p.IntAt(2))),
        [Kind.BuffStacks] = (_, unit, p) => unit.CountStacks(p.IntAt(1), p.IntAt(2)),
        [Kind.BattleAttribute] = (_, unit, p) => unit.GetBattleAttribute(p.IntAt(1)),
        [Kind.HasTag] = (_, unit, p) => Flag(unit.CfgMonsterData.Tag.Contains(p.IntAt(1))),
        [Kind.Religion] = (_, unit, _) => unit.CfgMonsterData.Religion,
        [Kind.HasStatus] = (_, unit, p) => Flag(unit.FightStatus[p.IntAt(1)]),
        [Kind.HasSpecialStatus] = (_, unit, p) => Flag(unit.GetSpStatus(p.IntAt(1))),
        [Kind.Position] = (_, unit, _) => unit.BattlePos,
        [Kind.BuffCount] = (_, unit, p) => unit.MatchingBuffs(p.IntAt(1), p.IntAt(2)).Count(),
        [Kind.IsGrade] = (_, unit, p) => Flag(unit.CfgMonsterData.Grade == p.IntAt(1)),
        [Kind.IsRace] = (_, unit, p) => Flag(unit.CfgMonsterData.Race == p.IntAt(1)),
        [Kind.UltimateSkillId] = (_, unit, _) => unit.UltimateSkill?.CfgSkillData.Id ?? 0,
        [Kind.WeakPoints] = (_, unit, p) => p.IntAt(1) == 1 ? unit.WeakNum : unit.WeakMaxNum,
        [Kind.IsWeakTo] = (_, unit, p) => Flag(unit.WeakType.Contains(p.IntAt(1))),
        [Kind.BaseAttribute] = (_, unit, p) => unit.GetFightAttribute(p.IntAt(1)),
        [Kind.LastHurt] = (_, unit, p) => LastHurt(unit, p.IntAt(1)),
        [Kind.ShieldPoints] = (_, unit, p) => ShieldPoints(unit.MatchingBuffs(p.IntAt(1), p.IntAt(2))),
        [Kind.EnergyCost] = (arguments, unit, p) => arguments.EnergyCost(unit, p.IntAt(1), withChanges: p.IntAt(2) != 0),
        [Kind.BuffTimeLeft] = (_, unit, p) => unit.FindBuff(p.IntAt(1))?.LeftTime ?? 0,
    };

    /// <summary>
    /// Measure casts the incoming type numbers straight to this enum, so a member may be renamed
    /// but its number must stay. A number without a member still casts, and ends in the error arm
    /// of OfFight.
    /// </summary>
    enum Kind
    {
        None = 0,
        SkillLevel = 101,
        HasBuff = 102,
        BuffStacks = 103,
        SkillParameter = 104,
        BattleAttribute = 303,
        HasTag = 304,
        Religion = 305,
        HasStatus = 306,
        HasSpecialStatus = 307,
        BattleParam = 308,
        Position = 309,
        GroupUnitsWithBuff = 310,
        LivingUnits = 311,
        GroupBuffStacks = 312,
        BuffCount = 313,
        IsGrade = 314,
        IsRace = 315,
        UltimateSkillId = 316,
        WeakPoints = 317,
        AppliedDamage = 318,
        IsWeakTo = 319,
        BaseAttribute = 320,
        LastHurt = 321,
        ComputedDamage = 322,
        QueuedCasts = 323,
        ShieldPoints = 324,
        Round = 325,
        CastTriggerType = 326,
        EnergyCost = 327,
        BuffTimeLeft = 328,
    }

    /// <summary>
    /// Throws only when read, so a formula without a skill works as long as none of its arguments
    /// asks for one.
    /// </summary>
    SkillData RequiredSkill => skill ?? throw new InvalidOperationException("A formula asks about a skill, and there is none.");

    /// <summary>The value of each argument, or null as soon as one names a unit that is not there.</summary>
    public FixedPoint[]? Measure(int[] types, string[][] parameters)
    {
        // No types give an empty array, which is a success and differs from null.
        var values = new FixedPoint[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            // The parameter array may be shorter than the types; a missing entry becomes an empty
            // list of parameters.
            var (kind, p) = ((Kind)types[i], parameters.ElementAtOrDefault(i) ?? []);
            // Being in OfUnit is what makes a kind need a unit. For example, type 309 with
            // parameters ["2"] asks unitOf for selector 2 and yields that unit's BattlePos. If no
            // unit comes back, the values measured so far are dropped too, so the caller must
            // check for null before it computes.
            if (!OfUnit.TryGetValue(kind, out var measure))
                values[i] = OfFight(kind, p);
            else if (unitOf(p.IntAt(0)) is { } unit)
                values[i] = measure(this, unit, p);
            else
                return null;
        }
        return values;
    }

    /// <summary>
    /// Handles the kinds whose first parameter, if any, is not a unit selector. The skill level
    /// falls back to levelWithoutSkill, and with neither it throws through RequiredSkill. Skill
    /// parameters count from 1, so "1" reads Parameter[0]. LivingUnits takes a missing group to
    /// mean every unit of the fight, while the other group kinds throw.
    /// </summary>
    FixedPoint OfFight(Kind kind, string[] p) => kind switch
    {
        Kind.None => 0,
        Kind.SkillLevel => skill?.CfgSkillData.Level ?? levelWithoutSkill ?? RequiredSkill.CfgSkillData.Level,
        Kind.SkillParameter => RequiredSkill.Parameter[p.IntAt(0) - 1],
        Kind.BattleParam => self.Fight.GetBattleParam(p.IntAt(0)),
        Kind.GroupUnitsWithBuff => Group(p.IntAt(0)).Count(unit => unit.HasBuff(p.IntAt(1), p.IntAt(2))),
        Kind.LivingUnits => (groupOf(p.IntAt(0)) ?? [.. self.Fight.Units]).Count(unit => !unit.IsDeadOrPlayDead()),
        Kind.GroupBuffStacks => Group(p.IntAt(0)).Sum(unit => unit.CountStacks(p.IntAt(1), p.IntAt(2))),
        Kind.AppliedDamage => self.Fight.CurrSkillAbsDmg,
        Kind.ComputedDamage => self.Fight.CurrSkillCalcAbsDmg,
        Kind.QueuedCasts => self.Fight.TriggerSkillUnits.Count,
        Kind.Round => self.Fight.Round,
        Kind.CastTriggerType => self.Fight.CurrTriggerSkill?.triggerType ?? 0,
        _ => ZeroAfterError("not find dynamicArgs type : {0}", (int)kind),
    };

    /// <summary>
    /// A missing group throws here instead of counting as empty, so a wrong selector cannot pass
    /// for a count of zero.
    /// </summary>
    List<BattleUnitVO> Group(int selector) =>
        groupOf(selector) ?? throw new ArgumentException($"{selector} names no group of units.");

    int EnergyCost(BattleUnitVO unit, int skillType, bool withChanges)
    {
        // An unsupported skill type is reported as an error, whereas a unit that merely lacks a
        // skill of a valid type costs 0 without a log entry.
        if (!BattleUnitVO.IsActiveType(skillType))
            return ZeroAfterError("not support skillType = " + skillType);
        if (unit.SkillOfType(skillType) is not { } slot)
            return 0;
        // The third parameter of the argument decides: nonzero asks the unit for its cost, and 0
        // reads the plain CostEnergy of the skill data.
        return withChanges ? unit.GetSkillEnergyCost(slot) : slot.SkillData.CostEnergy;
    }

    /// <summary>
    /// Returns a number so that a switch arm or a return statement can report and carry on in one
    /// expression; the formula then computes with 0.
    /// </summary>
    int ZeroAfterError(string error, params object[] args)
    {
        logger.Error(error, args);
        return 0;
    }

    /// <summary>
    /// Stages other than 0, 1 and 2 give 0 without an error.
    /// </summary>
    static int LastHurt(BattleUnitVO unit, int stage) => stage switch
    {
        0 => unit.LastBeHurt,
        1 => unit.LastBeHurt1,
        2 => unit.LastBeHurt2,
        _ => 0,
    };

    /// <summary>
    /// Each shield effect becomes a whole number before the sum, so fractions of separate effects
    /// are not added together. Buffs without a shield effect contribute nothing.
    /// </summary>
    static int ShieldPoints(IEnumerable<Buff> buffs) => buffs
        .SelectMany(buff => buff.Effects)
        .Where(effect => effect.EffectType == BuffConstant.BUFF_EFFECT_TYPE_SHIELD)
        .Sum(effect => FixedPoint.ToInt32(effect.EffectValue));

    /// <summary>
    /// Formulas know only numbers, so a yes or no becomes 1 or 0.
    /// </summary>
    static int Flag(bool isSet) => isSet ? 1 : 0;
}
