using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>A character or monster in a fight, with everything about it that the fight changes.</summary>
public partial class BattleUnitVO : BaseBattleVO
{
    /// <summary>The last position of the front row. The back row has as many.</summary>
    public const int RowLength = 5;

    // Durations are in milliseconds and a unit ticks once a round, so at this rate they count rounds.
    const int BuffFrameRate = 1000;
    const int BuffSeedBound = 10000;

    static readonly LogicLogger _logger = BaseLogicFight.Logger;

    readonly int _level;
    readonly int _monsterCfgId;
    readonly int _power;
    readonly List<int> _skills;
    readonly List<int> _initBuff;
    readonly List<int> _skillStrengthens;
    readonly FixedPoint[] _fightAttributes = new FixedPoint[ATTRIBUTE_NUM];
    readonly FixedPoint[] _buffAttributes = new FixedPoint[ATTRIBUTE_NUM];

    public BattleUnitVO(TurnBaseLogicFight fight, FightUnitPOD unitPOD) : base(fight)
    {
        Fight = fight;
        Pid = unitPOD.Pid;
        Player = string.IsNullOrEmpty(Pid) ? null : fight.Players[Pid];
        CfgMonsterData = CfgMonsterTable.Instance.Require(unitPOD.MonsterCfgId);
        _monsterCfgId = CfgMonsterData.Id;
        _level = unitPOD.Level;
        _power = unitPOD.Power;
        TroopType = unitPOD.TroopType;
        BattlePos = unitPOD.BattlePos;
        IsHelper = unitPOD.IsHelper;
        _skills = unitPOD.Skills ?? [];
        _initBuff = unitPOD.InitBuff ?? [];
        WeakType = [.. CfgMonsterData.WeakType];
        WeakNum = WeakMaxNum = CfgMonsterData.WeakNum;
        CfgSkillStrengthens = [.. (unitPOD.SkillStrengthens ?? []).SelectMany(StrengthenWithExtras)];
        _skillStrengthens = CfgSkillStrengthens.ConvertAll(row => row.Id);

        InitAttributes(unitPOD.Attributes);
        InitSkills();
        _BuffManager.Init(BuffFrameRate, fight.Random.randomInt(BuffSeedBound), this);
    }

    public new TurnBaseLogicFight Fight { get; }

    public string? Pid { get; }

    public BattlePlayerVO? Player { get; }

    public CfgMonsterData CfgMonsterData { get; }

    public int MonsterCfgId => _monsterCfgId;

    public int Power => _power;

    public int TroopType { get; }

    public bool IsAttacker => TroopType == BattleConstant.TroopType.ATTACK;

    public int BattlePos { get; }

    public bool IsInFrontRow => BattlePos <= RowLength;

    public bool IsHelper { get; }

    public int ActionCount { get; private set; }

    /// <summary>Its rank among the units that stood by in this round, or 0.</summary>
    public int StandByIndex { get; set; }

    /// <summary>Bonuses that last for the cast under way.</summary>
    public Dictionary<int, FixedPoint> SkillTemporaryAttrs { get; } = [];

    public int MaxHP => FixedPoint.ToInt32(GetBattleAttribute(TYPE_HP_MAX));

    public int Speed => FixedPoint.ToInt32(GetBattleAttribute(TYPE_SPEED));

    /// <summary>The base value, without buffs.</summary>
    public virtual FixedPoint GetFightAttribute(int attType) => attType switch
    {
        TYPE_HP => HP,
        TYPE_SKILL_ENERGY => SkillEnergy,
        _ => _fightAttributes[attType],
    };

    /// <summary>The value in force.</summary>
    public virtual FixedPoint GetBattleAttribute(int attType) => attType is TYPE_HP or TYPE_SKILL_ENERGY
        ? GetFightAttribute(attType)
        : _fightAttributes[attType] + _buffAttributes[attType] + SkillTemporaryAttrs.GetValueOrDefault(attType);

    public bool IsAllyOf(BattleUnitVO other) => other.TroopType == TroopType;

    public void ActionStart() => ActionCount++;

    /// <summary>Nothing happens when a unit's action ends; its buffs hear of it from the fight.</summary>
    public void ActionOver() { }

    /// <summary>Writes nothing: the fight's own log has all there is to say.</summary>
    public void PrintLog() { }

    public BattleUnitPOD ToData() => new()
    {
        ID = ID,
        Pid = Pid,
        MonsterCfgId = MonsterCfgId,
        Level = _level,
        Power = Power,
        HP = HP,
        MaxHP = MaxHP,
        Shield = GetShield(),
        SkillEnergy = SkillEnergy,
        SkillEnergyMax = SkillEnergyMax,
        Speed = Speed,
        TroopType = TroopType,
        BattlePos = BattlePos,
        Skills = _skills,
        SkillStrengths = _skillStrengthens,
        Buffs = [.. Buffs.Select(ViewOf)],
        // Copies, because another thread reads the command while the fight goes on.
        Status = [.. FightStatus],
        SPStatus = [.. _SPStatus],
        SkillCD = BySkill(skill => skill.CoolDown),
        SkillCostEnergy = BySkill(GetSkillEnergyCost),
        WeakType = [.. WeakType],
        WeakMaxNum = WeakMaxNum,
        WeakNum = WeakNum,
    };

    public FightUnitPOD ToFightData()
    {
        var attributes = new FixedPoint[ATTRIBUTE_NUM];
        attributes[TYPE_HP] = HP;
        attributes[TYPE_HP_MAX] = MaxHP;
        attributes[TYPE_SKILL_ENERGY] = SkillEnergy;
        return new()
        {
            Pid = Pid,
            MonsterCfgId = MonsterCfgId,
            Level = _level,
            Power = Power,
            TroopType = TroopType,
            BattlePos = BattlePos,
            IsHelper = IsHelper,
            Attributes = attributes,
            SPStatus = _SPStatus,
        };
    }

    /// <summary>Writes a line of the detailed log, which numbers the defenders' positions after the attackers'.</summary>
    internal void LogDetail(string message, int id)
    {
        if (LogicHelper.isDevMode())
            _logger.Debug(message, IsAttacker ? BattlePos : BattlePos + 2 * RowLength, id);
    }

    static IEnumerable<CfgSkillStrengthenData> StrengthenWithExtras(int id)
    {
        var table = CfgSkillStrengthenTable.Instance;
        var row = table.Require(id);
        return [row, .. row.ExtraSkillStrengthen.Select(table.Require)];
    }

    void InitAttributes(FixedPoint[] attributes)
    {
        attributes.CopyTo(_fightAttributes, 0);
        SkillEnergy = Clamp(FixedPoint.ToInt32(_fightAttributes[TYPE_SKILL_ENERGY]), SkillEnergyMax);
        HP = Clamp(FixedPoint.ToInt32(_fightAttributes[TYPE_HP]), MaxHP);
        _fightAttributes.AsSpan(TYPE_CURR_BE_DMG_RATE..(TYPE_CURR_BE_DARK_DMG_RATE + 1)).Fill(1);
        _SPStatus[BattleConstant.SPStatus.DEAD] = HP < 1;
    }

    // Not the base library's clamp: the maximum may be below 0, and the result is then 0.
    static int Clamp(int value, int max) => Math.Max(0, Math.Min(value, max));

    SlotMap<int, int> BySkill(Func<BattleSkillVO, int> valueOf) =>
        new(AllSpecialSkills.Select(entry => KeyValuePair.Create(entry.Key, valueOf(entry.Value))));

    void Report(int updateType, params int[] parameters) => Fight.AddUpdateUnit(ID, updateType, parameters);
}
