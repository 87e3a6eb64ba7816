/*
 * Checks what buff effects do to a unit by comparing the updates a fight reports, written as text
 * in the order they came. The constructor sets up rows shared by the tests, and each test adds its
 * own buffs before it opens an arena, usually through Subject. Buffs are then given to a unit and
 * either act at once or wait for Poke, which the test raises by hand. Describe turns the collected
 * updates into the expected string, so the order of the steps is tested together with their
 * numbers.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class EffectTests : BattleFixture
{
    /// <summary>
    /// Buffs bound to this trigger with On fire when a test calls Trigger, which keeps giving a
    /// buff apart from its firing.
    /// </summary>
    const BuffTriggerType Poke = BuffTriggerType.Transport;
    /// <summary>
    /// Id of a function worth 40. In parameters such as "10|1|9" the last 9 refers to it: speed 10
    /// with two stacks becomes 10 + 2 * 40 = 90, and 130 with three.
    /// </summary>
    const int Forty = 9;

    /// <summary>
    /// Runs before each case, since xUnit creates a new instance of the class for it. Buffs are
    /// hidden from the player by default so that their own updates, of type 12, stay out of the
    /// expected strings. Tests that want them switch the cell back on.
    /// </summary>
    public EffectTests() => Tables
        .Defaults<CfgBuffTable>(new { IsPlayerVisible = false })
        .Row<CfgSkillFunctionTable>(Forty, new { BasicDamage = 40, IsDamagePlus = true })
        .Row<CfgMonsterTable>(2, new { WeakType = 2, WeakNum = 3 })
        .Skill(101, SkillConstant.TYPE_CORE, new { CostEnergy = 50, InitCD = 3 })
        .Skill(102, SkillConstant.TYPE_CORE, new { CostEnergy = 20, InitCD = 1 });

    // The buff is added with two stacks, gains a third, and is removed. Updates are written "type:parameters".
    [Theory]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, "10|1|9", "17:90 17:130 17:10")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, "10|2|0.5", "17:20 17:25 17:10")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, "10|4|0.5", "17:20 17:30 17:10")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, "9|3|100", "2:1200 1:1200,200,0 2:1300 1:1300,100,0 2:1000 1:1000,0,0")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, "9|3|-100", "2:800 1:800,0,0 2:700 1:700,0,0 2:1000 1:700,0,0")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, "28|9", "7:9 7:28 8:9 8:28 20:3")]
    [InlineData(BUFF_EFFECT_TYPE_SHIELD, "0|1|9", "10:60,0 10:0,0")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_COST, "3|2|-20", "21:101,10 21:101,0 21:101,50")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_MAX, "-20", "22:60 22:40 3:40,0 22:100")]
    public void A_lasting_effect_grows_with_its_stacks_and_is_undone(int effect, string parameters, string expected)
    {
        // Limits show in the expected strings. A cost of 50 falls to 10 with two stacks and to 0,
        // not -10, with three. A maximum energy of 40 cuts the current 50 to 40, and removing the
        // buff restores the maximum but not the energy. HP lost to a lower maximum stays lost in
        // the same way.
        Tables.Buff(1, effect, parameters, new { StackType = BUFF_STACK_TYPE_EFFECT, StackMaxNumber = 3 });
        var unit = Subject(out var updates);
        // The buff is kept because RemoveBuff needs the instance. The third stack joins this same
        // one.
        var buff = Give(unit, 1, stacks: 2)!;
        Give(unit, 1);
        unit.GetBuffManager().RemoveBuff(buff, BuffRemoveReason.DISPEL);
        Assert.Equal(expected, Describe(updates));
    }

    [Theory]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "7|2|-30|0", "1:970,-30,0")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "2|3|9|-0.5", "1:970,-30,0")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_SKILL_ENERGY, "1|3|9", "3:90,40")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_SKILL_ENERGY, "2|1|0.25", "3:38,-12")]
    [InlineData(BUFF_EFFECT_TYPE_BATTLE_CHANGE_SKILL_ENERGY, "3|2|500", "3:100,450")]
    [InlineData(BUFF_EFFECT_TYPE_IMMEDIATELY_DEAD, "", "1:0,0,0 9:3 3:0,0")]
    [InlineData(BUFF_EFFECT_TYPE_ADD_BUFF_BY_FUNCTION, "1|2|2|0|9", "17:50")]
    [InlineData(BUFF_EFFECT_TYPE_ADD_SUB_BUFF_BY_FUNCTION, "1|2|2|0|9", "17:50 17:10")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_SKILL_CD, "3|-5", "6:101,0"), InlineData(BUFF_EFFECT_TYPE_CHANGE_SKILL_CD, "2|1", "")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_WEAK_TYPE, "4|5", "18:4,5")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_WEAK_MAX_NUM, "3|2|0", "19:1")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_WEAK_NUM, "2|2|5", "20:0"), InlineData(BUFF_EFFECT_TYPE_CHANGE_WEAK_NUM, "1|2|5", "20:3")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_WEAK_STATUS, "1", "20:0"), InlineData(BUFF_EFFECT_TYPE_CHANGE_WEAK_STATUS, "2", "20:3")]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_SKILL_ELEMENT, "5|4", "23:100,4"), InlineData(BUFF_EFFECT_TYPE_PLOT, "7", "")]
    [InlineData(BUFF_EFFECT_TYPE_REPLACE_SKILL, "101|102", "24:101,102,1,20")]
    [InlineData(BUFF_EFFECT_TYPE_REPLACE_SKILL, "7|102", "")]
    public void A_buff_that_fires_once_reports(int effect, string parameters, string expected)
    {
        // Results are held within their range: a weakness of 3 less 5 reports 0, and plus 5
        // reports 3. Energy of 50 plus 500 stops at 100, with 450 reported beside it. The burn row
        // gives 40 * -0.5 * 1.5 = -30, the last factor coming from the unit's burn attribute.
        Tables.Buff(1, effect, parameters, new { TriggerMaxNumber = 1 }).On(1, Poke)
            .Buff(2, BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, "10|3|1", new { StackType = 3, StackMaxNumber = 99 });
        var unit = Subject(out var updates);
        Give(unit, 1);
        unit.Trigger(Poke);
        Assert.Equal(expected, Describe(updates));
        // Some rows expect no update at all, such as replacing skill 7, which the unit lacks. The
        // empty log shows that this is a quiet refusal and not an exception.
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(CANNOT_BREAK_WEAK, BUFF_EFFECT_TYPE_CHANGE_WEAK_NUM, "2|2|5", "20:3")]
    [InlineData(CANNOT_BREAK_WEAK, BUFF_EFFECT_TYPE_CHANGE_WEAK_STATUS, "1", "")]
    [InlineData(ENERGY_LIMIT, BUFF_EFFECT_TYPE_BATTLE_CHANGE_SKILL_ENERGY, "1|2|5", "")]
    [InlineData(PLAY_DEAD, BUFF_EFFECT_TYPE_IMMEDIATELY_DEAD, "", "12:1 1:0,0,0")]
    [InlineData(IMMUNITY_FIRE, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "7|2|-30|0", "12:1 16:1")]
    [InlineData(HEAL_INVERTED, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "7|2|30|0", "1:970,-30,2")]
    [InlineData(DMG_INVERTED, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "7|2|-30|1", "1:970,-30,2")]
    public void A_status_changes_what_an_effect_does(int status, int effect, string parameters, string expected)
    {
        // The element is there for the fire immunity row. The buff is visible only where an update
        // of type 12 is expected, because in the other rows it would add one.
        Tables.Buff(1, effect, parameters, new { Element = 2, IsPlayerVisible = expected.StartsWith("12:") }).On(1, Poke)
            .Buff(2, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{status}");
        var unit = Subject(out var updates);
        // The status has to be in place before the effect fires, and clearing the list afterwards
        // leaves only what the trigger causes.
        Give(unit, 2);
        Give(unit, 1);
        updates.Clear();
        unit.Trigger(Poke);
        Assert.Equal(expected, Describe(updates));
    }

    [Fact]
    public void Immunity_holds_a_status_off_and_the_three_ratio_changes_combine()
    {
        // An ampersand separates the parameters of the four effects and a bar those within one.
        // The expected ratio of 3.5 agrees with (1 + 0.5 + 0.25) * (1 + 1).
        Tables.Row<CfgBuffTable>(1, new { EffectType = "302|322|323|327", EffectParam = "9&5|2|0.5&5|0.25&5|2|1" })
            .Buff(2, BUFF_EFFECT_TYPE_IMMUNE_STATUS, "9");
        var unit = Subject(out var updates);
        Give(unit, 1);
        // Immunity arrives after the status, so it has to take away one that is already there: 7:9
        // reports it set and 8:9 reports it gone.
        Give(unit, 2);
        Assert.Equal(("7:9 8:9", "3.5"), (Describe(updates), unit.GetSkillRatio(unit.NormalSkill!).ToString()));
    }

    [Fact]
    public void Departure_a_buff_removed_by_its_own_first_effect_leaves_no_later_one_behind()
    {
        // The first effect changes attribute 7, which fires the buff's own trigger and uses up its
        // only firing while the effects are still being applied. The second effect, on speed, must
        // then not remain.
        Tables.Row<CfgBuffTable>(1, new { EffectType = "301|301", EffectParam = "7|3|5&10|3|5", TriggerMaxNumber = 1 })
            .On(1, BuffTriggerType.BattleUnitAttrChange, "7");
        var unit = Subject(out _);
        Assert.True(Give(unit, 1)!.IsRemoved);
        // These are the starting values, so the first effect was undone and the second left
        // nothing.
        Assert.Equal((100, 10), (unit.GetBattleAttribute(TYPE_ATK), unit.Speed));
    }

    [Fact]
    public void Each_stack_of_an_accumulating_tick_counts_with_its_own_caster()
    {
        Tables.Buff(1, BUFF_EFFECT_TYPE_BATTLE_ACCUMULATE_CHANGE_HP, "1|2|-10|0", new { StackType = 3, StackMaxNumber = 9 })
            .On(1, Poke);
        // Units are numbered through both sides, attackers first, so fight[2] is the victim. The
        // second attacker doubles its bleed damage.
        var fight = Arena([Unit(1), Unit(2).With(TYPE_DOT_BLEED_CHANGE, 1)], [Unit()], out var updates);
        var buff = Give(fight[2], 1, stacks: 2, from: fight[0])!;
        Give(fight[2], 1, from: fight[1]);
        // Takes back one of the first caster's two stacks, which leaves one for each caster: 1 *
        // 10 and 1 * 10 * 2, together 30.
        buff.DoStack(fight[0], -1, refreshTime: false);

        fight[2].Trigger(Poke);

        Assert.Equal("14:10 14:20 1:970,-30,0", Describe(updates));
        Assert.Equal((10, 20, 30), (fight[0].DmgRecord, fight[1].DmgRecord, fight[2].HurtRecord));
    }

    [Fact]
    public void A_tick_is_announced_to_its_caster_and_holder_who_can_be_searched_for()
    {
        BuffTriggerType[] kinds =
        [
            BuffTriggerType.BattleAfterHPChange, BuffTriggerType.BattleUnitDotEffect,
            BuffTriggerType.BattleUnitBeforeDotEffect, BuffTriggerType.BattleBeforeHPChange,
        ];
        Tables.Row<CfgSearchTargetTable>(12, new { SelectCamp = BattleConstant.SearchTarget.TYPE_DOT_OWNER })
            .Buff(1, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "2|2|-30|0").On(1, Poke).Buff(2, 0, cells: new { StackMaxNumber = 9 });
        // Each listener has the number of its trigger as its id, so the updates show which trigger
        // fired and when. It adds a stack of buff 2 to whoever search 12 finds, and it is visible
        // so that an update is reported.
        foreach (var kind in kinds)
            Tables.Buff((int)kind, BUFF_EFFECT_TYPE_ADD_BUFF, "1|12|2|0|1", new { IsPlayerVisible = true })
                .On((int)kind, kind, "1|1|2|0");
        int[] listeners = [.. kinds.Cast<int>()];
        var fight = Arena([Unit(buffs: listeners)], [Unit(buffs: listeners)], out var updates);

        Give(fight[1], 1, from: fight[0]);
        fight[1].Trigger(Poke);

        // Two listeners answer before the HP changes and two after it.
        Assert.Equal("12:334 12:332 1:970,-30,0 14:30 12:320 12:335", Describe(updates));
        // One stack for each of the four listeners, all on the holder of the tick, shows that the
        // search found that unit.
        Assert.Equal(4, fight[1].FindBuff(2)!.StackCount);
    }

    /// <summary>
    /// Opens an arena with the unit under test on the attacking side. It starts with half of its
    /// 100 energy so that energy can move both ways, and its shields and burns are half as strong
    /// again: a shield of 40 becomes 60. Rows must be complete before this call.
    /// </summary>
    BattleUnitVO Subject(out List<BattleUpdateUnitPOD> updates)
    {
        var unit = Unit(energy: 50, monster: 2, skills: [101]).With(TYPE_SHIELD_CHANGE, 0.5).With(TYPE_DOT_BURN_CHANGE, 0.5);
        return Arena([unit], [Unit()], out updates)[0];
    }
}
