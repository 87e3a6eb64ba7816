using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One character of the player within a run.</summary>
public sealed partial class MazeDollVO : MazeBuffBearer
{
    readonly BuffManager _buffManager = new();

    public const int FormationSize = 5;
    public const int FrontRow = 1;

    // What the before-death trigger is told of the cause.
    public const int HurtByElement = 1;
    public const int HurtByBuff = 2;
    public const int HurtInFight = 3;

    // Whom the death trigger is offered to.
    const int OfferedToAll = 0;
    const int OfferedToTheDead = 1;

    /// <summary>Computes nothing yet: that is left to <see cref="Init"/>, which costs a draw.</summary>
    public MazeDollVO(MazePlayerVO player, MazeDollPOD record) : base(player.Maze)
    {
        Player = player;
        Level = record.lv;
        Exp = record.exp;
        SoulCfg = CfgSoulTable.Instance.Require(record.soulCid);
        SoulQualityCfg = CfgSoulQualityTable.Instance.Require(record.soulQualityCid);
        InitSkills = record.initSkills;
        InitSkillStrengthens = [.. record.skillStrengthens];
        MazeRecord = record.mazeRecord;
        Dress2DCid = record.dress2DCid;
        Dress3DCid = record.dress3DCid;
        TalentCids = record.talentCids;
        TalentGroupCids = record.talentGroupCids;
        SoulMarryCid = record.soulMarryCid;
        SoulMemoryPieces = record.soulMemoryPieces;
        Mood = record.mood;
        PAblitys = [.. record.pAblityIds];
        Position = record.position;
        FormationPos = record.formationPos;
        UnlockSkillGroups = record.unlockSkillGroups;
        SkillGroupId = record.skillGroupId;
        SpecialSpirit = record.specialSpirit;
        Jewelry = record.jewelry;
        foreach (var (slot, piece) in record.equipments)
            Equips.Add(slot, new(Maze, piece));
        if (record.newJewelryDollPOD is { } newJewelry)
            MazeNewJewelryVO = new(Maze, newJewelry);
    }

    public override BuffManager BuffManager => _buffManager;

    public static int MaxSkillEnergy => MazeConstant.Discrete.Value(MazeConstant.Discrete.SKILL_ENERGY_MAX);

    public MazePlayerVO Player { get; }
    public int Level { get; private set; }
    public int Exp { get; private set; }
    public CfgSoulData SoulCfg { get; }
    public CfgSoulQualityData SoulQualityCfg { get; }

    /// <summary>By slot.</summary>
    public SlotMap<int, MazeEquipVO> Equips { get; } = [];
    public int[] InitSkills { get; set; }
    public List<int> InitSkillStrengthens { get; }
    public SlotMap<int, int> MazeRecord { get; }
    public int Dress2DCid { get; }
    public int Dress3DCid { get; }
    public int[] TalentCids { get; }
    public int[] TalentGroupCids { get; }
    public int SoulMarryCid { get; }
    public int[] SoulMemoryPieces { get; }
    public int Mood { get; }
    public List<int> PAblitys { get; }

    /// <summary><see cref="FrontRow"/>, or anything else for the back row.</summary>
    public int Position { get; set; }

    /// <summary>The column from 1, or 0 outside the formation.</summary>
    public int FormationPos { get; set; }
    public int[] UnlockSkillGroups { get; }
    public int SkillGroupId { get; set; }
    public int[] SpecialSpirit { get; }

    /// <summary>The speed bonus of each piece, by item id.</summary>
    public SlotMap<int, int> Jewelry { get; }
    public MazeNewJewelryVO? MazeNewJewelryVO { get; }

    public int BattlePos => BattlePosOf(Position, FormationPos);
    public FixedPoint MaxHP => FinalAttributes[TYPE_HP_MAX];
    public override bool IsDead => HP.Rounded() < 1;

    public FixedPoint HP
    {
        get => FinalAttributes[TYPE_HP];
        set => FinalAttributes[TYPE_HP] = value;
    }

    public FixedPoint SkillEnergy
    {
        get => FinalAttributes[TYPE_SKILL_ENERGY];
        set => FinalAttributes[TYPE_SKILL_ENERGY] = value;
    }

    public static int BattlePosOf(int row, int column) => row == FrontRow ? column : column + FormationSize;

    public void Init()
    {
        InitBuffManager();
        ReCalcAttr();
    }

    public void Update() => BuffManager.Update();

