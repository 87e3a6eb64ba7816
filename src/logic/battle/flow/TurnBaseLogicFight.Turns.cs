/*
 * Plays the turns of a round one unit at a time. CallNextMover finds the next unit able to act and
 * either plays its turn at once or asks the client and waits; with nobody left it ends the round.
 * PlayTurn settles the order, queues the chosen skill among the triggered ones, casts the queue
 * and sends it all as one command. The mover, order and turn are shared state that EndTurn clears,
 * which also lets the next cast order in.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Frame;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;

namespace Halvrin.Tavrune.Logic.Battle;

public sealed partial class TurnBaseLogicFight
{
    /// <summary>
    /// Casts can queue further casts, so this bounds the turn. It counts queue entries, not their
    /// sub-skills, and what is left over is dropped.
    /// </summary>
    const int MaxCastsPerTurn = 100;

    /// <summary>The fastest speed at which the client may show a turn.</summary>
    const int MaxShowSpeed = 3;

    /// <summary>
    /// When this runs out without an order, the turn is played with a fresh order for the mover.
    /// </summary>
    static readonly int ChoiceWait = TimeUtil.TimeToFrame(FRAME_RATE, 3600);
    static readonly int PlotWait = TimeUtil.TimeToFrame(FRAME_RATE, 3600);
    /// <summary>
    /// The longest wait for the client to show a turn; an action-over order ends it sooner.
    /// </summary>
    static readonly int ShowWait = TimeUtil.TimeToFrame(FRAME_RATE, 60);

    /// <summary>The earliest frame at which the client can have shown the last turn.</summary>
    int _checkActionFrame;

    /// <summary>
    /// Stays set while the client is asked, which tells Action to play this unit's turn once the
    /// wait ends.
    /// </summary>
    public BattleUnitVO? CurrMover { get; private set; }

    public CastSkillOrder? CurrCastInfo { get; private set; }

    public BattleTurnCommand? CurrTurn { get; private set; }

    /// <summary>The casts that wait in this turn, highest priority first.</summary>
    public List<TriggerSkill> TriggerSkillUnits { get; } = [];

    public TriggerSkill? CurrTriggerSkill { get; private set; }

    /// <summary>The cast under way is the turn's chosen skill and its first cast: only that one pays and gains energy.</summary>
    public bool IsActionSkill { get; private set; }

    public void AddTriggerSkill(TriggerSkill entry) => TriggerSkillUnits.InsertByPriority(entry, queued => queued.Priority);

    void CallNextMover()
    {
        // Units that went down since the order was made are passed over. A start index equal to
        // the count is allowed and finds nothing, which ends the round after its last unit.
        _actionOrderIndex = _unitActionOrders.FindIndex(_actionOrderIndex, unit => !unit.IsDeadOrPlayDead());
        if (_actionOrderIndex < 0)
        {
            _RoundEnd();
            return;
        }

        // The index moves past the mover at once, so the unit is not called again this round.
        var mover = CurrMover = _unitActionOrders[_actionOrderIndex++];
        // There is nothing to ask if the unit has no player, the fight runs quickly, an order is
        // already here or the unit's stand-by seal is set.
        if (mover.Player is null || Quickly || CurrCastInfo is not null || mover.FightStatus[SEAL_STAND_BY])
        {
            PlayTurn(mover);
            return;
        }

        SendCommand(new BattleChooseSkillCommand(mover.ID));
        _actionFrame = CurrentFrame + ChoiceWait;
    }

    void PlayTurn(BattleUnitVO mover)
    {
        var order = CurrCastInfo = OrderFor(mover);
        var turn = CurrTurn = new() { MoverID = mover.ID };
        var casts = turn.InActionPOD.CastSkills;

        mover.ActionStart();
        CollectUpdatesIn(turn.BeforeActionPOD.UpdateUnits);
        mover.Trigger(BuffTriggerType.BattleActionStart, mover.ActionCount);
        _CheckUnitSpStatus();

        // This also drops what round triggers, the action start and deaths outside a cast have queued.
        TriggerSkillUnits.Clear();
        // Chosen after the start triggers, so a seal or an energy change they caused already
        // counts.
        var chosen = ChooseSkill(mover, order);
        if (chosen is null)
            casts.Add(StandBy(mover));
        else
            AddTriggerSkill(new(TriggerSkill.Chosen, mover, chosen, chosen.SkillData.Priority));
        // Buffs can queue casts here too; as the chosen skill is already in the queue, priority
        // decides which goes first.
        mover.Trigger(BuffTriggerType.BattleAfterChooseSkill);
        casts.AddRange(CastQueuedSkills(chosen, order));

        CollectUpdatesIn(turn.AfterActionPOD.UpdateUnits);
        mover.Trigger(BuffTriggerType.BattleActionEnd, mover.ActionCount);
        // Deaths are settled and the command sent while CurrTurn is still set; only then may
        // EndTurn clear it.
        FinishStep(turn);
        EndTurn(turn);
    }

    CastSkillOrder OrderFor(BattleUnitVO mover)
    {
        var order = CurrCastInfo ?? new() { UnitID = mover.ID };
        if (order.UnitID != mover.ID)
        {
            Logger.Error("CastSkill unit id = {0}, CurrMover id = {1}", order.UnitID, mover.ID);
            // The recorded order stays as it came: rewritten to name an enemy, a replay would refuse it.
            return new() { UnitID = mover.ID };
        }
        return order;
    }

    /// <summary>
    /// Null means standing by. That is also the outcome if the named skill is in no slot, not ready
    /// or sealed; there is no fallback to an automatic choice.
    /// </summary>
    static BattleSkillVO? ChooseSkill(BattleUnitVO mover, CastSkillOrder order)
    {
        if (order.SkillCid == CastSkillOrder.StandBy)
            return null;
        if (order.SkillCid == CastSkillOrder.Automatic)
            return mover.ChooseSkill();

        BattleSkillVO?[] slots = [mover.NormalSkill, mover.CoreSkill, mover.CoreSkill2, mover.UltimateSkill];
        // Empty slots never match, and if two slots hold the same id the later one wins.
        var skill = slots.LastOrDefault(slot => slot?.CfgSkillData.Id == order.SkillCid);
        return skill is not null && mover.IsReady(skill) && !_CheckSealSkill(mover, skill.CfgSkillData) ? skill : null;
    }

    BattleCastSkillPOD StandBy(BattleUnitVO mover)
    {
        // The first unit to stand by this round gets 1, the second 2. The next round's order is
        // sorted by it before it is reset, so the last to stand by acts first.
        if (!mover.FightStatus[SEAL_STAND_BY])
            mover.StandByIndex = Units.Count(unit => unit.StandByIndex > 0) + 1;
        return new() { CasterID = mover.ID, SkillID = BattleCastSkillPOD.NoSkill };
    }

    List<BattleCastSkillPOD> CastQueuedSkills(BattleSkillVO? chosen, CastSkillOrder order)
    {
        List<BattleCastSkillPOD> casts = [];
        // Checked before each entry: once a side is wiped out, the rest of the queue is not cast.
        for (var i = 0; i < MaxCastsPerTurn && TriggerSkillUnits.Count > 0 && !_CheckAnyTroopDead(); i++)
        {
            var (_, caster, skill, _) = CurrTriggerSkill = TriggerSkillUnits[0];
            // Taken out before casting, because the cast can put new entries at the front.
            TriggerSkillUnits.RemoveAt(0);
            var isChosen = ReferenceEquals(skill, chosen);
            // Only the first entry taken can count. If a triggered cast goes ahead of the chosen
            // skill, that skill is later cast without cost, energy gain or cooldown.
            IsActionSkill = isChosen && i == 0;

            // Tested only now, since earlier casts in the queue may have sealed or killed the
            // caster.
            if (!_CheckSealSkill(caster, skill.CfgSkillData))
            {
                if (IsActionSkill)
                    caster.StartCooldown(skill, wasAutomatic: order.SkillCid == CastSkillOrder.Automatic);
                casts.AddRange(_CastMainSkill(caster, skill, isChosen ? TargetRangeOf(order) : Units));
            }
            else if (IsActionSkill)
            {
                // A sealed choice leaves an entry in the turn; other sealed casts vanish from it.
                casts.Add(new() { CasterID = caster.ID, SkillID = BattleCastSkillPOD.SealedSkill });
            }
            CurrTriggerSkill = null;
        }
        TriggerSkillUnits.Clear();
        return casts;
    }

    IEnumerable<BattleUnitVO> TargetRangeOf(CastSkillOrder order)
    {
        if (order.SkillCid == CastSkillOrder.Automatic || order.Targets is null or [])
            return Units;

        // A target that is named twice must not be struck twice.
        var named = order.Targets.Distinct().Select(id => _allBattleUnits[id]).ToList();
        // The action skill keeps its named targets even if all are down. A later cast of the
        // chosen skill falls back to all units in that case.
        return !IsActionSkill && named.TrueForAll(unit => unit.IsDeadOrPlayDead()) ? Units : named;
    }

    void EndTurn(BattleTurnCommand turn)
    {
        var mainCasts = turn.InActionPOD.CastSkills.FindAll(cast => cast.MainSkillID == 0);
        _TrackSkillUsage(turn);
        _actionFrame = CurrentFrame + ShowWait + (turn.PlotID == 0 ? 0 : PlotWait);
        // Main casts with total times of 3000 and 1500 count as 1000 and 500 here. Sub-skills add
        // nothing.
        _checkActionFrame = CurrentFrame + mainCasts.Sum(cast => TimeUtil.TimeToFrame(FRAME_RATE, cast.TotalTime / MaxShowSpeed));
        CurrMover = null;
        CurrCastInfo = null;
        CurrTurn = null;
    }

    /// <summary>
    /// A queued cast. <paramref name="triggerType"/> is one of the constants, or the id of the buff that queued it.
    /// </summary>
    public sealed record TriggerSkill(int triggerType, BattleUnitVO caster, BattleSkillVO skill, int Priority)
    {
        /// <summary>
        /// These share triggerType with buff ids, so they can be told apart only while no buff with
        /// id 1 or 2 queues a cast.
        /// </summary>
        public const int Chosen = 1;
        public const int DeathRattle = 2;
    }
}
