/*
 * Takes in orders and turns them into fight state; a handler returns false to refuse one. The init
 * order builds the units and sides that everything else looks up, so it has to come first. A cast
 * order is only stored here and played later by the turn code. Cast and action-over orders both
 * set _actionFrame to the current frame, which ends the wait under way.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.TroopType;

namespace Halvrin.Tavrune.Logic.Battle;

public sealed partial class TurnBaseLogicFight
{
    protected override bool HandleOrder(BaseBattleOrder order) => order switch
    {
        CastSkillOrder cast => _HandleCastSkillOrder(cast),
        FightUnitActionOverOrder => _HandleFightUnitActionOverOrder(),
        _ => base.HandleOrder(order),
    };

    // Ids and seeds are handed out in the order of creation, so the order of these steps is agreed with the server.
    protected override bool _HandleInitFightOrder(InitFightOrder order)
    {
        base._HandleInitFightOrder(order);
        var record = RecordOf(order);
        _holderId = order.HolderID;
        _maxRound = record.MaxRound;

        Enlist(record.Attacker, ATTACK, _attackers);
        Enlist(record.Defender, DEFEND, _defensers);
        AttackTroopUnitVO = new(this, ATTACK);
        DefendTroopUnitVO = new(this, DEFEND);
        // Runs before the initial buffs, so the noted power, health and energy are free of their
        // effects.
        RecordStartFigures();
        AddInitialBuffs(record);

        SendCommand(new BattleInitCommand(
            record.MapID, record.MaxRound, FightID, BattleType, record.MonsterTeamID,
            _attackers.ConvertAll(unit => unit.ToData()), _defensers.ConvertAll(unit => unit.ToData())));
        order.FightPOD = null;
        return true;
    }

    protected override bool _HandleStartFightOrder(StartFightOrder order)
    {
        if (!base._HandleStartFightOrder(order))
            return false;
        // The base can accept the order while the fight has not started yet; the start buffs then
        // stay untriggered.
        if (!IsStart)
            return true;

        var command = new BattleStartCommand();
        CollectUpdatesIn(command.UpdateUnits);
        TriggerEveryone(BuffTriggerType.BattleStart);
        FinishStep(command);
        return true;
    }

    /// <summary>
    /// The side is written to the record before the unit is built from it. Null entries are
    /// skipped, and a repeated unit id makes Add throw.
    /// </summary>
    void Enlist(FightTroopPOD troop, int troopType, List<BattleUnitVO> side)
    {
        foreach (var record in troop.ArrFightUnitPOD.OfType<FightUnitPOD>())
        {
            record.TroopType = troopType;
            var unit = new BattleUnitVO(this, record);
            side.Add(unit);
            _allBattleUnits.Add(unit.ID, unit);
        }
    }

    void AddInitialBuffs(FightPOD record)
    {
        // These changes reach no command: the init command shows their outcome.
        CollectUpdatesIn([]);
        AttackTroopUnitVO.AddOwnBuffs(record.Attacker.Buffs ?? []);
        DefendTroopUnitVO.AddOwnBuffs(record.Defender.Buffs ?? []);
        foreach (var unit in Units)
        {
            // A unit that comes in dead gets no initial buffs, but is still offered the event
            // below.
            if (!unit.IsDead())
                unit.InitBuff();
        }
        TriggerEveryone(BuffTriggerType.BattleInitComplete);
        CollectUpdatesIn(null);
    }

    bool _HandleCastSkillOrder(CastSkillOrder order)
    {
        // An id that no unit has is not refused here; OrderFor later replaces such an order with a
        // fresh one for the mover.
        var isOthersUnit = _allBattleUnits.TryGetValue(order.UnitID, out var unit) && unit.Pid != order.Pid;
        // A missing or empty target list passes.
        var hasUnknownTarget = order.Targets?.TrueForAll(_allBattleUnits.ContainsKey) == false;
        if (CurrCastInfo is not null || isOthersUnit || hasUnknownTarget)
            return false;

        // Holds one order at a time: further ones are refused until EndTurn clears it. If no unit
        // is waiting yet, the order is kept for the next mover.
        CurrCastInfo = order;
        _actionFrame = CurrentFrame;
        return true;
    }

    bool _HandleFightUnitActionOverOrder()
    {
        // In dev mode the client cannot report a turn as shown before the earliest frame that
        // EndTurn worked out.
        if (LogicHelper.isDevMode() && CurrentFrame < _checkActionFrame)
            return false;

        _actionFrame = CurrentFrame;
        return true;
    }
}
