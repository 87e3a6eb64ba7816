/*
 * Carries out the buff effects that Buff.DoTrigger does not handle itself and hands to
 * OnBuffTriggerEffect. The effect type picks a handler from one table, and the handler reads its
 * settings by position from the effect's string parameters. Handlers that change a quantity share
 * Adjusted for the arithmetic and then apply their own limits. Skill casts are not run here but
 * queued with the fight, with a priority. Weak point changes end in SetWeakNum or
 * RecoverWeakPoints, which report them and fire the matching triggers.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Battle;

// The effects that act each time their buff fires.
public partial class BattleUnitVO
{
    /// <summary>
    /// The handlers are static and get the unit as an argument, so one table serves all units.
    /// Where two effect types share a handler, as with Tick and AddBuffsByFunction, the handler
    /// looks at EffectType again to tell them apart.
    /// </summary>
    static readonly Dictionary<int, Action<BattleUnitVO, Buff, BuffEffect>> TriggeredEffects = new()
    {
        [BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP] = (unit, buff, effect) => unit.Tick(buff, effect),
        [BUFF_EFFECT_TYPE_BATTLE_CHANGE_SKILL_ENERGY] = (unit, buff, effect) => unit.AdjustEnergy(buff, effect.EffectParams),
        [BUFF_EFFECT_TYPE_BATTLE_CAST_SKILL] = (unit, buff, effect) => unit.QueueCast(buff, effect.EffectParams),
        [BUFF_EFFECT_TYPE_IMMEDIATELY_DEAD] = (unit, _, _) => unit.DieAtOnce(),
        [BUFF_EFFECT_TYPE_BATTLE_ACCUMULATE_CHANGE_HP] = (unit, buff, effect) => unit.Tick(buff, effect),
        [BUFF_EFFECT_TYPE_ADD_BUFF_BY_FUNCTION] = (unit, buff, effect) => unit.AddBuffsByFunction(buff, effect),
        [BUFF_EFFECT_TYPE_ADD_SUB_BUFF_BY_FUNCTION] = (unit, buff, effect) => unit.AddBuffsByFunction(buff, effect),
        [BUFF_EFFECT_TYPE_ADD_TMP_SUB_SKILL] = (unit, _, effect) => unit.AddTmpSubSkills(effect.EffectParams),
        [BUFF_EFFECT_TYPE_CHANGE_SKILL_CD] = (unit, _, effect) => unit.AdjustCooldown(effect.EffectParams),
        [BUFF_EFFECT_TYPE_CHANGE_WEAK_TYPE] = (unit, _, effect) => unit.SetWeakType(effect.EffectParams),
        [BUFF_EFFECT_TYPE_CHANGE_WEAK_MAX_NUM] = (unit, buff, effect) => unit.AdjustWeakMaxNum(buff, effect.EffectParams),
        [BUFF_EFFECT_TYPE_CHANGE_WEAK_NUM] = (unit, buff, effect) => unit.AdjustWeakNum(buff, effect.EffectParams),
        [BUFF_EFFECT_TYPE_CHANGE_WEAK_STATUS] = (unit, _, effect) => unit.SetWeakStatus(effect.EffectParams),
        [BUFF_EFFECT_TYPE_CHANGE_SKILL_ELEMENT] = (unit, _, effect) => unit.SetSkillElement(effect.EffectParams),
        [BUFF_EFFECT_TYPE_REPLACE_SKILL] = (unit, _, effect) => unit.ReplaceSkill(effect.EffectParams),
        [BUFF_EFFECT_TYPE_PLOT] = (unit, _, effect) => unit.Fight.CurrTurn?.PlotID = effect.EffectParams.IntAt(0),
    };

    /// <summary>
    /// Cast straight from a parameter, which C# does not check, so an unknown number gets through
    /// and must be caught by a default arm.
    /// </summary>
    enum Operation
    {
        Add = 1,
        Subtract = 2,
        Set = 3,
    }

    enum OperandSource
    {
        Ratio = 1,
        Integer = 2,
        Function = 3,
    }

    enum WeakStatusChange
    {
        Break = 1,
        Recover = 2,
    }

    enum CastBy
    {
        BuffCaster = 1,
        Holder = 2,
        CurrentSkillCaster = 3,
    }

    /// <summary>
    /// An effect type without an entry in the table does nothing.
    /// </summary>
    public void OnBuffTriggerEffect(Buff buff, BuffEffect buffEffect, BuffTriggerType triggerType, object[] triggerArgs) =>
        TriggeredEffects.GetValueOrDefault(buffEffect.EffectType)?.Invoke(this, buff, buffEffect);

    /// <summary>What a quantity becomes. Parameters: operation, source, then a ratio, an integer or a function row.</summary>
    int Adjusted(int current, Buff buff, string[] parameters)
    {
        // A ratio is taken of the current value: with 200 and 0.25 the operand is 50, so Add gives
        // 250, Subtract 150 and Set 50. An unknown source counts as 0, which leaves Add and
        // Subtract without effect but makes Set give 0.
        var operand = (OperandSource)parameters.IntAt(1) switch
        {
            OperandSource.Ratio => FixedPoint.ToInt32(current * parameters.FixedAt(2)),
            OperandSource.Integer => parameters.IntAt(2),
            OperandSource.Function => FixedPoint.ToInt32(FunctionValue(CasterOf(buff), buff, parameters.IntAt(2))),
            _ => 0,
        };
        // The result has no bounds and can be negative; callers limit it.
        return (Operation)parameters.IntAt(0) switch
        {
            Operation.Add => current + operand,
            Operation.Subtract => current - operand,
            Operation.Set => operand,
            _ => current,
        };
    }

    /// <summary>
    /// ChangeSkillEnergy takes a difference, so the current energy is subtracted again: Set to 30
    /// at 80 energy passes -50.
    /// </summary>
    void AdjustEnergy(Buff buff, string[] parameters) =>
        ChangeSkillEnergy(Adjusted(SkillEnergy, buff, parameters) - SkillEnergy, show: true);

    void DieAtOnce()
    {
        // Without this a dead unit would report its loss of hit points again.
        if (IsDead())
            return;

        // HP is set directly and not through ChangeHP, so the change is reported here. The death
        // itself is left to CheckSpStatus, where a buff can still save the unit.
        HP = 0;
        Report(CHANGE_HP, 0, 0, 0);
        CheckSpStatus();
    }

    /// <summary>Parameters: additions whose last value names the function row that gives the stacks.</summary>
    void AddBuffsByFunction(Buff buff, BuffEffect effect)
    {
        var asChildren = effect.EffectType == BUFF_EFFECT_TYPE_ADD_SUB_BUFF_BY_FUNCTION;
        foreach (var addition in effect.EffectParams.Chunk(Buff.AdditionSize))
        {
            // Worked out anew for each group of five parameters, with the function row in the last
            // place, where a plain addition has its stacks. A result of 0 or less still adds one
            // stack.
            var stacks = FixedPoint.ToInt32(FunctionValue(CasterOf(buff), buff, addition.IntAt(Buff.AdditionSize - 1)));
            buff.AddToTargets(addition, Math.Max(1, stacks), asChildren);
        }
    }

    /// <summary>Parameters: pairs of skill id and delay.</summary>
    void AddTmpSubSkills(string[] parameters)
    {
        // The sub-skills join the main skill under way, so they are added only while this unit is
        // the one casting.
        if (Fight.CurrSkillCaster != this)
            return;
        foreach (var pair in parameters.Chunk(2))
            Fight.CurrMainSkill?.AddTmpSubSkill(pair.IntAt(0), pair.FixedAt(1));
    }

    /// <summary>Parameters: skill type, change.</summary>
    void AdjustCooldown(string[] parameters)
    {
        // Stops at 0: a cooldown of 2 changed by -3 becomes 0.
        if (ActiveSkillOrLog(parameters.IntAt(0)) is { } skill)
            SetCooldown(skill, Math.Max(0, skill.CoolDown + parameters.IntAt(1)));
    }

    void SetWeakType(string[] elements)
    {
        // Replaces the whole list instead of adding to it; the report gets its own array.
        WeakType = elements.ToInts();
        Report(UPDATE_WEAK_TYPE, [.. WeakType]);
    }

    void AdjustWeakMaxNum(Buff buff, string[] parameters)
    {
        // At least 1, because RecoverWeakPoints refills to this number and a maximum of 0 would
        // leave the unit without points after recovering. WeakNum itself is not touched here.
        WeakMaxNum = Math.Max(1, Adjusted(WeakMaxNum, buff, parameters));
        Report(UPDATE_WEAK_MAX_NUM, WeakMaxNum);
    }

    void AdjustWeakNum(Buff buff, string[] parameters)
    {
        // Broken points do not come back by addition; that takes RecoverWeakPoints.
        if (WeakNum <= 0)
            return;

        var wanted = Adjusted(WeakNum, buff, parameters);
        // The points are above 0 here, so CanLoseWeakPoints is false only under CANNOT_BREAK_WEAK.
        // Then Subtract is refused and Set passes only if it reaches the maximum.
        var isAllowed = CanLoseWeakPoints || (Operation)parameters.IntAt(0) switch
        {
            Operation.Subtract => false,
            Operation.Set => wanted >= WeakMaxNum,
            _ => true,
        };
        // With 2 points, Subtract 3 wants -1, which is clamped to 0 and breaks them. A refused
        // change still comes through here and reports the present count.
        SetWeakNum(Clamp(isAllowed ? wanted : WeakNum, WeakMaxNum));
    }

    void SetWeakStatus(string[] parameters)
    {
        var change = (WeakStatusChange)parameters.IntAt(0);
        // Break is ignored for a unit that is protected or already broken, while Recover also
        // refills points that are not broken.
        if (change == WeakStatusChange.Break && CanLoseWeakPoints)
            SetWeakNum(0);
        else if (change == WeakStatusChange.Recover)
            RecoverWeakPoints();
    }

    /// <summary>Parameters: skill type, element.</summary>
    void SetSkillElement(string[] parameters)
    {
        if (ActiveSkillOrLog(parameters.IntAt(0)) is not { } skill)
            return;

        skill.SkillData.Element = parameters.IntAt(1);
        Report(CHANGE_SKILL_ELEMENT, skill.CfgSkillData.Id, skill.SkillData.Element);
    }

    /// <summary>Parameters: old skill id, new skill id.</summary>
    void ReplaceSkill(string[] parameters)
    {
        var (oldCid, newCid) = (parameters.IntAt(0), parameters.IntAt(1));
        // The old id is tested first, so SetSpecialSkill is not called for a unit that lacks the
        // skill.
        if (!AllSpecialSkills.ContainsKey(oldCid) || SetSpecialSkill(newCid) is not { } skill)
            return;

        // Both changes to the map are made before the AI order is reset, so that the reset finds
        // the new skill in place of the old.
        AllSpecialSkills.Remove(oldCid);
        AllSpecialSkills.Add(newCid, skill);
        ResetSkillAIOrder();
        Report(REPLACE_SKILL, oldCid, newCid, skill.CoolDown, GetSkillEnergyCost(skill));
    }

    /// <summary>Parameters: who casts, the skill, a bonus to its priority.</summary>
    void QueueCast(Buff buff, string[] parameters)
    {
        // An unknown number gives no caster, and nothing is queued.
        var caster = (CastBy)parameters.IntAt(0) switch
        {
            CastBy.BuffCaster => CasterOf(buff),
            CastBy.Holder => this,
            CastBy.CurrentSkillCaster => Fight.CurrSkillCaster,
            _ => null,
        };
        // A selector that is a skill id creates a skill even without a caster, hence the separate
        // test for null. The bonus is added to the skill's own priority: 10 with a bonus of 5 is
        // queued at 15.
        if (SkillToQueue(caster, parameters.IntAt(1)) is { } skill && caster is not null)
            Fight.AddTriggerSkill(new(buff.BuffCfg.Id, caster, skill, skill.SkillData.Priority + parameters.IntAt(2)));
    }

    /// <summary>The selector is 0 for the skill under way once more, a skill type for that slot, or else a skill id.</summary>
    BattleSkillVO? SkillToQueue(BattleUnitVO? caster, int selector) => selector switch
    {
        0 => caster == Fight.CurrSkillCaster ? Fight.CurrMainSkill : null,
        SkillConstant.TYPE_MASTERY or SkillConstant.TYPE_BEAT_BACK or SkillConstant.TYPE_DERIVATION => Unsupported(selector),
        _ when IsActiveType(selector) || selector == SkillConstant.TYPE_DEADTH_RATTLE => caster?.SkillOfType(selector),
        _ => AimIfCounterAttack(CreateSkill(selector)),
    };

    // A counter-attack needs another unit's cast to answer, and never answers a counter-attack.
    BattleSkillVO? AimIfCounterAttack(BattleSkillVO skill)
    {
        if (skill.CfgSkillData.Type != SkillConstant.TYPE_BEAT_BACK)
            return skill;

        // The pattern also fails when no cast is under way, since a null caster or skill does not
        // match. Refusing to answer another counter-attack keeps two units from countering each
        // other without end.
        if (Fight is not { CurrSkillCaster: { } attacker, CurrSkill.CfgSkillData.Type: not SkillConstant.TYPE_BEAT_BACK })
        {
            _logger.Error("can not trigger skill, cid : {0}", skill.CfgSkillData.Id);
            return null;
        }
        skill.SpecifyTargets = [attacker];
        // A unit does not counter its own cast; unlike the case above, this is dropped without a
        // log entry.
        return attacker == this ? null : skill;
    }
}
