using System.Runtime.CompilerServices;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SkillFunction;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The damage and heal formulas. "murder" is the acting unit.</summary>
/// <remarks>
/// Every product rounds, so the grouping and order of the terms is agreed with the server: do not rearrange them.
/// </remarks>
public static partial class SkillFunction
{
    const int SpreadLowestPerMille = 980;
    const int SpreadSteps = 40;
    const int SpreadBonusSteps = 5;

    static readonly LogicLogger Logger = new("SkillFunction", true);

    enum UnitSelector
    {
        Caster = 1,
        Target = 2,
        SkillCaster = 3,
        AttackTroop = 4,
        DefendTroop = 5,
    }

    enum GroupSelector
    {
        LivingAllies = 1,
        LivingEnemies = 2,
        Everyone = 3,
    }

    public static bool IsDamage(int damageType) => damageType is TYPE_DMG or TYPE_DMG_DOT;

    /// <summary>
    /// The value of a hit or a tick: positive harms, negative heals. Two draws, unless the row has no damage type.
    /// </summary>
    public static int CalcFunctionDamage(
        BattleUnitVO murder, BattleUnitVO victim, int elementType, SkillData? skill, CfgSkillFunctionData cfg,
        bool isCrit, bool isBlock, FixedPoint skillRatio, bool isSkillHit)
    {
        if (cfg.DamageType == BattleConstant.SkillFunction.TYPE_NONE)
            return 0;

        var power = FixedPoint.Max(0, FunctionValue(murder, victim, skill, cfg)) * skillRatio;
        var raw = cfg.DamageType switch
        {
            TYPE_DMG => WithFinalDamageFactors(DirectDamage(), murder, victim),
            TYPE_DMG_DOT => WithFinalDamageFactors(Amplified(power), murder, victim),
            TYPE_HEAL => WithFinalHealFactors(DirectHealing(), murder, victim),
            TYPE_HEAL_DOT => WithFinalHealFactors(Healing(), murder, victim),
            TYPE_FIX_DMG or TYPE_FIX_HEAL => power,
            _ => 0,
        };

        // Only the lower bound is scaled by the skill's ratio.
        if (cfg.MaxDamage != 0)
            raw = FixedPoint.Min(Bound(murder, victim, skill, cfg.MaxDamage), raw);
        if (cfg.MinDamage != 0)
            raw = FixedPoint.Max(Bound(murder, victim, skill, cfg.MinDamage) * skillRatio, raw);
        var value = Spread(raw, murder.Fight.Random);
        return FixedPoint.ToInt32(cfg.IsDamagePlus ? -value : value);

        FixedPoint Amplified(FixedPoint damage) => damage
            * CalcDmgAddition(murder, victim, skill, isSkillHit)
            * (1 + CalcDmgChange(murder, victim, elementType))
            * CalcExtralReduce(victim, elementType, skill, isSkillHit);

        FixedPoint DirectDamage() =>
            Amplified(power + CalcElementDamage(murder, victim, cfg, elementType)) * CalcBlockReduce(isBlock) * Critical()
            + Edge(murder, TYPE_ADD_FINAL_DMG, victim, TYPE_DEC_FINAL_DMG);

        FixedPoint Healing() => power * (1 + CalcHealChange(murder, victim));

        FixedPoint DirectHealing() => Healing() * Critical() + Edge(murder, TYPE_ADD_FINAL_HEAL, victim, TYPE_DEC_FINAL_HEAL);

        FixedPoint Critical() => CalcCritDmgAddition(murder, victim, cfg, isCrit, isSkillHit);
    }

    /// <summary>The change that a row makes to a quantity: negative unless the row says that it adds. No draw.</summary>
    public static FixedPoint CalcChangeAttribute(
        BattleUnitVO murder, BattleUnitVO victim, SkillData? skill, CfgSkillFunctionData cfg)
    {
        var value = FunctionValue(murder, victim, skill, cfg);
        return cfg.IsDamagePlus ? value : -value;
    }

