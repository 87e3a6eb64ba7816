using static Halvrin.Tavrune.Logic.Battle.BattleConstant.FightResult;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>Two sides fight in rounds, each living unit acting once a round, and wait for the client between turns.</summary>
public sealed partial class TurnBaseLogicFight(string fightID) : BaseLogicFight(fightID)
{
    public const int RECOMMEND_POWER_BATTLE_PARAM_KEY = 99990001;

    readonly List<BattleUnitVO> _attackers = [];
    readonly List<BattleUnitVO> _defensers = [];
    readonly OrderedDictionary<int, BattleUnitVO> _allBattleUnits = [];
    long _holderId;
    int _maxRound;

    /// <summary>The fight waits until this frame.</summary>
    int _actionFrame;
    List<BattleUpdateUnitPOD>? _updateUnits;

    // Both exist from the init order on.
    public BattleTroopUnitVO AttackTroopUnitVO { get; private set; } = null!;
    public BattleTroopUnitVO DefendTroopUnitVO { get; private set; } = null!;

    /// <summary>Attackers, then defenders, the dead included. The two troop units are not among them.</summary>
    public OrderedDictionary<int, BattleUnitVO>.ValueCollection Units => _allBattleUnits.Values;

    protected override int NextActionFrame => IsGiveUp ? CurrentFrame : _actionFrame;

    public IReadOnlyDictionary<int, BattleUnitVO> GetAllBattleUnits() => _allBattleUnits;

    /// <summary>A unit, or one of the two troop units.</summary>
    public BattleUnitVO GetUnit(int id) =>
        id == AttackTroopUnitVO.ID ? AttackTroopUnitVO : id == DefendTroopUnitVO.ID ? DefendTroopUnitVO : _allBattleUnits[id];

    public void AddUpdateUnit(int unitID, int type, params int[] parameters) => Record(new(unitID, type, parameters, null));

    public void AddUpdateUnit(int unitID, int type, BaseBattlePOD record) => Record(new(unitID, type, null, record));

    /// <summary>Sets the list that unit changes go to from now on, which decides when the client shows them.</summary>
    internal void CollectUpdatesIn(List<BattleUpdateUnitPOD>? updates) => _updateUnits = updates;

    protected override bool Action()
    {
        if (CurrentFrame < NextActionFrame)
            return false;

        var result = IsGiveUp ? GIVE_UP : _CheckFightResult();
        if (result != NOT_END)
        {
            SendCommand(_GetBattleOverCommand(result));
            return true;
        }

        if (_CheckRoundStart())
            _RoundStart();
        else if (CurrMover is { } mover)
            PlayTurn(mover);
        else
            CallNextMover();
        return false;
    }

    int _CheckFightResult() => (IsWipedOut(_attackers), IsWipedOut(_defensers)) switch
    {
        (true, true) => ALL_FAIL,
        (true, false) => DEFENDER_WIN,
        (false, true) => ATTACKER_WIN,
        _ => (_roundStart ? Round : Round + 1) > _maxRound ? TIME_OUT : NOT_END,
    };

    bool _CheckAnyTroopDead() => IsWipedOut(_attackers) || IsWipedOut(_defensers);

    // A unit that only plays dead keeps its side in the fight.
    static bool IsWipedOut(List<BattleUnitVO> side) => side.TrueForAll(unit => unit.IsDead());

    BattleOverCommand _GetBattleOverCommand(int fightResult)
    {
        // Collects a round still running, so it goes before the rest.
        var fightData = _BuildFightDonePOD();
        var recorded = _attackers.DistinctBy(unit => unit.MonsterCfgId).ToList();
        return new()
        {
            HolderID = _holderId,
            FightID = FightID,
            FightResult = fightResult,
            Round = Round,
            BattleType = BattleType,
            Attacker = FinalStateOf(_attackers),
            Defender = FinalStateOf(_defensers),
            Orders = [.. AcceptedOrders],
            Commands = [.. RecordedCommands],
            DmgRecords = ByMonster(unit => unit.DmgRecord),
            HealRecords = ByMonster(unit => unit.HealRecord),
            HurtRecords = ByMonster(unit => unit.HurtRecord),
            UserData = UserData,
            FightData = fightData,
        };

        SlotMap<int, long> ByMonster(Func<BattleUnitVO, long> total) =>
            new(recorded.Select(unit => KeyValuePair.Create(unit.MonsterCfgId, total(unit))));

        static FightTroopPOD FinalStateOf(List<BattleUnitVO> side) =>
            new() { ArrFightUnitPOD = [.. side.Select(unit => unit.ToFightData())] };
    }

    void Record(BattleUpdateUnitPOD update)
    {
        // The client does not know the troop units.
        if (!_allBattleUnits.ContainsKey(update.ID))
            return;

        if (_updateUnits is null)
            Logger.Error("AddUpdateUnit unit is null");
        else
            _updateUnits.Add(update);
    }

    /// <summary>Offers an event to both troop units and then to every unit, as one trigger step.</summary>
    void TriggerEveryone(BuffTriggerType kind, params ReadOnlySpan<object> args)
    {
        TriggerStep.Start(kind);
        AttackTroopUnitVO.Trigger(kind, args);
        DefendTroopUnitVO.Trigger(kind, args);
        foreach (var unit in Units)
            unit.Trigger(kind, args);
        TriggerStep.End();
    }

    void RemoveBuffsEndingOn(int removeTriggerType)
    {
        foreach (var unit in Units)
            unit.GetBuffManager().TriggerRemove(removeTriggerType);
    }

    void _CheckUnitSpStatus()
    {
        foreach (var unit in Units)
            unit.CheckSpStatus();
    }
}
