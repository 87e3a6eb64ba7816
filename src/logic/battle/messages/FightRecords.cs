using System.Collections;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>All that a fight starts from.</summary>
[DicKeysFirst(nameof(ID), nameof(RandomSeed))]
public sealed class FightPOD() : BaseBattlePOD
{
    public FightPOD(IDictionary? fightDic) : this()
    {
        ID = fightDic.ReadText("ID");
        RandomSeed = fightDic.ReadLong("RandomSeed");
        MapID = fightDic.ReadInt("MapID");
        BattleType = fightDic.ReadInt("BattleType");
        MonsterTeamID = fightDic.ReadInt("MonsterTeamID");
        MaxRound = fightDic.ReadInt("MaxRound");
        BattleParams = new(fightDic.ReadIntPairs("BattleParams"));
        Players = fightDic.ReadList("Players", DictionaryUtil.ToText);
        Attacker = new(fightDic.RequireTable("Attacker"));
        Defender = new(fightDic.RequireTable("Defender"));
    }

    public string ID { get; set; } = "";

    [NotInDic]
    public int BattleType { get; set; }
    public int MapID { get; set; }
    public int MaxRound { get; set; }
    public long RandomSeed { get; set; }
    public FightTroopPOD Attacker { get; set; } = new();
    public FightTroopPOD Defender { get; set; } = new();
    public List<string> Players { get; set; } = [];
    public int MonsterTeamID { get; set; }
    public SlotMap<int, int>? BattleParams { get; set; }
}

/// <summary>One side, as it enters a fight or as it ended.</summary>
public sealed class FightTroopPOD() : BaseBattlePOD
{
    public FightTroopPOD(IDictionary? dic) : this()
    {
        Buffs = dic.ReadInts("Buffs");
        ArrFightUnitPOD = [.. dic.ReadRecords("ArrFightUnitPOD", unit => new FightUnitPOD(unit))];
    }

    /// <summary>The buffs of the side as a whole; null in a result.</summary>
    public List<int>? Buffs { get; set; }

    /// <summary>A fight skips null entries, and a result has none.</summary>
    public FightUnitPOD?[] ArrFightUnitPOD { get; set; } = [];
}

/// <summary>One unit, as it enters a fight or as it ended. A result leaves the three lists null.</summary>
public sealed class FightUnitPOD() : BaseBattlePOD
{
    public FightUnitPOD(IDictionary? dic) : this()
    {
        Pid = dic.ReadText("Pid");
        MonsterCfgId = dic.ReadInt("MonsterCfgId");
        Level = dic.ReadInt("Level");
        TroopType = dic.ReadInt("TroopType");
        BattlePos = dic.ReadInt("BattlePos");
        Power = dic.ReadInt("Power");
        IsHelper = dic.ReadBool("IsHelper");
        Attributes = [.. dic.ReadList("Attributes", DictionaryUtil.ToFixed)];
        Skills = dic.ReadInts("Skills");
        SkillStrengthens = dic.ReadInts("SkillStrengthens");
        InitBuff = dic.ReadInts("InitBuff");
    }

    /// <summary>The player who chooses its skills; null or empty for none.</summary>
    public string? Pid { get; set; }
    public int MonsterCfgId { get; set; }
    public int Level { get; set; }

    /// <summary>By <see cref="BattleConstant.Attribute"/>; a short array leaves the rest at 0.</summary>
    public FixedPoint[] Attributes { get; set; } = [];
    public int TroopType { get; set; }

    /// <summary>1 to 5 in the front row, 6 to 10 in the back row.</summary>
    public int BattlePos { get; set; }
    public List<int>? Skills { get; set; }
    public List<int>? SkillStrengthens { get; set; }

    /// <summary>Only in a result.</summary>
    public bool[]? SPStatus { get; set; }

    /// <summary>It stands for none of the player's own characters.</summary>
    public bool IsHelper { get; set; }
    public int Power { get; set; }

    [NotInDic]
    public List<int>? InitBuff { get; set; }
}
