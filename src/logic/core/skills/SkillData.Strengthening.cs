/*
 * Applies strengthening rows to a skill whose numbers have already been filled in. The constructor
 * calls Strengthen once per row; each slot that names this skill looks up its effect code in a
 * shared table and runs the action found there on the slot's string parameters. Changes act on the
 * current values, so a later slot or row sees what an earlier one did.
 */
using static Halvrin.Tavrune.Logic.Core.SkillStrengthenConstant;

namespace Halvrin.Tavrune.Logic.Core;

public sealed partial class SkillData
{
    static readonly LogicLogger _logger = new("Skill", true);

    /// <summary>
    /// The actions receive the skill as an argument and capture none, so one table serves all
    /// instances.
    /// </summary>
    static readonly Dictionary<int, Action<SkillData, string[]>> Strengthenings = new()
    {
        [TYPE_REPLACE_FUNCTION] = (skill, p) => skill.FunctionID = p.IntAt(0),
        [TYPE_CHANGE_SKILL_RATIO] = (skill, p) => skill.SkillRatio += p.FixedAt(0),
        [TYPE_REPLACE_TARGET] = (skill, p) => skill.TargetTypeData = CfgSearchTargetTable.Instance.GetDataByID(p.IntAt(0)),
        [TYPE_REPLACE_ELEMENT] = (skill, p) => skill.Element = p.IntAt(0),
        [TYPE_ADD_BUFF] = (skill, p) => skill.AddBuffEntry(p),
        [TYPE_REPLACE_BUFF] = (skill, p) => skill.ForEntriesOf(p.IntAt(0), k => skill.BuffID[k] = p.IntAt(1)),
        [TYPE_CHANGE_BUFF_PROBABILITY] = (skill, p) =>
            skill.ForEntriesOf(p.IntAt(0), k => skill.BuffProbability[k] += p.FixedAt(1)),
        [TYPE_CHANGE_BUFF_TARGET] = (skill, p) => skill.ForEntriesOf(p.IntAt(0), k => skill.BuffTarget[k] = p.IntAt(1)),
        [TYPE_CHANGE_BUFF_TIME] = (skill, p) => skill.ForEntriesOf(p.IntAt(0), k => skill.BuffTime[k] += p.IntAt(1)),
        [TYPE_CHANGE_TEMPORARY_ATT] = (skill, p) => skill.AddTemporaryAttribute(p),
        [TYPE_CHANGE_COST_ENERGY] = (skill, p) => skill.CostEnergy = Math.Max(0, skill.CostEnergy + p.IntAt(0)),
        [TYPE_CHANGE_ADD_ENERGY] = (skill, p) => skill.AddEnergy += p.IntAt(0),
        [TYPE_CHANGE_BUFF_STACK_NUM] = (skill, p) => skill.ForEntriesOf(p.IntAt(0), k => skill.BuffStackNum[k] += p.IntAt(1)),
        [TYPE_CHANGE_SPUTTER] = (skill, p) => skill.Sputter += p.FixedAt(0),
        [TYPE_CHANGE_BREAK_THROUGH] = (skill, p) => skill.BreakThrough += p.FixedAt(0),
        [TYPE_CHANGE_SKILL_PARAMS] = (skill, p) => skill.ReplaceParameters(p),
    };

    void Strengthen(CfgSkillStrengthenData row)
    {
        // The row's three arrays run in parallel: slot i has its skills, its effect code and its
        // parameters at the same index.
        for (var i = 0; i < row.SkillSlotEffect.Length; i++)
        {
            if (!row.EffectSkill[i].Contains(CfgSkillData.Id))
                continue;

            if (Strengthenings.TryGetValue(row.SkillSlotEffect[i], out var apply))
                apply(this, row.SkillSlotEffectParam[i]);
            else
                _logger.Error("not find skill strengthen type : {0}", row.SkillSlotEffect[i]);
        }
    }

    void ForEntriesOf(int buffCid, Action<int> change)
    {
        // Visits every entry with this id, as a buff may be listed twice, and does nothing if
        // there is none. After a replacement, later changes must name the new id.
        for (var k = 0; k < BuffID.Count; k++)
        {
            if (BuffID[k] == buffCid)
                change(k);
        }
    }

    void AddBuffEntry(string[] parameters)
    {
        // All six lists grow together, or index k would no longer describe one buff.
        BuffOrder.Add(parameters.IntAt(0));
        BuffProbability.Add(parameters.FixedAt(1));
        BuffTarget.Add(parameters.IntAt(2));
        BuffID.Add(parameters.IntAt(3));
        BuffTime.Add(parameters.IntAt(4));
        BuffStackNum.Add(parameters.IntAt(5));
    }

    void AddTemporaryAttribute(string[] parameters)
    {
        TemporaryAttType.Add(parameters.IntAt(0));
        TemporaryAttValue.Add(parameters.FixedAt(1));
    }

    void ReplaceParameters(string[] parameters)
    {
        // Parameters come in pairs of one-based position and new value: "3", "50" writes 50 to
        // Parameter[2]. The array does not grow, so a position beyond its end throws.
        foreach (var pair in parameters.Chunk(2))
            Parameter[pair.IntAt(0) - 1] = pair.FixedAt(1);
    }
}
