using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;

namespace Halvrin.Tavrune.Logic.Battle;

// Damage and healing over time. Parameters: category, mode, then a function row and a ratio, or a number and a flag.
public partial class BattleUnitVO
{
    /// <summary>By category: the caster's attribute that raises a tick, and the holder's that lowers it.</summary>
    static readonly Dictionary<int, (int Dealt, int Taken)> TickModifiers = new()
    {
        [1] = (TYPE_DOT_BLEED_CHANGE, TYPE_BE_DOT_BLEED_CHANGE),
        [2] = (TYPE_DOT_BURN_CHANGE, TYPE_BE_DOT_BURN_CHANGE),
        [3] = (TYPE_DOT_SHOCK_CHANGE, TYPE_BE_DOT_SHOCK_CHANGE),
        [4] = (TYPE_DOT_STRIKE_BACK_CHANGE, TYPE_BE_DOT_STRIKE_BACK_CHANGE),
        [5] = (TYPE_DOT_TYPE_5_CHANGE, TYPE_BE_DOT_TYPE_5_CHANGE),
        [6] = (TYPE_DOT_TYPE_6_CHANGE, TYPE_BE_DOT_TYPE_6_CHANGE),
    };

    enum TickMode
    {
        Damage = 1,
        Fixed = 2,
        Attribute = 3,
    }

    /// <summary>The change of hit points by one tick from one caster: negative is damage.</summary>
    public FixedPoint CalcDotDmg(BattleUnitVO caster, Buff buff, BuffEffect effect)
    {
        var (value, ignoresInversion) = BaseOfTick(caster, buff, effect.EffectParams);
        if (TickModifiers.TryGetValue(effect.EffectParams.IntAt(0), out var modifier))
            value *= 1 + (caster.GetBattleAttribute(modifier.Dealt) - GetBattleAttribute(modifier.Taken));
        return !ignoresInversion && FightStatus[value > 0 ? HEAL_INVERTED : DMG_INVERTED] ? -value : value;
    }

    (FixedPoint Value, bool IgnoresInversion) BaseOfTick(BattleUnitVO caster, Buff buff, string[] parameters)
    {
        var mode = (TickMode)parameters.IntAt(1);
        if (FunctionOfTick(parameters) is not { } row)
            return mode == TickMode.Fixed ? (parameters.FixedAt(2), parameters.IntAt(3) == 1) : (0, false);

        var ratio = parameters.FixedAt(3);
        if (mode == TickMode.Attribute)
            return (SkillFunction.CalcChangeAttribute(caster, this, buff.SkillData, row) * ratio, row.IsIgnoreInverted);

        // A tick gains nothing from a critical, but the draw is made.
        var isCrit = SkillFunction.IsCrit(caster, this, row);
        var damage = SkillFunction.CalcFunctionDamage(
            caster, this, buff.BuffCfg.Element, buff.SkillData, row, isCrit, isBlock: false, ratio, isSkillHit: false);
        return (-damage, row.IsIgnoreInverted);
    }

    static CfgSkillFunctionData? FunctionOfTick(string[] parameters) =>
        (TickMode)parameters.IntAt(1) is TickMode.Damage or TickMode.Attribute
            ? CfgSkillFunctionTable.Instance.Require(parameters.IntAt(2))
            : null;

    void Tick(Buff buff, BuffEffect effect)
    {
        var (caster, row, category) = (CasterOf(buff), buff.BuffCfg, effect.EffectParams.IntAt(0));
        if (SkillFunction.IsImmunity(caster, this, row.Element))
        {
            ReportIfVisible(row, BattleConstant.UpdateType.BUFF_EFFECT_IMMUNE, row.Id);
            return;
        }

        Offer(caster, BuffTriggerType.BattleBeforeHPChange);
        Offer(this, BuffTriggerType.BattleUnitBeforeDotEffect);
        SetTickUnits(caster, this);
        if (effect.EffectType == BuffConstant.BUFF_EFFECT_TYPE_BATTLE_ACCUMULATE_CHANGE_HP)
            LandTick(buff, effect, SumOverStackCasters(buff, effect), source: null);
        else
            LandTick(buff, effect, CalcDotDmg(caster, buff, effect) * buff.EffectScale, caster);
        Offer(this, BuffTriggerType.BattleUnitDotEffect);
        Offer(caster, BuffTriggerType.BattleAfterHPChange);
        SetTickUnits(null, null);

        // Any step can set off a tick of its own, which leaves the two units cleared.
        void Offer(BattleUnitVO unit, BuffTriggerType kind)
        {
            SetTickUnits(caster, this);
            unit.Trigger(kind, row, category);
        }
    }

    void SetTickUnits(BattleUnitVO? caster, BattleUnitVO? owner) => (Fight.CurrDotCaster, Fight.CurrDotOwner) = (caster, owner);

    /// <summary>Each stack ticks with the attributes of whoever cast it, and is credited to them.</summary>
    FixedPoint SumOverStackCasters(Buff buff, BuffEffect effect)
    {
        var total = FixedPoint.Zero;
        foreach (var caster in effect.StackCasters.Select(Fight.GetUnit))
        {
            var change = CalcDotDmg(caster, buff, effect);
            total += change;
            if (change < 0)
                Credit(caster, FixedPoint.ToInt32(-change));
        }
        return total;
    }

    void LandTick(Buff buff, BuffEffect effect, FixedPoint change, BattleUnitVO? source)
    {
        const int untyped = BattleConstant.SkillFunction.TYPE_NONE;
        var (value, element) = (FixedPoint.ToInt32(change), buff.BuffCfg.Element);
        if (FunctionOfTick(effect.EffectParams) is { } row)
            ChangeHP(value, show: true, source, element, row);
        else
            ChangeHP(value, show: true, source, element, untyped, checkShare: true, checkAbsorb: true);
    }
}
