/*
 * Keeps the state a unit is in: special statuses such as death, ordinary statuses worked out from
 * the effects of its buffs, and weak points. CheckSpStatus turns lost hit points into death by way
 * of SetSpStatus, which offers the new status to both troops and to the units of the fight.
 * Changes go out through Report and are offered to buffs through Trigger, and those buffs can
 * change the unit again in the middle of a method, so the order of storing, reporting and
 * triggering matters.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SPStatus;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Battle;

public partial class BattleUnitVO
{
    /// <summary>As <see cref="WeakBreakRound"/>: the weak points are not broken.</summary>
    public const int NotBroken = -1;

    /// <summary>
    /// InitAttributes sets DEAD here directly for a unit that enters with less than 1 hit point, so
    /// no report or trigger goes out for it.
    /// </summary>
    readonly bool[] _SPStatus = new bool[SPSTATUS_NUM];

    /// <summary>How a unit whose buff is offered a special status stands to the unit that got it.</summary>
    enum Relation
    {
        Itself = 1,
        Another = 2,
        Ally = 3,
        Enemy = 4,
    }

    /// <summary>
    /// Derived from the buffs: a value written here by hand lasts only until the next
    /// _ResetFightStatus.
    /// </summary>
    public bool[] FightStatus { get; } = new bool[STATUS_NUM];

    /// <summary>
    /// Each reset puts a new array here, so a reference kept from before goes stale.
    /// </summary>
    public bool[] ImmuneFightStatus { get; private set; } = new bool[STATUS_NUM];

    /// <summary>The elements that cost the unit weak points.</summary>
    public int[] WeakType { get; private set; }

    public int WeakMaxNum { get; private set; }

    public int WeakNum { get; private set; }

    public int WeakBreakRound { get; private set; } = NotBroken;

    /// <summary>
    /// False once the points are at 0, so a broken unit cannot break a second time.
    /// </summary>
    internal bool CanLoseWeakPoints => WeakNum > 0 && !FightStatus[CANNOT_BREAK_WEAK];

    public virtual bool IsDead() => _SPStatus[DEAD];

    /// <summary>Out of the fight for most purposes, but unable to die.</summary>
    public virtual bool IsPlayDead() => FightStatus[PLAY_DEAD];

    public bool IsDeadOrPlayDead() => IsDead() || IsPlayDead();

    public bool GetSpStatus(int spType) => _SPStatus[spType];

    public void SetSpStatus(int spType, bool status)
    {
        Report(ADD_SP_STATUS, spType);
        _SPStatus[spType] = status;
        _TriggerBattleUnitAddSPStatus(spType);
        // Cleared after the triggers above, so energy they gave the dying unit is lost too.
        if (spType == DEAD)
        {
            SkillEnergy = 0;
            Report(CHANGE_SKILL_ENERGY, 0, 0);
        }
    }

    /// <summary>The death check: a unit without hit points dies, unless a buff saves it or makes it play dead.</summary>
    public void CheckSpStatus()
    {
        if (_SPStatus[DEAD] || IsPlayDead() || HP > 0)
            return;

        HP = 0;
        // DEAD is still unset here, because Buff.OnTrigger turns away the buffs of a dead holder
        // unless they are DeathEffective. A buff that heals to 20 or makes the unit play dead ends
        // the check below.
        Trigger(BuffTriggerType.BattleUnitBeforeDead);
        HP = Math.Max(0, HP);
        if (HP > 0 || IsPlayDead())
            return;

        SetSpStatus(DEAD, true);
        if (DeadthRattleSkill is { } rattle)
            Fight.AddTriggerSkill(new(TurnBaseLogicFight.TriggerSkill.DeathRattle, this, rattle, rattle.SkillData.Priority));
        _BuffManager.TriggerRemove(BUFF_REMOVE_TRIGGER_TYPE_DEAD);
        Trigger(BuffTriggerType.BattleUnitAfterDead);
    }

    /// <summary>Changes weak points that are not broken yet; at 0 they break.</summary>
    internal void SetWeakNum(int count)
    {
        // Callers make sure that the points were above 0; otherwise a second 0 would overwrite the
        // break round and fire the break again.
        WeakNum = count;
        Report(UPDATE_WEAK_NUM, count);
        if (count == 0)
        {
            WeakBreakRound = Fight.Round;
            Trigger(BuffTriggerType.BattleUnitWeakBeBreak);
        }
    }

    internal void RecoverWeakPoints()
    {
        // Read before the refill hides it: going from 2 to 5 points is only reported, going from 0
        // to 5 also fires the recovery.
        var wereBroken = WeakNum <= 0;
        WeakBreakRound = NotBroken;
        WeakNum = WeakMaxNum;
        Report(UPDATE_WEAK_NUM, WeakNum);
        if (wereBroken)
            Trigger(BuffTriggerType.BattleUnitWeakRecover);
    }

    void _TriggerBattleUnitAddSPStatus(int spStatus)
    {
        TriggerStep.Start(BuffTriggerType.BattleUnitAddSPStatus);
        Offer(Fight.AttackTroopUnitVO, SideOf(Fight.AttackTroopUnitVO));
        Offer(Fight.DefendTroopUnitVO, SideOf(Fight.DefendTroopUnitVO));
        foreach (var unit in Fight.Units)
        {
            // A unit hears of the status twice, by identity and by side: the unit itself as Itself
            // and then Ally, an opponent as Another and then Enemy.
            Offer(unit, unit == this ? Relation.Itself : Relation.Another);
            Offer(unit, SideOf(unit));
        }
        TriggerStep.End();

        Relation SideOf(BattleUnitVO unit) => IsAllyOf(unit) ? Relation.Ally : Relation.Enemy;

        void Offer(BattleUnitVO unit, Relation relation) =>
            unit.Trigger(BuffTriggerType.BattleUnitAddSPStatus, (int)relation, spStatus);
    }

    void _ResetImmuneFightStatus()
    {
        // Must come first, since _ResetFightStatus reads the new immunities.
        ImmuneFightStatus = StatusesNamedBy(BUFF_EFFECT_TYPE_IMMUNE_STATUS);
        _ResetFightStatus();
    }

    void _ResetFightStatus()
    {
        var granted = StatusesNamedBy(BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS);
        var immune = ImmuneFightStatus;
        for (var status = 0; status < STATUS_NUM; status++)
        {
            // Immunity beats any number of grants: a status that is on and becomes immune is
            // removed, and returns at a later reset if a buff still grants it once the immunity is
            // gone.
            var isSet = granted[status] && !immune[status];
            if (isSet == FightStatus[status])
                continue;

            Report(isSet ? ADD_STATUS : REMOVE_STATUS, status);
            if (isSet)
                Trigger(BuffTriggerType.BattleSelfAddStatus, status);
            else if (status == PLAY_DEAD)
                RecoverWeakPoints();
            // Stored last: the triggers above still see the old value.
            FightStatus[status] = isSet;
        }
    }

    bool[] StatusesNamedBy(int effectType)
    {
        // Several buffs naming one status set the same entry, so duplicates do no harm; a number
        // outside 0 to STATUS_NUM - 1 throws.
        var statuses = new bool[STATUS_NUM];
        foreach (var status in EffectsOfType(effectType).SelectMany(found => found.Effect.EffectParams.ToInts()))
            statuses[status] = true;
        return statuses;
    }
}