    /// <summary>Heals or hurts, as modified by buffs. Telling the client and handling death are left to the caller.</summary>
    public void ChangeHP(int customType, FixedPoint value)
    {
        var change = HPChangeRate.Scale(customType, value);
        // The limit is a multiple of the maximum, and its sign says whether it holds for gains or for losses.
        var limit = HPChangeLimitRate[customType];
        if (limit > 0 && change > 0)
            change = FixedPoint.Min(MaxHP * limit, change);
        else if (limit < 0 && change < 0)
            change = FixedPoint.Max(MaxHP * limit, change);
        HP = (HP + change).Within(MaxHP);
    }

    /// <summary>Sets the hit points to a share of the maximum, 0 for the usual one, and fills the skill energy.</summary>
    public void Revive(int hpPercent = 0)
    {
        if (hpPercent == 0)
            hpPercent = MazeConstant.Discrete.Value(MazeConstant.Discrete.REVIVE_HP_PERCENT);
        HP = MaxHP * hpPercent.Percent();
        SkillEnergy = MaxSkillEnergy;
        ResetAttributes();
        SendAttribute(TYPE_HP);
        SendAttribute(TYPE_SKILL_ENERGY);
    }

    /// <summary>To be called after a loss of hit points. True when the doll died of it, with no buff to save it.</summary>
    public bool ResolveDeath(int cause)
    {
        if (IsDead)
            BuffManager.TriggerBuff(BuffTriggerType.DollBeforeDead, cause);
        if (!IsDead)
            return false;
        AfterDollDead();
        return true;
    }

    /// <summary>True when the level or the experience changed.</summary>
    public bool AddExp(int exp)
    {
        var levels = CfgSoulLevelTable.Instance;
        var topLevel = levels.GetAllData().Keys.Max();
        if (Level >= topLevel)
            return false;

        var (oldLevel, oldExp) = (Level, Exp);
        var (level, rest) = (Level, Exp + exp);
        for (; level < topLevel && rest >= levels.Require(level).NextEXP; level++)
            rest -= levels.Require(level).NextEXP;
        (Level, Exp) = (level, level == topLevel ? 0 : rest);
        if (Level == oldLevel)
            return Exp != oldExp;

        _baseAttributes = BaseLayer();
        ResetAttributes();
        return true;
    }

    public void AddPability(int cid)
    {
        PAblitys.Add(cid);
        ReCalcAttr();
    }

    /// <summary>The power stays as it is until something else recomputes it.</summary>
    public void AddSkillStrength(IEnumerable<int> cids)
    {
        InitSkillStrengthens.AddRange([.. cids.Except(InitSkillStrengthens)]);
        ResetSkills();
    }

    public void SendUpdate() => Player.Send(new UpdateDollCommand(ToPOD()));

    public void SendAttribute(int type) => Player.Send(new UpdateDollAttrCommand(ID, type, FinalAttributes[type].Rounded()));

    public MazeDollPOD ToPOD() => new()
    {
        id = ID,
        lv = Level,
        exp = Exp,
        soulCid = SoulCfg.Id,
        soulQualityCid = SoulQualityCfg.Id,
        equipments = new(Equips.Select(slot => KeyValuePair.Create(slot.Key, slot.Value.ToEquipPOD()))),
        initSkills = [.. InitSkills],
        skillStrengthens = [.. InitSkillStrengthens],
        allSkillStrengthens = [.. SkillStrengthens],
        mazeRecord = MazeRecord,
        dress2DCid = Dress2DCid,
        dress3DCid = Dress3DCid,
        talentCids = TalentCids,
        soulMarryCid = SoulMarryCid,
        finalAttributes = [.. FinalAttributes],
        power = Power,
        buffs = BuffRecords(),
        soulMemoryPieces = SoulMemoryPieces,
        mood = Mood,
        talentGroupCids = TalentGroupCids,
        pAblityIds = [.. PAblitys],
        position = Position,
        formationPos = FormationPos,
        hp = HP.Rounded(),
        unlockSkillGroups = UnlockSkillGroups,
        skillGroupId = SkillGroupId,
        specialSpirit = SpecialSpirit,
        jewelry = new(Jewelry),
        newJewelryDollPOD = MazeNewJewelryVO?.ToPOD(),
    };

    void AfterDollDead()
    {
        SkillEnergy = 0;
        SendAttribute(TYPE_SKILL_ENERGY);
        BuffManager.TriggerRemove(BuffConstant.BUFF_REMOVE_TRIGGER_TYPE_DEAD);
        Player.TriggerBuff(BuffTriggerType.DollDead, OfferedToAll);
        BuffManager.TriggerBuff(BuffTriggerType.DollDead, OfferedToTheDead);
        Player.Report(
            MazeConstant.Target.TYPE_CONDITION_SOUL_DEAD,
            [SoulCfg.Id, Maze.ChapterType, Maze.CfgChapterData.Id, Maze.Cfg.MazeType, Maze.MazeInstanceID]);
    }
}
