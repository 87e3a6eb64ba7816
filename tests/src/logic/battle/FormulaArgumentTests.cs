/*
 * Checks the numbers that table formulas can ask for, named by an argument type and its
 * parameters. The theory asks each question twice about the situation built by Scene: once through
 * a function's formula and once through a buff's trigger condition. Both must agree on the number,
 * or both must refuse when it is not available. The last test asks from within a hit, where some
 * arguments have an answer they lack outside one.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Support.Logic.BattleTables;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class FormulaArgumentTests : BattleFixture
{
    // The hero (selector 1) has put buffs 1 and 2 on its enemy (selector 2), who stands beside a fallen ally.
    [Theory]
    [InlineData(0, "", 0), InlineData(101, "", 1), InlineData(104, "2", 8)]
    [InlineData(102, "2|5|7", 1), InlineData(102, "1|5|7", 0), InlineData(103, "2|5|7", 4), InlineData(313, "2|5|7", 2)]
    [InlineData(303, "2|7", 115), InlineData(320, "2|7", 100), InlineData(303, "5|10", 15), InlineData(303, "4|10", 99)]
    [InlineData(304, "2|4", 1), InlineData(304, "1|4", 0), InlineData(305, "2", 6), InlineData(314, "2|2", 1)]
    [InlineData(315, "2|2", 0)]
    [InlineData(306, "2|27", 1), InlineData(307, "2|3", 0), InlineData(308, "5", 55), InlineData(308, "6", 0)]
    [InlineData(309, "2", 4)]
    [InlineData(310, "3|5|7", 1), InlineData(312, "3|5|7", 4), InlineData(311, "2", 1), InlineData(311, "0", 2)]
    [InlineData(316, "1", 101), InlineData(316, "2", 0), InlineData(317, "2|1", 2), InlineData(317, "2|0", 3)]
    [InlineData(319, "2|2", 1)]
    [InlineData(321, "2|0", 5), InlineData(321, "2|1", 5), InlineData(321, "2|2", 12), InlineData(321, "2|3", 0)]
    [InlineData(324, "2|1|2", 40), InlineData(325, "", 1), InlineData(326, "", 0), InlineData(323, "", 0)]
    [InlineData(327, "1|2|0", 60), InlineData(327, "1|2|1", 45), InlineData(327, "1|3|0", 0), InlineData(328, "2|2", 3)]
    [InlineData(309, "3", null), InlineData(309, "77", null), InlineData(309, "8", 1)]
    public void Damage_formulas_and_trigger_conditions_measure_alike(int type, string parameters, int? expected)
    {
        // The same cells go into the function and the buff, so both sides read an identical
        // argument.
        var arguments = new { DynamicArgType = type, DynamicArgParams = parameters };
        // With no value for A1 the calculation falls back to the BasicDamage of -1, a result that
        // no row expects as a real one.
        Tables.Row<CfgSkillFunctionTable>(9, new { DynamicRPNExp = "A1", BasicDamage = -1, IsDamagePlus = true })
            .Row<CfgSkillFunctionTable>(9, arguments)
            .Buff(8, 0, cells: new { DynamicRPNExp = expected is null ? "1==1" : $"A1=={expected}" })
            .Row<CfgBuffTable>(8, arguments);
        // The tables must be filled by now, because Scene starts the fight.
        var (hero, enemy) = Scene();
        var skill = hero.UltimateSkill!.SkillData;
        // The buff is put on the enemy by the hero, so the condition sees the same two units in
        // the same roles as the calculation above.
        var asking = enemy.GetBuffManager().AddBuffInner(hero, skill, 8, 0, 1)!;

        var value = SkillFunction.CalcChangeAttribute(hero, enemy, skill, CfgSkillFunctionTable.Instance.Require(9));

        Assert.Equal(expected ?? -1, value);
        Assert.Equal(expected is not null, enemy.CheckTriggerCondition(asking));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void During_a_hit_a_condition_sees_the_attack_and_the_cast()
    {
        // The ampersands separate the parameters of the four arguments, and only the last has one.
        // A1 and A2 differ by the 30 that buff 1 shields. Types 326 and 309 with "3" give 0 and
        // nothing in the theory but 1 here, during a cast.
        var condition = new
        {
            DynamicRPNExp = "A1-A2==30 && A3==1 && A4==1",
            DynamicArgType = "322|318|326|309",
            DynamicArgParams = "&&&3",
        };
        Tables.Buff(1, BUFF_EFFECT_TYPE_SHIELD, "0|2|30")
            .Buff(2, BUFF_EFFECT_TYPE_PLOT, "77", condition).On(2, BuffTriggerType.BattleBeAtkResult, AnySkill + "|0|7");
        // Effect 77 of buff 2 runs only if the condition held, so the plot number in the cast is
        // the proof.
        Assert.Equal(77, Begin([Hero()], [Unit(2, buffs: [1, 2])]).Cast(Strike).PlotID);
    }

    (BattleUnitVO Hero, BattleUnitVO Enemy) Scene()
    {
        // The expected numbers follow from these rows. Attack 100 with three stacks of 5 is 115,
        // the stacks under tag 7 are 3 + 1 = 4, and the ultimate costs 60, or 45 after the -15 of
        // buff 3.
        Tables.Skill(101, SkillConstant.TYPE_ULTIMATE, new { CostEnergy = 60, Parameter = "7|8" })
            .Row<CfgMonsterTable>(2, new { Tag = 4, Religion = 6, Grade = 2, Race = 3, WeakType = 2, WeakNum = 3 })
            .Row<CfgBuffTable>(1, new { EffectType = "301|302", EffectParam = "7|3|5&27", BuffTag = 7 })
            .Row<CfgBuffTable>(1, new { StackType = BUFF_STACK_TYPE_EFFECT, StackMaxNumber = 3 })
            .Buff(2, BUFF_EFFECT_TYPE_SHIELD, "0|2|40", new { BuffTag = 7, BuffTime = 3 })
            .Buff(3, BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_COST, "2|2|-15")
            .Buff(4, BUFF_EFFECT_TYPE_SHIELD, "0|2|7");
        // The fallen ally counts in some measures: the speeds 10 and 20 average 15.
        var record = Fight([Hero(skills: [101], buffs: [3])], [Unit(4, monster: 2, buffs: [4]), Unit(5, hp: 0, speed: 20)]);
        record.BattleParams = new() { [5] = 55 };
        var fight = new FightDriver(record).Start();
        fight.Fight.CollectUpdatesIn([]);

        var (hero, enemy) = (fight[0], fight[1]);
        // This must come before buff 2. The shield of 7 from buff 4 takes part of the 12, which
        // leaves 5 lost HP and a used-up shield, so the 40 of buff 2 is the whole shield
        // afterwards. Given earlier, that 40 would absorb the hit as well.
        enemy.ChangeHP(-12, false, hero, 0, 0, checkShield: true);
        enemy.SetWeakNum(2);
        Give(enemy, 1, stacks: 3, from: hero);
        Give(enemy, 2, from: hero);
        return (hero, enemy);
    }
}
