/*
 * Builds a SkillData from table rows and strengthening rows and checks the merged values.
 * Strengthen writes a row of type and parameter pairs, Row reads it back, and the SkillData
 * constructor applies the rows by Order, not by their place in the list.
 */
namespace Halvrin.Tavrune.Logic.Tests.Core;

public class SkillDataTests
{
    const int Skill = 7;

    readonly LogicLog _log = new();
    readonly TestTables _tables = new TestTables().WithBattleBasics()
        .Skill(Skill, SkillConstant.TYPE_CORE, new { SkillRatio = "1|2", CostEnergy = 30, AddEnergy = 30, Parameter = "1|2|3" })
        .Row<CfgSkillTable>(Skill, new { Level = 2 })
        .Row<CfgSkillDetailTable>(Skill, new { BuffOrder = 1, BuffProbability = 0.5, BuffTarget = 1 })
        .Row<CfgSkillDetailTable>(Skill, new { BuffID = 50, BuffTime = 2, BuffStackNum = 1 });

    [Fact]
    public void Every_kind_of_strengthening_applies_in_row_order_and_leaves_the_table_alone()
    {
        // This row fails to apply unless the other goes first: buff 51 exists once entry 6 there
        // has replaced 50, and by then 7:50|9 finds no buff.
        var later = Strengthen(1, order: 2, "7:51|0.25", "8:51|3", "9:51|4", "13:51|2", "7:50|9", "17:1");
        var earlier = Strengthen(2, order: 1,
            "1:9", "2:0.5", "3:2", "4:6", "5:3|1|2|60|5|6", "6:50|51", "10:7|8",
            "11:-50", "12:-50", "14:0.5", "15:0.25", "16:3|0.5");

        var skill = new SkillData(Skill, [Row(later), Row(earlier)]);

        // The ratio is level 2's value 2 plus 0.5. Both energies come to 30 - 50 = -20, but the
        // cost stops at 0.
        Assert.Equal("9 2.5 2 6 0 -20 0.5 0.25", Text(
            skill.FunctionID, skill.SkillRatio, skill.TargetTypeData!.Id, skill.Element,
            skill.CostEnergy, skill.AddEnergy, skill.Sputter, skill.BreakThrough));
        // Buff 51 keeps the order of 50 and builds on its values: 0.5 + 0.25, 2 + 4 and 1 + 2.
        Assert.Equal(["1 0.75 3 51 6 3", "3 1 2 60 5 6"], skill.BuffID.Select((id, k) => Text(
            skill.BuffOrder[k], skill.BuffProbability[k], skill.BuffTarget[k], id, skill.BuffTime[k], skill.BuffStackNum[k])));
        Assert.Equal("7 8 1 0.5", Text(
            skill.TemporaryAttType[0], skill.TemporaryAttValue[0], skill.Parameter[0], skill.Parameter[2]));
        Assert.Equal(["Skill:not find skill strengthen type : 17"], _log.Errors);

        Assert.Equal([1, 2, 3], new SkillData(Skill, []).Parameter);
        // The entries name skill 7, so another skill passes over them.
        Assert.Equal(1, new SkillData(BattleTables.Strike, [Row(earlier)]).SkillRatio);
    }

    static CfgSkillStrengthenData Row(int id) => CfgSkillStrengthenTable.Instance.Require(id);

    static string Text(params object[] values) => string.Join(' ', values);

    int Strengthen(int id, int order, params string[] entries)
    {
        // The columns run in parallel, so an entry has its skill, type and parameters at the same
        // place in each.
        _tables.Row<CfgSkillStrengthenTable>(id, new
        {
            Order = order,
            EffectSkill = entries.Select(_ => Skill),
            SkillSlotEffect = entries.Select(entry => entry.Split(':')[0]),
            SkillSlotEffectParam = entries.Select(entry => entry.Split(':')[1]),
        });
        return id;
    }
}
