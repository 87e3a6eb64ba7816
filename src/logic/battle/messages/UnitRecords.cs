namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>A unit as the client first sees it. From then on, update records describe its changes.</summary>
public sealed class BattleUnitPOD : BaseBattlePOD
{
    public int ID { get; set; }
    public string? Pid { get; set; }
    public int MonsterCfgId { get; set; }
    public int Level { get; set; }
    public int Power { get; set; }
    public int HP { get; set; }
    public int MaxHP { get; set; }
    public int Shield { get; set; }
    public int SkillEnergy { get; set; }
    public int SkillEnergyMax { get; set; }
    public int Speed { get; set; }
    public int TroopType { get; set; }
    public int BattlePos { get; set; }
    public List<int> Skills { get; set; } = [];
    public List<int> SkillStrengths { get; set; } = [];
    public List<BattleBuffPOD> Buffs { get; set; } = [];
    public bool[] Status { get; set; } = [];
    public bool[] SPStatus { get; set; } = [];
    public SlotMap<int, int> SkillCD { get; set; } = [];
    public SlotMap<int, int> SkillCostEnergy { get; set; } = [];
    public int[] WeakType { get; set; } = [];
    public int WeakMaxNum { get; set; }
    public int WeakNum { get; set; }
}

/// <summary>A buff on a unit.</summary>
public sealed class BattleBuffPOD : BaseBattlePOD
{
    public int Cid { get; set; }
    public int Stack { get; set; }

    /// <summary>In rounds; -1 for a permanent buff.</summary>
    public int LeftTime { get; set; }

    /// <summary>The parameters of the skill that added it, if one did.</summary>
    public FixedPoint[]? SkillParams { get; set; }
}

/// <summary>A buff was added or stacked, or its time changed.</summary>
public sealed class BattleBuffUpdatePOD : BaseBattlePOD
{
    public bool IsAdd { get; set; }
    public int AddStack { get; set; }
    public BattleBuffPOD Buff { get; set; } = new();
}

/// <summary>One change of one unit; <see cref="BattleConstant.UpdateType"/> says what the parameters mean.</summary>
public sealed class BattleUpdateUnitPOD() : BaseBattlePOD
{
    public BattleUpdateUnitPOD(int id, int type, int[]? param, BaseBattlePOD? pod) : this()
    {
        ID = id;
        Type = type;
        Param = param;
        POD = pod;
    }

    public int ID { get; set; }
    public int Type { get; set; }
    public int[]? Param { get; set; }
    public BaseBattlePOD? POD { get; set; }
}

/// <summary>A player of a fight. The rules themselves send none.</summary>
public sealed class BattlePlayerPOD : BaseBattlePOD
{
    public string? Pid { get; set; }
}

/// <summary>The units of one side. The rules themselves send none.</summary>
public sealed class BattleTroopPOD : BaseBattlePOD
{
    public BattleUnitPOD[]? ArrBattleUnitPOD { get; set; }
}
