/*
 * Builds a unit's skills, picks among them, and keeps their cooldowns, energy costs and ratios.
 * InitSkills fills the type slots and AllSpecialSkills, then ResetSkillAIOrder lines up the rules,
 * and ChooseSkill takes the first that passes, or null. Buff effects write to the change maps by
 * skill type; cost and ratio are worked out from those maps at each read, so a buff's end shows at
 * once. Whoever changes AllSpecialSkills has to call ResetSkillAIOrder afterwards, or the unit
 * goes on choosing from the old list.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;
using static Halvrin.Tavrune.Logic.Core.SkillConstant;

namespace Halvrin.Tavrune.Logic.Battle;

public partial class BattleUnitVO
{
    public List<CfgSkillStrengthenData> CfgSkillStrengthens { get; }

    public BattleSkillVO? NormalSkill { get; private set; }
    public BattleSkillVO? UltimateSkill { get; private set; }
    public BattleSkillVO? CoreSkill { get; private set; }
    public BattleSkillVO? CoreSkill2 { get; private set; }
    public BattleSkillVO? DeadthRattleSkill { get; private set; }

    /// <summary>By skill id. A replacement takes the place of the skill that it replaces.</summary>
    public SlotMap<int, BattleSkillVO> AllSpecialSkills { get; } = [];

    /// <summary>Every rule of every skill, in the order in which the unit tries them.</summary>
    public List<(BattleSkillVO Skill, CfgSkillAIData Rule)> SkillAIOrder { get; private set; } = [];

    public int SkillEnergy { get; private set; }

    public int SkillEnergyMaxBuffAdd { get; private set; }

    public int SkillEnergyMax => BattleTuning.EnergyMax + SkillEnergyMaxBuffAdd;

    // What buffs change about skills, by skill type.
    public Dictionary<int, int> SkillEnergyChange { get; } = [];
    /// <summary>
    /// A missing key means no change. GetSkillRatio shows how the three ratio maps combine.
    /// </summary>
    public Dictionary<int, FixedPoint> SkillRatioChange { get; } = [];
    public Dictionary<int, FixedPoint> SkillRatioPercentChange { get; } = [];
    public Dictionary<int, FixedPoint> SkillRatioAddition { get; } = [];

    /// <summary>Makes the skill and puts it in the slot of its type. Null for a type that has no slot.</summary>
    public BattleSkillVO? SetSpecialSkill(int skillCid)
    {
        var skill = CreateSkill(skillCid);
        // Written directly rather than through SetCooldown, so the starting cooldown sends no
        // report.
        skill.CoolDown = skill.SkillData.InitCD;
        // A later skill of the same type overwrites the slot. AllSpecialSkills and the rule order
        // aren't touched here; that is left to the caller, as in Learn.
        return skill.CfgSkillData.Type switch
        {
            TYPE_ULTIMATE => UltimateSkill = skill,
            TYPE_CORE => CoreSkill = skill,
            TYPE_CORE_2 => CoreSkill2 = skill,
            TYPE_NORMAL => NormalSkill = skill,
            TYPE_DEADTH_RATTLE => DeadthRattleSkill = skill,
            _ => null,
        };
    }

    public void ResetSkillAIOrder()
    {
        SkillAIOrder =
        [
            .. from skill in AllSpecialSkills.Values
               where skill.CfgSkillData.Type != TYPE_DEADTH_RATTLE
               from rule in skill.SkillData.SkillAIData
               select (skill, rule),
        ];
        // Higher priority comes first: b is compared with a, so 5 precedes 1.
        SkillAIOrder.SortExact((a, b) => b.Rule.Priority.CompareTo(a.Rule.Priority));
    }

    /// <summary>The skill that the unit picks by itself, if any of its rules passes.</summary>
    public BattleSkillVO? ChooseSkill() => SkillAIOrder.Find(entry => SkillAI.CheckSkillAI(this, entry.Skill, entry.Rule)).Skill;

    /// <summary>
    /// Only the result is held at 0, not the stored change: a cost of 30 with -50 is 0, and once
    /// that buff ends it is 30 again.
    /// </summary>
    public int GetSkillEnergyCost(BattleSkillVO skill) =>
        Math.Max(0, skill.SkillData.CostEnergy + SkillEnergyChange.GetValueOrDefault(skill.CfgSkillData.Type));

    public FixedPoint GetSkillRatio(BattleSkillVO skill)
    {
        var (type, baseRatio) = (skill.CfgSkillData.Type, skill.SkillData.SkillRatio);
        // The percent change applies to the base alone, the addition to the whole sum. Base 2,
        // change 0.5, percent 0.1 and addition 0.2 give (2 + 0.5 + 0.2) * 1.2 = 3.24.
        var ratio = baseRatio
            + SkillRatioChange.GetValueOrDefault(type)
            + baseRatio * SkillRatioPercentChange.GetValueOrDefault(type);
        return FixedPoint.Max(0, ratio * (1 + SkillRatioAddition.GetValueOrDefault(type)));
    }

    public void ChangeSkillEnergy(int energy, bool show)
    {
        // The limit status blocks gains only; energy can still be spent or taken.
        if (energy == 0 || (energy > 0 && FightStatus[ENERGY_LIMIT]))
            return;

        // Summed in 64 bits: a gain near the largest integer fills the energy rather than wrapping round and emptying it.
        SkillEnergy = (int)Math.Max(0, Math.Min((long)SkillEnergy + energy, SkillEnergyMax));
        // Shows the amount asked for, not what fitted: 90 plus 30 with a maximum of 100 reports
        // 100 and 30.
        Report(CHANGE_SKILL_ENERGY, SkillEnergy, show ? energy : 0);
        Trigger(BuffTriggerType.BattleUnitAttrChange, BattleConstant.Attribute.TYPE_SKILL_ENERGY);
    }

    public void NotifyUpdateSkillEnergyCost(int skillType)
    {
        // A type that can't be chosen for a turn is logged as an error; an allowed type with an
        // empty slot is passed over silently.
        if (ActiveSkillOrLog(skillType) is { } skill)
            Report(UPDATE_SKILL_ENERGY_COST, skill.CfgSkillData.Id, GetSkillEnergyCost(skill));
    }

    /// <summary>Whether a unit can choose skills of this type for its turn.</summary>
    internal static bool IsActiveType(int skillType) => skillType is TYPE_ULTIMATE or TYPE_CORE or TYPE_CORE_2 or TYPE_NORMAL;

    /// <summary>The status that forbids skills of this type, if there is one.</summary>
    internal static int? SealOf(int skillType) => skillType switch
    {
        TYPE_ULTIMATE => SEAL_ULTIMATE,
        TYPE_CORE => SEAL_CORE,
        TYPE_CORE_2 => SEAL_CORE_2,
        TYPE_NORMAL => SEAL_NORMAL,
        TYPE_DEADTH_RATTLE => SEAL_DEAD_RATTLE,
        TYPE_BEAT_BACK => SEAL_BEAT_BACK,
        TYPE_DERIVATION => SEAL_DERIVATION,
        _ => null,
    };

    internal BattleSkillVO? SkillOfType(int skillType) => skillType switch
    {
        TYPE_ULTIMATE => UltimateSkill,
        TYPE_CORE => CoreSkill,
        TYPE_CORE_2 => CoreSkill2,
        TYPE_NORMAL => NormalSkill,
        TYPE_DEADTH_RATTLE => DeadthRattleSkill,
        _ => null,
    };

    /// <summary>Off cooldown and affordable.</summary>
    internal bool IsReady(BattleSkillVO skill) => skill.CoolDown < 1 && GetSkillEnergyCost(skill) <= SkillEnergy;

    internal void StartCooldown(BattleSkillVO skill, bool wasAutomatic)
    {
        SetCooldown(skill, skill.SkillData.CoolDown);
        // A cast that was not automatic leaves the wait of the unit's own rules as it was.
        if (wasAutomatic)
            skill.AICoolDown = skill.SkillData.AICoolDown;
    }

    internal void CountDownCooldowns()
    {
        // This status freezes both kinds of cooldown.
        if (FightStatus[CD_STOP])
            return;

        foreach (var (_, skill) in AllSpecialSkills)
        {
            // Skills already at 0 are skipped, so they send no report each round. The AI cooldown
            // is never reported here.
            if (skill.CoolDown > 0)
                SetCooldown(skill, skill.CoolDown - 1);
            if (skill.AICoolDown > 0)
                skill.AICoolDown--;
        }
    }

    internal void AddTemporaryAttributes(SkillData skill)
    {
        for (var i = 0; i < skill.TemporaryAttType.Count; i++)
        {
            // Type and value share an index in two lists. Entries of no type are skipped, and
            // repeated types add up.
            if (skill.TemporaryAttType[i] is not BattleConstant.Attribute.TYPE_NONE and var type)
                Accumulate(SkillTemporaryAttrs, type, skill.TemporaryAttValue[i]);
        }
    }

    /// <summary>Rolls the skill's buff entries of one order, for one draw each.</summary>
    internal void RollSkillBuffs(SkillData skill, SkillBuffOrder order)
    {
        for (var i = 0; i < skill.BuffTarget.Count; i++)
        {
            // The order is checked first, so entries of another order draw no random number.
            // Swapping the two tests would shift every later draw in the fight.
            if (skill.BuffOrder[i] == (int)order && Fight.Random.Passes(skill.BuffProbability[i]))
                _BuffManager.AddBuff(skill.BuffTarget[i], this, skill, skill.BuffID[i], skill.BuffTime[i], skill.BuffStackNum[i]);
        }
    }

    void InitSkills()
    {
        foreach (var skillCid in _skills)
            Learn(skillCid);
        // Checked after the loop, so the monster's normal skill only fills a slot that the unit's
        // own skills left empty.
        if (NormalSkill is null)
            Learn(CfgMonsterData.NormalSkill);
        // Must come last, as it reads the finished AllSpecialSkills.
        ResetSkillAIOrder();
    }

    void Learn(int skillCid)
    {
        // A skill without a slot is dropped here, though InitBuff still reads its id from _skills.
        if (SetSpecialSkill(skillCid) is { } skill)
            AllSpecialSkills.Add(skillCid, skill);
    }

    BattleSkillVO CreateSkill(int skillCid) => new(Fight, skillCid, CfgSkillStrengthens);

    void SetCooldown(BattleSkillVO skill, int rounds)
    {
        skill.CoolDown = rounds;
        Report(CHANGE_SKILL_CD, skill.CfgSkillData.Id, rounds);
    }

    /// <summary>
    /// A death rattle has a slot but isn't an active type, so it is refused here.
    /// </summary>
    BattleSkillVO? ActiveSkillOrLog(int skillType) => IsActiveType(skillType) ? SkillOfType(skillType) : Unsupported(skillType);

    static BattleSkillVO? Unsupported(int skillType)
    {
        _logger.Error("can not support type : {0}", skillType);
        return null;
    }

    /// <summary>
    /// Starts from 0 for a new key. Taking an amount back leaves the key with 0, which readers
    /// treat like a missing one.
    /// </summary>
    static void Accumulate(Dictionary<int, FixedPoint> map, int key, FixedPoint change) =>
        map[key] = map.GetValueOrDefault(key) + change;
}