    /// <summary>
    /// The unit that a formula argument names. Any other selector is a buff on the target, and means its caster.
    /// </summary>
    public static BattleUnitVO? GetFunctionValueWithRPNExpTarget(
        TurnBaseLogicFight fight, int type, BattleUnitVO? skillCaster, BattleUnitVO caster, BattleUnitVO target) =>
        (UnitSelector)type switch
        {
            UnitSelector.Caster => caster,
            UnitSelector.Target => target,
            UnitSelector.SkillCaster => skillCaster,
            UnitSelector.AttackTroop => fight.AttackTroopUnitVO,
            UnitSelector.DefendTroop => fight.DefendTroopUnitVO,
            _ => target.FindBuff(type)?.Caster as BattleUnitVO,
        };

    /// <summary>The group that a formula argument names, seen from <paramref name="self"/>.</summary>
    public static List<BattleUnitVO>? GetFunctionValueWithRPNExpTarget(BattleUnitVO self, int targetType) =>
        (GroupSelector)targetType switch
        {
            GroupSelector.LivingAllies => [.. self.Fight.Units.Where(unit => !unit.IsDeadOrPlayDead() && self.IsAllyOf(unit))],
            GroupSelector.LivingEnemies => [.. self.Fight.Units.Where(unit => !unit.IsDeadOrPlayDead() && !self.IsAllyOf(unit))],
            GroupSelector.Everyone => [.. self.Fight.Units],
            _ => null,
        };

    static FixedPoint FunctionValue(BattleUnitVO murder, BattleUnitVO victim, SkillData? skill, CfgSkillFunctionData cfg)
    {
        var sum = AddTerms(AddTerms(0, murder, cfg.SelfAtt, cfg.SelfAttVal), victim, cfg.TargetAtt, cfg.TargetAttVal);
        var baseValue = FixedPoint.Max(0, sum) + cfg.BasicDamage;
        return cfg.DynamicRPNExp == ""
            ? baseValue
            : _CalcFunctionValueWithRPNExp(murder.Fight, baseValue, skill, cfg, murder, victim);

        FixedPoint AddTerms(FixedPoint total, BattleUnitVO unit, int[] attributes, FixedPoint[][] coefficients)
        {
            for (var i = 0; i < attributes.Length; i++)
            {
                if (attributes[i] is > 0 and var type)
                    total += AttributeOf(unit, type) * coefficients[i][0];
            }
            return total;
        }

        FixedPoint AttributeOf(BattleUnitVO unit, int type) =>
            cfg.IsBaseAttribute ? unit.GetFightAttribute(type) : unit.GetBattleAttribute(type);
    }

    /// <summary>
    /// Runs the row's formula, in which K is the base value. If an argument's unit is missing, the base value stands.
    /// </summary>
    static FixedPoint _CalcFunctionValueWithRPNExp(
        TurnBaseLogicFight fight, FixedPoint skillDmg, SkillData? skill, CfgSkillFunctionData cfg,
        BattleUnitVO caster, BattleUnitVO target)
    {
        var arguments = new FormulaArguments(
            caster, skill,
            selector => GetFunctionValueWithRPNExpTarget(fight, selector, fight.CurrSkillCaster, caster, target),
            selector => GetFunctionValueWithRPNExpTarget(caster, selector),
            Logger, levelWithoutSkill: 0);
        if (arguments.Measure(cfg.DynamicArgType, cfg.DynamicArgParams) is not { } values)
            return skillDmg;

        var result = RPN.Instance.Compute(cfg.DynamicRPNExp.Replace("K", RPN.TextOf(skillDmg)), values);
        return cfg.MaxFunctionRPN == 0 ? result : FixedPoint.Min(Bound(caster, target, skill, cfg.MaxFunctionRPN), result);
    }

    static FixedPoint Bound(BattleUnitVO murder, BattleUnitVO victim, SkillData? skill, int functionID)
    {
        // A row that bounds itself must end the fight, not the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return CalcChangeAttribute(murder, victim, skill, CfgSkillFunctionTable.Instance.Require(functionID));
    }

    static FixedPoint Spread(FixedPoint raw, LogicStableRandom random)
    {
        var scaled = raw * (new FixedPoint(SpreadLowestPerMille + random.randomInt(SpreadSteps)) / 1000);
        return FixedPoint.Max(1, scaled + random.randomInt(SpreadBonusSteps));
    }
}
