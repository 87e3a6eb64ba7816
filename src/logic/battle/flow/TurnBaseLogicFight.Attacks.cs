/*
 * Resolves one attack of a skill on one target and fills the hit record that it returns. _Attack
 * raises the early triggers, decides on hit and immunity, and gives an effective hit to Land,
 * which settles block and critical and computes a value. Apply turns that value into harm or
 * healing, and the weak point, the ending buffs and the late triggers follow. CurrAtkTarget and
 * the two damage sizes describe the attack in progress to whatever runs inside it, and are cleared
 * before it returns.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;

namespace Halvrin.Tavrune.Logic.Battle;

public sealed partial class TurnBaseLogicFight
{
    public BattleUnitVO? CurrAtkTarget { get; private set; }

    /// <summary>The size of the current attack as computed.</summary>
    public int CurrSkillCalcAbsDmg { get; private set; }

    /// <summary>The size of the current attack as it reached the target's hit points.</summary>
    public int CurrSkillAbsDmg { get; private set; }

    BattleSkillHitPOD _Attack(BattleUnitVO attacker, BattleUnitVO target, BattleSkillVO skill)
    {
        CurrAtkTarget = target;
        var hit = new BattleSkillHitPOD { UnitID = target.ID };
        CollectUpdatesIn(hit.UpdateUnits);
        var attack = new Attack(attacker, target, skill, hit);

        // Both triggers come before the hit check, so that what they change can still count in it.
        attacker.Trigger(BuffTriggerType.BattlePreAtkTargetBuff, skill, target);
        target.Trigger(BuffTriggerType.BattlePreBeAtkBuff, skill);
        hit.Hit = SkillFunction.IsHit(attacker, target, attack.Row);
        hit.DamageType = attack.Row.DamageType;
        hit.ElementType = skill.SkillData.Element;
        // A miss is never marked immune, and neither a miss nor an immune hit reaches Land, where
        // block and critical are decided.
        hit.Immunity = hit.Hit && SkillFunction.IsImmunity(attacker, target, hit.ElementType);
        if (hit.Hit && !hit.Immunity)
            Land(attack);

        var isWeakElement = StrikeWeakPoint(attack);
        RemoveBuffsEndingOn(BuffConstant.BUFF_REMOVE_TRIGGER_TYPE_AFTER_ATK_TARGET);
        // A plain hit offers 0, 7, 5 and 6 in turn, each to the attacker and then to the target; a
        // miss offers only 2. The damage sizes are still set while these triggers run.
        foreach (var code in HitResult.After(hit))
        {
            attacker.Trigger(BuffTriggerType.BattleAfterAtkHit, skill, code, isWeakElement);
            target.Trigger(BuffTriggerType.BattleBeAtkResult, skill, code, isWeakElement);
        }

        // After a miss the buffs rolled next find no current target. An immune hit keeps it, since
        // Hit stays true.
        CurrAtkTarget = hit.Hit ? target : null;
        attacker.RollSkillBuffs(skill.SkillData, SkillBuffOrder.AfterEachTarget);
        CurrAtkTarget = null;
        // Without this, a following attack that misses would still show the sizes of this one.
        CurrSkillAbsDmg = CurrSkillCalcAbsDmg = 0;
        return hit;
    }

    void Land(Attack attack)
    {
        var (attacker, target, skill, hit) = attack;
        hit.Block = SkillFunction.IsBlock(attacker, target, attack.Row);
        // A blocked hit cannot be critical, and IsCrit is not even called for it.
        hit.Crit = !hit.Block && SkillFunction.IsCrit(attacker, target, attack.Row);
        foreach (var code in HitResult.Before(hit))
        {
            attacker.Trigger(BuffTriggerType.BattlePreAtkHit, skill, code);
            target.Trigger(BuffTriggerType.BePreAtkHit, skill, code);
        }

        var value = SkillFunction.CalcFunctionDamage(
            attacker, target, attack.Element, skill.SkillData, attack.Row,
            hit.Crit, hit.Block, attacker.GetSkillRatio(skill), isSkillHit: true);
        // The absolute value of int.MinValue does not fit an int, so it is taken as a long and
        // then capped at int.MaxValue.
        CurrSkillCalcAbsDmg = int.CreateSaturating(Math.Abs((long)value));
        Apply(attack, value);
    }

    /// <summary>A positive value harms and a negative one heals, unless the target inverts it.</summary>
    void Apply(Attack attack, int value)
    {
        // On a TYPE_HEAL row, -50 heals 50, or harms 50 under HEAL_INVERTED. On another row, 50
        // harms 50, or heals 50 under DMG_INVERTED.
        var inverts = !attack.Row.IsIgnoreInverted;
        if (attack.Row.DamageType == BattleConstant.SkillFunction.TYPE_HEAL)
        {
            if (value < 0 && inverts && attack.Target.FightStatus[HEAL_INVERTED])
                Harm(attack, -value);
            else
                Heal(attack, -value);
        }
        else if (value >= 1 && inverts && attack.Target.FightStatus[DMG_INVERTED])
        {
            Heal(attack, value);
        }
        else
        {
            // Healing over time and fixed healing come this way too, as negative harm.
            Harm(attack, value);
            // Only this branch leads to life steal, thorns and spreading; heals and inverted
            // values skip them.
            ApplySideEffects(attack, attack.Hit.ActualDmg);
        }
    }

    void Heal(Attack attack, int amount)
    {
        // ActualDmg takes the amount asked for, negated, while CurrSkillAbsDmg takes what ChangeHP
        // reports.
        attack.Hit.ActualDmg = -amount;
        CurrSkillAbsDmg = Math.Max(0, attack.ChangeHP(attack.Target, amount, attack.Attacker));
    }

    void Harm(Attack attack, int amount)
    {
        var (attacker, target, _, hit) = attack;
        // Only a note for the record, made before the hit points change: with 100 harm and a
        // shield of 30 it holds 30, yet ChangeHP still receives -100.
        if (!attack.Row.IsIgnoreSheild)
            hit.ShieldReduce = Math.Min(amount, target.GetShield());

        var change = target.ChangeHP(-amount, show: false, attacker, attack.Element, attack.Row);
        // Negative harm raises hit points, so this becomes 0 and the target gains no energy for
        // being hit.
        hit.ActualDmg = CurrSkillAbsDmg = Math.Max(0, -change);
        if (hit.ActualDmg > 0)
            target.ChangeSkillEnergy(target.CfgMonsterData.HitAddEnergy, show: false);
    }

    void ApplySideEffects(Attack attack, int damage)
    {
        var (attacker, target, skill, hit) = attack;
        hit.BloodSuck = SkillFunction.CalcBloodSuck(attacker, target, skill.SkillData, attack.Row, damage);
        attack.ChangeHP(attacker, hit.BloodSuck, source: target);
        hit.ThornsDmg = SkillFunction.CalcThornsDamage(attacker, target, skill.SkillData, attack.Row, damage);
        attack.ChangeHP(attacker, -hit.ThornsDmg, source: target);

        // Each neighbour loses the whole share, which is not divided among them: a share of 100
        // with two neighbours costs 100 each.
        if (FixedPoint.ToInt32(damage * skill.SkillData.BreakThrough) is > 0 and var piercing)
            Spread(attack, piercing, SearchTarget.GetBreakThroughTargets(target, Units));
        if (FixedPoint.ToInt32(damage * skill.SkillData.Sputter) is > 0 and var splash)
            Spread(attack, splash, SearchTarget.GetSputterTargets(target, Units));
    }

    static void Spread(Attack attack, int damage, List<BattleUnitVO> neighbours)
    {
        foreach (var unit in neighbours)
        {
            // Checked just before each change, so a neighbour that fell earlier in the loop is
            // skipped too.
            if (!unit.IsDeadOrPlayDead())
                attack.ChangeHP(unit, -damage, attack.Attacker, show: true);
        }
    }

    /// <summary>
    /// True when the target is weak to the attack, whether or not it loses a weak point. Immunity does not help.
    /// </summary>
    static bool StrikeWeakPoint(Attack attack)
    {
        var (_, target, skill, hit) = attack;
        if (!hit.Hit || hit.DamageType == BattleConstant.SkillFunction.TYPE_NONE || !target.WeakType.Contains(attack.Element))
            return false;

        if (!skill.SkillData.IsNotBreakWeak && target.CanLoseWeakPoints)
            target.SetWeakNum(target.WeakNum - 1);
        return true;
    }

    /// <summary>
    /// Copies of this struct share one hit record, so what the helpers write shows in the record
    /// that _Attack returns.
    /// </summary>
    readonly record struct Attack(BattleUnitVO Attacker, BattleUnitVO Target, BattleSkillVO Skill, BattleSkillHitPOD Hit)
    {
        /// <summary>
        /// A skill without a row throws at the hit check, when the early triggers have already run.
        /// </summary>
        public CfgSkillFunctionData Row => Skill.CfgSkillFunctionData
            ?? throw new KeyNotFoundException($"Skill {Skill.CfgSkillData.Id} has a target but no function row.");

        public int Element => Skill.SkillData.Element;

        /// <summary>A change that passes by shields, sharing and absorption.</summary>
        public int ChangeHP(BattleUnitVO unit, int value, BattleUnitVO source, bool show = false) =>
            unit.ChangeHP(value, show, source, Element, Row.DamageType);
    }
}
