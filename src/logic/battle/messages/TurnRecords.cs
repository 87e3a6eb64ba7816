namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>The changes of a turn before its casts. Scripts do not see them.</summary>
public sealed class BattleBeforeActionPOD : BaseBattlePOD
{
    [NotInDic]
    public List<BattleUpdateUnitPOD> UpdateUnits { get; set; } = [];
}

/// <summary>The casts of a turn, in order.</summary>
public sealed class BattleInActionPOD : BaseBattlePOD
{
    public List<BattleCastSkillPOD> CastSkills { get; set; } = [];
}

/// <summary>The changes of a turn after its casts. Scripts do not see them.</summary>
public sealed class BattleAfterActionPOD : BaseBattlePOD
{
    [NotInDic]
    public List<BattleUpdateUnitPOD> UpdateUnits { get; set; } = [];
}

/// <summary>One cast. The lists are null when the unit stood by or its skill was sealed.</summary>
public sealed class BattleCastSkillPOD : BaseBattlePOD
{
    /// <summary>As a skill id: the unit chose nothing.</summary>
    public const int NoSkill = -1;

    /// <summary>As a skill id: the chosen skill was sealed before it could be cast.</summary>
    public const int SealedSkill = 0;

    public int CasterID { get; set; }
    public int SkillID { get; set; }

    /// <summary>For a sub-skill, the skill that it belongs to; otherwise 0.</summary>
    public int MainSkillID { get; set; }

    /// <summary>Seconds into the show of the main skill.</summary>
    public FixedPoint DelayTime { get; set; }

    [NotInDic]
    public FixedPoint TotalTime { get; set; }
    public int SkillAction { get; set; }
    public List<BattleSkillHitPOD>? SkillHits { get; set; }
    public List<BattleUpdateUnitPOD>? BeforeUpdateUnits { get; set; }
    public List<BattleUpdateUnitPOD>? AfterUpdateUnits { get; set; }
}

/// <summary>What a cast did to one target, with every change that followed from it on any unit.</summary>
[DicKeysFirst(
    nameof(UnitID), nameof(DamageType), nameof(ElementType), nameof(Crit), nameof(Block), nameof(Hit), nameof(ActualDmg),
    nameof(Immunity))]
public sealed class BattleSkillHitPOD : BaseBattlePOD
{
    public int UnitID { get; set; }
    public int DamageType { get; set; }
    public int ElementType { get; set; }
    public bool Immunity { get; set; }
    public bool Crit { get; set; }
    public bool Block { get; set; }
    public bool Hit { get; set; }

    /// <summary>The hit points lost; negative for healing.</summary>
    public int ActualDmg { get; set; }
    public int ShieldReduce { get; set; }
    public int BloodSuck { get; set; }
    public int ThornsDmg { get; set; }
    public List<BattleUpdateUnitPOD> UpdateUnits { get; set; } = [];
}
