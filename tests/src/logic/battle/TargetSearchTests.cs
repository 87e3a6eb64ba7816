/*
 * Checks whom a search picks: the filter by position and status, the ranking by sort keys, and the
 * units that a skill's buff or blow finally reaches. Each test writes its search or skill rows
 * first, then opens a fight with Begin and either calls the search directly or lets a skill run
 * it. Repeated calls to Row with one id add columns to the same row, so the fixed and the varied
 * part can be stated apart.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SearchTarget;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Support.Logic.BattleTables;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class TargetSearchTests : BattleFixture
{
    const int Row = 9;

    // Enemies are written by position, with s for stealth, p for playing dead and d for dead.
    [Theory]
    [InlineData("1 2s 3p 4d 6", 0, "", "1 6"), InlineData("1 2s 3p 4d 6", 0, "SelectStealth SelectDeath", "1 2 3 6")]
    [InlineData("1 2s 6", 1, "", "1"), InlineData("1 6 7", 2, "", "6 7"), InlineData("2s 6 7", 1, "", "6 7")]
    [InlineData("1 2s 6", 1, "IsGroup", "1 2"), InlineData("2s 6 7s", 1, "IsGroup", "6 7"), InlineData("2s 7s", 1, "IsGroup", "")]
    public void The_filter_keeps(string enemies, int positionType, string flags, string expected)
    {
        // The letters serve as buff ids through their character codes, so Enemy can pass text[1]
        // straight on. An empty flags string splits into one empty text, which Except removes.
        Tables.Buff('s', BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{STEALTH}")
            .Buff('p', BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{PLAY_DEAD}")
            .Row<CfgSearchTargetTable>(Row, new { SelectCamp = TYPE_CAMP_HOSTILE, PositionType = positionType })
            .Row<CfgSearchTargetTable>(Row, flags.Split(' ').Except([""]).ToDictionary(flag => flag, _ => true));
        var fight = Begin([Unit()], [.. enemies.Split(' ').Select(Enemy)]);

        // With position type 1 the units at 6 and 7 are reached only when nobody at 1 and 2 can be
        // chosen: 1 2s 6 gives 1, but 2s 6 7 gives 6 and 7. A group search also takes the stealthy
        // units of the chosen row, provided one unit there is visible, so 1 2s 6 gives 1 and 2
        // while 2s 7s gives nobody.
        var found = SearchTarget.FilterOutTarget(fight[0], CfgSearchTargetTable.Instance.Require(Row), fight.Fight.Units);

        Assert.Equal(expected, string.Join(' ', found.Select(unit => unit.BattlePos)));

        static FightUnitPOD Enemy(string text) =>
            Unit(text[0] - '0', hp: text.EndsWith('d') ? 0 : 1000, buffs: text is [_, 's' or 'p'] ? [text[1]] : []);
    }

    // By position: attack 10, 30, 30, 20; hit points 90%, 80%, 70%, 60%; stacks 0, 1, 0, 2. Number 1 taunts.
    [Theory]
    [InlineData("4|6", "1|7&0", true, "3 2 4"), InlineData("4|6", "1|7&1", true, "2 3 4")]
    [InlineData("4|6", "1|7&0", false, "1 3 2")]
    [InlineData("11|6", "1|1|2&1", true, "4 2 1"), InlineData("8|5|10|6", "0|1|2&0&1&0", true, "3 1 4")]
    public void The_first_sort_key_weighs_most_and_a_taunt_more_than_all(
        string keys, string parameters, bool ignoresTaunt, string expected)
    {
        // An ampersand parts the parameters of one key from those of the next. With keys 4 and 6,
        // units 2 and 3 tie at attack 30 and the second key settles it: its parameter 0 puts 70%
        // before 80%, and 1 does the reverse. Without IgnoreTaunt unit 1 leads in spite of the
        // lowest attack.
        var ranking = new { TargetUnitType = keys, TargetUnitParam = parameters, IgnoreTaunt = ignoresTaunt };
        Tables.Buff(1, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{TAUNT}").Buff(2, 0, cells: new { StackMaxNumber = 2 })
            .Row<CfgSearchTargetTable>(Row, new { SelectCamp = TYPE_CAMP_HOSTILE, SelectNum = 3 })
            .Row<CfgSearchTargetTable>(Row, ranking);
        FightUnitPOD[] enemies =
        [
            Unit(1, attack: 10, buffs: [1]), Unit(2, attack: 30, buffs: [2]),
            Unit(3, attack: 30), Unit(4, attack: 20, buffs: [2, 2]),
        ];
        var fight = Begin([Unit()], [.. enemies.Select(unit => unit.With(TYPE_HP, 1000 - 100 * unit.BattlePos))]);
        // The counter is made after Begin, so that the draws of the opening are left out. The
        // three expected are those of shuffling four candidates.
        var draws = new DrawCounter(fight.Fight.Random, Seed);

        var found = fight[0].GetBuffTarget(null, Row).Cast<BattleUnitVO>();

        Assert.Equal((expected, 3), (string.Join(' ', found.Select(unit => unit.BattlePos)), draws.Spent()));
    }

    // Ids: the hero is 2, its ally 4, the enemy 6, and the two sides 8 and 10. The search is made right after the hit.
    [Theory]
    [InlineData(TYPE_CAMP_ALL, "2 4 6"), InlineData(TYPE_CAMP_NONE, ""), InlineData(TYPE_CAMP_HOSTILE, "6")]
    [InlineData(TYPE_CAMP_SELF, "2 4"), InlineData(TYPE_SELF, "2"), InlineData(TYPE_FOLLOW_SKILL, "6")]
    [InlineData(TYPE_CASTER, "")]
    [InlineData(TYPE_FOLLOW_MAIN_SKILL, ""), InlineData(TYPE_CURR_SKILL_CASTER, "2"), InlineData(TYPE_CURR_ATK_TARGET, "6")]
    [InlineData(TYPE_SELF_TROOP, "8"), InlineData(TYPE_ENEMY_TROOP, "10"), InlineData(TYPE_DOT_CASTER, "")]
    public void A_skills_buff_goes_to_the_units_of_its_camp(int camp, string expected)
    {
        // A BuffProbability of 1 and a SelectNum above the number of units keep chance and limits
        // out of the result.
        var entry = new { BuffOrder = 4, BuffProbability = 1, BuffTarget = Row, BuffID = 1, BuffTime = 0, BuffStackNum = 1 };
        Tables.Buff(1, 0).Row<CfgSkillDetailTable>(Strike, entry)
            .Row<CfgSearchTargetTable>(Row, new { SelectCamp = camp, SelectSelf = true, SelectNum = 9 });
        var fight = Begin([Hero(), Unit(2)], [Unit()]);

        fight.Cast(Strike);

        var holders = new[] { 2, 4, 6, 8, 10 }.Where(id => fight.Fight.GetUnit(id).FindBuff(1) is not null);
        Assert.Equal(expected, string.Join(' ', holders));
        // The search that follows a main skill finds nobody here, and it alone of the listed camps
        // logs an error.
        Assert.Equal(camp == TYPE_FOLLOW_MAIN_SKILL ? 1 : 0, Log.Errors.Count);
    }

    [Fact]
    public void A_manual_skill_prefers_the_broken_and_then_the_weak()
    {
        Tables.Row<CfgSkillTable>(Strike, new { ManualSkill = true })
            .Row<CfgSkillDetailTable>(Strike, new { Element = 2, TargetTypeID = AllEnemies })
            .Row<CfgMonsterTable>(2, new { WeakNum = 5, WeakType = 2 }).Row<CfgMonsterTable>(3, new { WeakNum = 5 });
        // Unit 3 has a monster without a WeakNum set here, unit 2 is weak to the skill's element
        // 2, and unit 1 is not. The expected order runs against the positions, so sorting by
        // position would fail.
        var fight = Begin([Hero()], [Unit(1, monster: 3), Unit(2, monster: 2), Unit(3)]);
        Assert.Equal([fight[3].ID, fight[2].ID, fight[1].ID], fight.Cast(Strike).Hits().Select(hit => hit.UnitID));
    }
}
