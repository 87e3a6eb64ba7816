namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>An output of a fight. The fight never changes one after sending it.</summary>
public abstract class BaseBattleCommand : DictionaryRecord
{
    [NotInDic]
    public int Frame { get; set; }
}

/// <summary>The fight is set up, and these are its units.</summary>
[DicKeysFirst(nameof(MapID), nameof(MaxRound), nameof(FightID))]
public sealed class BattleInitCommand() : BaseBattleCommand
{
    public BattleInitCommand(
        int mapId, int maxRound, string fightId, int battleType, int monsterTeamID,
        List<BattleUnitPOD> attackUnitPODs, List<BattleUnitPOD> defendUnitPODs) : this()
    {
        MapID = mapId;
        MaxRound = maxRound;
        FightID = fightId;
        BattleType = battleType;
        MonsterTeamID = monsterTeamID;
        AttackUnitPODs = attackUnitPODs;
        DefendUnitPODs = defendUnitPODs;
    }

    public int MapID { get; set; }
    public string FightID { get; set; } = "";
    public int MaxRound { get; set; }
    public int BattleType { get; set; }
    public List<BattleUnitPOD> AttackUnitPODs { get; set; } = [];
    public List<BattleUnitPOD> DefendUnitPODs { get; set; } = [];
    public int MonsterTeamID { get; set; }
}

/// <summary>Every player is ready, and the start triggers have fired.</summary>
public sealed class BattleStartCommand : BaseBattleCommand
{
    public List<BattleUpdateUnitPOD> UpdateUnits { get; set; } = [];
}

/// <summary>A round begins.</summary>
public sealed class BattleRoundCommand : BaseBattleCommand
{
    public int Round { get; set; }

    /// <summary>Unit ids in acting order, the dead included.</summary>
    public List<int> TurnOrders { get; set; } = [];
    public List<BattleUpdateUnitPOD> UpdateUnits { get; set; } = [];
}

/// <summary>The fight waits for a <see cref="CastSkillOrder"/>.</summary>
public sealed class BattleChooseSkillCommand() : BaseBattleCommand
{
    public BattleChooseSkillCommand(int id) : this() => MoverID = id;

    public int MoverID { get; set; }
}

/// <summary>One unit's turn. The fight then waits for a <see cref="FightUnitActionOverOrder"/>.</summary>
public sealed class BattleTurnCommand : BaseBattleCommand
{
    public int MoverID { get; set; }
    public int PlotID { get; set; }
    public BattleBeforeActionPOD BeforeActionPOD { get; set; } = new();
    public BattleInActionPOD InActionPOD { get; set; } = new();
    public BattleAfterActionPOD AfterActionPOD { get; set; } = new();
}

/// <summary>A round is over.</summary>
public sealed class BattleRoundEndCommand : BaseBattleCommand
{
    public int Round { get; set; }
    public List<BattleUpdateUnitPOD> UpdateUnits { get; set; } = [];
}

/// <summary>The result, sent once.</summary>
[DicKeysFirst(nameof(HolderID), nameof(FightID), nameof(Attacker), nameof(Defender))]
public sealed class BattleOverCommand : BaseBattleCommand
{
    public long HolderID { get; set; }
    public string FightID { get; set; } = "";

    /// <summary>A <see cref="BattleConstant.FightResult"/>.</summary>
    public int FightResult { get; set; }
    public int Round { get; set; }
    public int BattleType { get; set; }
    public FightTroopPOD Attacker { get; set; } = new();
    public FightTroopPOD Defender { get; set; } = new();

    [NotInDic]
    public List<BaseBattleOrder> Orders { get; set; } = [];

    /// <summary>Empty unless the fight was asked to record its commands.</summary>
    [NotInDic]
    public List<BaseBattleCommand> Commands { get; set; } = [];
    public bool SkipBattle { get; set; }

    // By monster id: the totals of the first attacker of each.
    public SlotMap<int, long> DmgRecords { get; set; } = [];
    public SlotMap<int, long> HealRecords { get; set; } = [];
    public SlotMap<int, long> HurtRecords { get; set; } = [];

    public string? UserData { get; set; }

    /// <summary>Left for the client, which packs <see cref="Orders"/> into it.</summary>
    public string? JsonOrder { get; set; }
    public FightDonePOD? FightData { get; set; }
}
