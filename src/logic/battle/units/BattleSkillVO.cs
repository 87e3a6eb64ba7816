namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>One skill of one unit, with its cooldowns and its sub-skills.</summary>
public sealed class BattleSkillVO : BaseBattleVO
{
    const int NoAction = 0;
    const int AnyMonster = -1;
    const int MaxNesting = 100;

    readonly List<CfgSkillStrengthenData> _cfgSkillStrengthenDatas;

    public BattleSkillVO(BaseLogicFight fight, int skillCid, List<CfgSkillStrengthenData> cfgSkillStrengthenDatas)
        : this(fight, skillCid, cfgSkillStrengthenDatas, mainSkill: null) { }

    BattleSkillVO(BaseLogicFight fight, int skillCid, List<CfgSkillStrengthenData> strengthens, BattleSkillVO? mainSkill)
        : base(fight)
    {
        MainSkill = mainSkill;
        // Without this, such a table would overflow the stack and end the process.
        if (Nesting > MaxNesting)
            throw new InvalidOperationException($"Skill {skillCid} is among its own sub-skills.");

        _cfgSkillStrengthenDatas = strengthens;
        SkillData = new(skillCid, strengthens);
        CfgAttackerActionGroupData = FindActionGroup(CfgSkillData.AttackerAction);
        CfgDefenderActionGroupData = FindActionGroup(CfgSkillData.DefenderAction);
        CfgSkillFunctionData = CfgSkillFunctionTable.Instance.GetDataByID(SkillData.FunctionID);
        SubSkills = [.. CfgSkillData.SubSkills.Select((cid, i) => CreateSubSkill(cid, CfgSkillData.SubSkillsDelay[i]))];
    }

    public SkillData SkillData { get; }

    public CfgSkillData CfgSkillData => SkillData.CfgSkillData;

    public CfgSkillActionGroupData? CfgAttackerActionGroupData { get; }

    public CfgSkillActionGroupData? CfgDefenderActionGroupData { get; }

    /// <summary>A skill that never strikes anyone can do without one.</summary>
    public CfgSkillFunctionData? CfgSkillFunctionData { get; }

    /// <summary>When set, the targets of the next cast, in place of a search.</summary>
    public List<BattleUnitVO>? SpecifyTargets { get; set; }

    public int CoolDown { get; set; }

    /// <summary>The rounds until the unit's own rules may pick the skill again. A player is not held to it.</summary>
    public int AICoolDown { get; set; }

    public BattleSkillVO? MainSkill { get; }

    public bool IsSubSkill => MainSkill is not null;

    public List<BattleSkillVO> SubSkills { get; }

    /// <summary>Sub-skills that buffs added for the cast under way.</summary>
    public List<BattleSkillVO> TmpSubSkills { get; } = [];

    /// <summary>For a sub-skill, seconds into the show of its main skill.</summary>
    public FixedPoint DelayTime { get; private init; }

    int Nesting => MainSkill is null ? 0 : MainSkill.Nesting + 1;

    /// <summary>Adds a sub-skill that follows the last one by <paramref name="delayTimeOffset"/> seconds.</summary>
    public BattleSkillVO AddTmpSubSkill(int cid, FixedPoint delayTimeOffset)
    {
        var last = TmpSubSkills.LastOrDefault() ?? SubSkills.LastOrDefault();
        var subSkill = CreateSubSkill(cid, delayTimeOffset + (last?.DelayTime ?? 0));
        TmpSubSkills.Add(subSkill);
        return subSkill;
    }

    /// <summary>
    /// How the client shows this caster's cast: by its monster's own entry, or else the last one for any monster.
    /// </summary>
    internal CfgSkillActionData? ActionFor(BattleUnitVO caster)
    {
        var (groupId, group) = caster.IsAttacker
            ? (CfgSkillData.AttackerAction, CfgAttackerActionGroupData)
            : (CfgSkillData.DefenderAction, CfgDefenderActionGroupData);
        if (group is null)
            return groupId == NoAction ? null : throw new KeyNotFoundException($"There is no skill action group {groupId}.");

        var index = Array.IndexOf(group.MonsterID, caster.MonsterCfgId);
        if (index < 0)
            index = Array.LastIndexOf(group.MonsterID, AnyMonster);
        return index < 0 ? null : CfgSkillActionTable.Instance.Require(group.SkillAction[index]);
    }

    static CfgSkillActionGroupData? FindActionGroup(int id) =>
        id == NoAction ? null : CfgSkillActionGroupTable.Instance.GetDataByID(id);

    BattleSkillVO CreateSubSkill(int cid, FixedPoint delay) =>
        new(Fight, cid, _cfgSkillStrengthenDatas, mainSkill: this) { DelayTime = delay };
}
