namespace Halvrin.Tavrune.Logic.Battle;

public sealed partial class TurnBaseLogicFight
{
    /// <summary>The speed that each rank of standing by is worth: more than any unit has.</summary>
    const int StandBySpeed = 10000;

    List<BattleUnitVO> _unitActionOrders = [];
    int _actionOrderIndex;

    /// <summary>A round is running.</summary>
    bool _roundStart;

    /// <summary>The rounds begun so far.</summary>
    public int Round { get; private set; }

    bool _CheckRoundStart() => !_roundStart;

    void _RoundStart()
    {
        _roundStart = true;
        var command = new BattleRoundCommand { Round = ++Round };
        CollectUpdatesIn(command.UpdateUnits);

        _InitRoundActionOrders();
        command.TurnOrders = _unitActionOrders.ConvertAll(unit => unit.ID);
        RecordRoundStart();
        foreach (var unit in Units)
            unit.CountDownCooldowns();
        TriggerEveryone(BuffTriggerType.BattleRoundStart, Round);
        FinishStep(command);
    }

    void _InitRoundActionOrders()
    {
        var keyed = Units.Select(unit => (Unit: unit, Key: TurnKeyOf(unit))).ToList();
        keyed.SortExact((a, b) => b.Key.CompareTo(a.Key));
        _unitActionOrders = keyed.ConvertAll(entry => entry.Unit);
        _actionOrderIndex = 0;
        foreach (var unit in Units)
            unit.StandByIndex = 0;
    }

    // At equal speed defenders act first, and within a side the higher position.
    static int TurnKeyOf(BattleUnitVO unit) =>
        (unit.Speed + unit.StandByIndex * StandBySpeed) * 1000 + unit.TroopType * 100 + unit.BattlePos;

    void _RoundEnd()
    {
        _CollectRoundData();
        var command = new BattleRoundEndCommand { Round = Round };
        CollectUpdatesIn(command.UpdateUnits);

        TriggerEveryone(BuffTriggerType.BattleRoundEnd, Round);
        CountDownBuffs();
        RecoverWeakPoints();
        GiveRoundEnergy();
        FinishStep(command);
        _roundStart = false;
    }

    // The troop units are left out, so the buffs of a side never run out.
    void CountDownBuffs()
    {
        TriggerStep.Start(BuffTriggerType.TimeTrigger);
        foreach (var unit in Units)
            unit.GetBuffManager().Update();
        TriggerStep.End();
    }

    // Weak points stay broken for the rest of their round and all of the next.
    void RecoverWeakPoints()
    {
        TriggerStep.Start(BuffTriggerType.BattleUnitWeakRecover);
        foreach (var unit in Units)
        {
            var isBroken = unit.WeakNum <= 0 && unit.WeakBreakRound != BattleUnitVO.NotBroken;
            if (!unit.IsDeadOrPlayDead() && isBroken && unit.WeakBreakRound < Round)
                unit.RecoverWeakPoints();
        }
        TriggerStep.End();
    }

    void GiveRoundEnergy()
    {
        var energy = BattleTuning.RoundEnergy;
        foreach (var unit in Units)
        {
            if (unit.IsDeadOrPlayDead())
                continue;

            var before = unit.SkillEnergy;
            unit.ChangeSkillEnergy(energy, show: false);
            RecordEnergyGain(unit, unit.SkillEnergy - before);
        }
    }

    /// <summary>Settles deaths, then sends the command that has been collecting the changes.</summary>
    void FinishStep(BaseBattleCommand command)
    {
        _CheckUnitSpStatus();
        SendCommand(command);
        CollectUpdatesIn(null);
    }
}
