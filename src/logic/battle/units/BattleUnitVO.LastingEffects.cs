/*
 * Turns buff effects into changes of attributes, skill energy, skill ratios, shields and statuses.
 * Amounts go from AmountPerStack through ScaleEffect to ApplyAmount, and EndEffect sends the
 * stored sum through ApplyAmount again with its sign turned. Shields, statuses and immunities go
 * through RecomputeFromBuffs instead, both when they begin and when they end. A new kind of amount
 * needs a case in both AmountPerStack and ApplyAmount, or it is either never worked out or never
 * applied.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Battle;

// The effects that hold while their buff does. Each keeps what it applied in EffectValue, and removal takes that back.
public partial class BattleUnitVO
{
    /// <summary>Where an effect takes its amount from; the parameter after the mode is the row or the number.</summary>
    enum AmountMode
    {
        Function = 1,
        Fixed = 2,
    }

    /// <summary>
    /// Not interchangeable with AmountMode: 2 is a ratio here but a fixed number there.
    /// </summary>
    enum AttributeMode
    {
        Function = 1,
        RatioOfBase = 2,
        Fixed = 3,
        RatioOfCurrent = 4,
    }

    /// <summary>What one stack of an attribute effect adds. Parameters: attribute, mode, row or number.</summary>
    public FixedPoint CalcAttribute(BattleUnitVO caster, BuffEffect effect, Buff buff)
    {
        var parameters = effect.EffectParams;
        // With mode 2 and 0.1, a base of 500 gives 50 per stack. RatioOfCurrent reads the value at
        // the time of the call, so a stack added later can be worth more or less than the first.
        // An unknown mode gives 0.
        return (AttributeMode)parameters.IntAt(1) switch
        {
            AttributeMode.Function => FunctionValue(caster, buff, parameters.IntAt(2)),
            AttributeMode.RatioOfBase => GetFightAttribute(parameters.IntAt(0)) * parameters.FixedAt(2),
            AttributeMode.Fixed => parameters.FixedAt(2),
            AttributeMode.RatioOfCurrent => GetBattleAttribute(parameters.IntAt(0)) * parameters.FixedAt(2),
            _ => 0,
        };
    }

    void BeginEffect(Buff buff, BuffEffect effect, int scale)
    {
        if (effect.EffectType == BUFF_EFFECT_TYPE_SHIELD)
        {
            var factor = 1 + GetBattleAttribute(TYPE_BE_SHIELD_CHANGE) + CasterOf(buff).GetBattleAttribute(TYPE_SHIELD_CHANGE);
            // Set once, whatever the stack count, since AmountPerStack is null for shields. A
            // fixed 200 with changes of 0.1 on the holder and 0.2 on the caster gives 200 * 1.3 =
            // 260; the result is at least 1.
            effect.EffectValue = FixedPoint.Max(1, FunctionOrFixed(buff, effect.EffectParams, modeIndex: 1) * factor);
        }
        ScaleEffect(buff, effect, scale);
        // Comes after the shield value is set, because the report sums the shields as they stand.
        RecomputeFromBuffs(effect);
    }

    void ScaleEffect(Buff buff, BuffEffect effect, int stacks)
    {
        if (effect.EffectType == BUFF_EFFECT_TYPE_BATTLE_ACCUMULATE_CHANGE_HP)
        {
            // This effect keeps no amount, but a queue with one caster id per stack.
            ChangeStackCasters(effect.StackCasters, CasterOf(buff).ID, stacks);
        }
        else if (AmountPerStack(buff, effect) * stacks is { } change)
        {
            // Stored before it is applied: applying can fire triggers that remove this very buff,
            // and EndEffect must then find the full sum to take back.
            effect.EffectValue += change;
            ApplyAmount(buff, effect, change);
        }
    }

    void EndEffect(Buff buff, BuffEffect effect)
    {
        // Uses the stored sum, not a fresh calculation, as ratios and functions may give another
        // result by now. Types without a case in ApplyAmount, such as shields, are left alone
        // here.
        ApplyAmount(buff, effect, -effect.EffectValue);
        RecomputeFromBuffs(effect);
    }

    /// <summary>Null for an effect that is no amount, or one that does not grow with stacks.</summary>
    FixedPoint? AmountPerStack(Buff buff, BuffEffect effect)
    {
        // Layouts differ by type: the energy maximum has its number first and no mode, the percent
        // ratio has its number second and no mode, and the others have a mode second and a row or
        // number third.
        var parameters = effect.EffectParams;
        return effect.EffectType switch
        {
            BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE => CalcAttribute(CasterOf(buff), effect, buff),
            BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_COST => (AmountMode)parameters.IntAt(1) == AmountMode.Function
                ? FunctionValue(CasterOf(buff), buff, parameters.IntAt(2))
                : parameters.IntAt(2),
            BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_MAX => parameters.IntAt(0),
            BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO or BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO_ADDITION =>
                FunctionOrFixed(buff, parameters, modeIndex: 1),
            BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO_PERCENT => parameters.FixedAt(1),
            _ => null,
        };
    }

    void ApplyAmount(Buff buff, BuffEffect effect, FixedPoint change)
    {
        var parameters = effect.EffectParams;
        switch (effect.EffectType)
        {
            case BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE:
                ChangeAttribute(buff, parameters.IntAt(0), change);
                break;
            case BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_COST:
                ChangeEnergyCost(parameters.IntAt(0), FixedPoint.ToInt32(change));
                break;
            case BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_MAX:
                ChangeEnergyMax(FixedPoint.ToInt32(change));
                break;
            case BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO:
                Accumulate(SkillRatioChange, parameters.IntAt(0), change);
                break;
            case BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO_PERCENT:
                Accumulate(SkillRatioPercentChange, parameters.IntAt(0), change);
                break;
            case BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO_ADDITION:
                Accumulate(SkillRatioAddition, parameters.IntAt(0), change);
                break;
        }
    }

    /// <summary>Statuses and the shield total follow from all the buffs held, so adding and removing are the same.</summary>
    void RecomputeFromBuffs(BuffEffect effect)
    {
        // Two buffs may give the same status, so the end of one must not simply clear it.
        switch (effect.EffectType)
        {
            case BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS:
                _ResetFightStatus();
                break;
            case BUFF_EFFECT_TYPE_IMMUNE_STATUS:
                _ResetImmuneFightStatus();
                break;
            case BUFF_EFFECT_TYPE_SHIELD:
                ReportShield(lostToDamage: false);
                break;
        }
    }

    void ChangeAttribute(Buff buff, int attType, FixedPoint change)
    {
        // Changed first, so that the maximum, the speed and the triggered buffs below work with
        // the new value.
        _buffAttributes[attType] += change;
        if (attType == TYPE_HP_MAX)
            FollowMaxHP(buff, change);
        else if (attType == TYPE_SPEED)
            Report(UPDATE_SPEED, Speed);
        Trigger(BuffTriggerType.BattleUnitAttrChange, attType);
    }

    // A raised maximum heals by as much, but not when it rises because a curse has ended.
    void FollowMaxHP(Buff buff, FixedPoint change)
    {
        var element = buff.BuffCfg.Element;
        Report(UPDATE_MAX_HP, MaxHP);
        // At 700 of 1000, a rise of 200 gives 900 of 1200; when that buff ends, 900 of 1000
        // remains. The heal has no source, so nobody is credited.
        if (change > 0 && !buff.IsRemoved)
        {
            ChangeHP(FixedPoint.ToInt32(change), show: true, source: null, element, BattleConstant.SkillFunction.TYPE_NONE);
        }
        else
        {
            HP = Math.Min(HP, MaxHP);
            Report(CHANGE_HP, HP, 0, element);
        }
    }

    void ChangeEnergyCost(int skillType, int change)
    {
        SkillEnergyChange[skillType] = SkillEnergyChange.GetValueOrDefault(skillType) + change;
        NotifyUpdateSkillEnergyCost(skillType);
    }

    void ChangeEnergyMax(int change)
    {
        SkillEnergyMaxBuffAdd += change;
        Report(CHANGE_SKILL_ENERGY_MAX, SkillEnergyMax);
        // Energy cut here doesn't come back: 95 falls to 80 with a maximum of 80, and stays 80
        // when the maximum returns to 100. The maximum itself can drop below 0, hence the floor.
        if (SkillEnergy > SkillEnergyMax)
        {
            SkillEnergy = Math.Max(0, SkillEnergyMax);
            Report(CHANGE_SKILL_ENERGY, SkillEnergy, 0);
        }
    }

    static void ChangeStackCasters(Queue<int> casters, int casterID, int stacks)
    {
        // Only one of the two loops runs, by the sign of stacks. The oldest casters leave first:
        // -2 turns 7, 7, 9 into 9, and an empty queue is tolerated.
        for (var added = 0; added < stacks; added++)
            casters.Enqueue(casterID);
        for (var removed = 0; removed < -stacks; removed++)
            casters.TryDequeue(out _);
    }

    FixedPoint FunctionOrFixed(Buff buff, string[] parameters, int modeIndex) => (AmountMode)parameters.IntAt(modeIndex) switch
    {
        AmountMode.Function => FunctionValue(CasterOf(buff), buff, parameters.IntAt(modeIndex + 1)),
        AmountMode.Fixed => parameters.FixedAt(modeIndex + 1),
        _ => 0,
    };

    /// <summary>
    /// The holder is the function's target, and the caster is the buff's.
    /// </summary>
    FixedPoint FunctionValue(BattleUnitVO caster, Buff buff, int functionID) =>
        SkillFunction.CalcChangeAttribute(caster, this, buff.SkillData, CfgSkillFunctionTable.Instance.Require(functionID));
}
