using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Battle;

public partial class BattleUnitVO
{
    /// <summary>Damage can take it below 0, until the death check.</summary>
    public int HP { get; private set; }

    /// <summary>The last damage as it reached the hit points.</summary>
    public int LastBeHurt { get; private set; }

    /// <summary>The last damage after shields.</summary>
    public int LastBeHurt1 { get; private set; }

    /// <summary>The last damage before shields.</summary>
    public int LastBeHurt2 { get; private set; }

    public long DmgRecord { get; private set; }

    public long HealRecord { get; private set; }

    public long HurtRecord { get; private set; }

    /// <summary>Heals by a positive value or harms by a negative one.</summary>
    /// <returns>What is left of the value after shields, sharing and absorption.</returns>
    public int ChangeHP(
        int value, bool show, BattleUnitVO? source, int elementType, int damageType,
        bool checkShield = false, bool checkShare = false, bool checkAbsorb = false)
    {
        var cause = new Cause(source, elementType, damageType);
        if (value < 0)
            value = -Mitigate(-value, cause, checkShield, checkShare, checkAbsorb);
        if (value == 0)
            return 0;

        HP = int.CreateSaturating(Math.Min((long)HP + value, MaxHP));
        Report(CHANGE_HP, Math.Max(0, HP), show ? value : 0, elementType);
        if (value < 0)
            NoteDamage(-value, cause);
        else
            NoteHealing(value, source);
        Trigger(BuffTriggerType.BattleUnitAttrChange, BattleConstant.Attribute.TYPE_HP);
        return value;
    }

    /// <summary>A change whose damage type, and what may lessen it, come from a function row.</summary>
    public int ChangeHP(int value, bool show, BattleUnitVO? source, int elementType, CfgSkillFunctionData row) =>
        ChangeHP(value, show, source, elementType, row.DamageType, !row.IsIgnoreSheild, !row.IsIgnoreShare, !row.IsIgnoreAbsorb);

    public void AddDmgRecord(int dmg)
    {
        if (dmg < 1)
            return;

        DmgRecord += dmg;
        if (IsAttacker)
            Report(UPDATE_DMG_RECORDS, dmg);
    }

    /// <summary>Only the first shield effect of each buff counts.</summary>
    public int GetShield() => Buffs.Sum(buff => FixedPoint.ToInt32(FirstEffect(buff, BUFF_EFFECT_TYPE_SHIELD)?.EffectValue ?? 0));

    /// <summary>Takes points from the shields in the order of their buffs; a buff whose shield is used up is removed.</summary>
    public void LoseShield(int value)
    {
        if (value < 1)
            return;

        foreach (var buff in _BuffManager.Snapshot)
        {
            if (FirstEffect(buff, BUFF_EFFECT_TYPE_SHIELD) is not { } shield)
                continue;

            var points = FixedPoint.ToInt32(shield.EffectValue);
            shield.EffectValue = Math.Max(0, points - value);
            if (value < points)
                break;
            value -= points;
            _BuffManager.RemoveBuff(buff, BuffRemoveReason.NONEFFECTIVE);
        }
        ReportShield(lostToDamage: true);
    }

    /// <summary>The share of a hit, from 0 to 1, that an absorb effect passes to its buff's caster.</summary>
    public FixedPoint CalcAbsorbValue(Buff buff, BuffEffect buffEffect) =>
        FixedPoint.Max(0, FixedPoint.Min(1, FunctionOrFixed(buff, buffEffect.EffectParams, modeIndex: 0) * buff.StackCount));

    int Mitigate(int damage, Cause cause, bool checkShield, bool checkShare, bool checkAbsorb)
    {
        LastBeHurt2 = damage;
        if (checkShield && Math.Min(GetShield(), damage) is > 0 and var shielded)
        {
            LoseShield(shielded);
            damage -= shielded;
            if (damage == 0)
                return 0;
        }

        LastBeHurt1 = damage;
        if (checkShare && SharesDamage())
            damage = Share(damage, cause);
        return checkAbsorb ? Absorb(damage, cause) : damage;
    }

    bool SharesDamage() => Buffs.Any(buff => FirstEffect(buff, BUFF_EFFECT_TYPE_SHARE_DMG) is not null);

    /// <summary>Splits damage among all sharers, of either side, and returns this unit's part.</summary>
    int Share(int damage, Cause cause)
    {
        var sharers = Fight.Units.Where(unit => !unit.IsDeadOrPlayDead() && unit.SharesDamage()).ToList();
        if (sharers.Count == 0)
            return damage;

        // Rounded up, so the parts may add up to more than the hit.
        var part = Math.Max(1, -(int)(new FixedPoint(-damage) / sharers.Count));
        foreach (var sharer in sharers.Where(unit => unit != this))
        {
            sharer.ChangeHP(-part, show: true, cause.Source, cause.Element, cause.DamageType, checkAbsorb: true);
            sharer.Trigger(BuffTriggerType.BattleUnitShareDmg, cause.Element, cause.DamageType);
        }
        return part;
    }

    /// <summary>Passes damage to the casters of absorb effects, and returns the rest. Each rate is of the whole.</summary>
    int Absorb(int damage, Cause cause)
    {
        var rest = damage;
        foreach (var (buff, effect) in EffectsOfType(BUFF_EFFECT_TYPE_ABSORB_DMG))
        {
            var absorber = CasterOf(buff);
            var taken = absorber.IsDeadOrPlayDead() ? 0 : Math.Min(rest, -(int)(CalcAbsorbValue(buff, effect) * -damage));
            if (taken == 0)
                continue;

            absorber.ChangeHP(-taken, show: true, cause.Source, cause.Element, cause.DamageType);
            absorber.Trigger(BuffTriggerType.BattleAbsorbDmg, cause.Element, cause.DamageType);
            rest -= taken;
            if (rest == 0)
                break;
        }
        return rest;
    }

    void NoteDamage(int damage, Cause cause)
    {
        if (cause.Source is { } source && !IsAllyOf(source))
            Credit(source, damage);
        LastBeHurt = damage;
        Trigger(BuffTriggerType.BattleUnitBeHurt, cause.Element, cause.DamageType);
    }

    void Credit(BattleUnitVO dealer, int damage)
    {
        dealer.AddDmgRecord(damage);
        HurtRecord += damage;
    }

    // The healer is credited in full, even with what the maximum cut off.
    void NoteHealing(int healing, BattleUnitVO? source)
    {
        if (source is not null && IsAllyOf(source))
            source.HealRecord += healing;
        Trigger(BuffTriggerType.BattleUnitBeHeal);
    }

    void ReportShield(bool lostToDamage) => Report(UPDATE_SHIELD, GetShield(), lostToDamage ? 1 : 0);

    readonly record struct Cause(BattleUnitVO? Source, int Element, int DamageType);
}
