/*
 * Tests one turn of a fight: which skill is cast, whom it strikes, what it costs and which buffs
 * fire on the way. A test writes its rows into Tables, then starts a fight, casts through the
 * FightDriver and reads casts, hits and updates from the turn it gets back. A Hero is fight[0] and
 * acts first; the defenders follow from fight[1]. Several tests set up buffs or sub-skills that
 * would never stop by themselves, and check the limit that stops them.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Logic.Core.BuffTriggerType;
using static Halvrin.Tavrune.Support.Logic.BattleTables;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class CastingTests : BattleFixture
{
    const int Special = 101;
    const int Sub = 102;

    [Fact]
    public void A_cast_draws_in_the_agreed_order()
    {
        var entries = new { BuffOrder = "1|2|3|4|5|6", BuffProbability = "0|0|0|0|0|0", BuffTarget = "2|2|2|2|2|2" };
        Tables.Row<CfgSkillDetailTable>(Strike, entries);
        var fight = Begin([Hero()], [Unit(1), Unit(2), Unit(3)]);
        // Made after the start and before the cast, so it counts the draws of this cast alone.
        var draws = new DrawCounter(fight.Fight.Random, Seed);
        // Before the spread: two for the shuffle, the first entry, hit, block and critical.
        var expected = Spread(100, draws, draw: 6);

        var hit = fight.Cast(Strike).Hits().Single();

        // Six draws come before the spread, two are its own and four follow. A draw added or moved
        // before the spread would shift the numbers that the damage is made from.
        Assert.Equal((expected, 6 + 2 + 4), (hit.ActualDmg, draws.Spent()));
    }

    [Fact]
    public void Setting_up_draws_a_seed_for_each_unit_and_side_and_rolls_the_passive_entries()
    {
        var entries = new { BuffOrder = "0|1|0", BuffProbability = "1|1|0", BuffTarget = "2|2|2", BuffID = "1|2|3" };
        Tables.Skill(Special, SkillConstant.TYPE_MASTERY, entries).Buff(1, 0)
            .Row<CfgSkillDetailTable>(Special, new { BuffTime = "0|0|0", BuffStackNum = "1|1|1" });
        // The hero is given 5000 hit points and 500 energy, which the setup cuts to its bounds of
        // 1000 and 100.
        var fight = new FightDriver(Fight([Hero(energy: 500, skills: [Special]).With(TYPE_HP, 5000)], [Unit()]));

        var twin = new LogicStableRandom(Seed);
        // Four seeds, for two units and two sides, and two rolls, as many as there are passive
        // entries of order 0, use up six draws. The seventh of a twin generator must then be the
        // fight's next one.
        Assert.Equal(Enumerable.Range(0, 7).Select(_ => twin.next(31)).ToList()[4 + 2], fight.Fight.Random.next(31));
        var view = ((BattleInitCommand)fight.Commands[0]).AttackUnitPODs[0];
        Assert.Equal((1, 1000, 100, Strike), (view.Buffs.Single().Cid, view.HP, view.SkillEnergy, view.SkillCD.Keys.Single()));
        // Player, hero, its dropped passive skill and normal skill; enemy and skill; two sides with theirs; the passive again.
        Assert.Equal(12, fight.Fight.AllocID());
    }

    // Each unit listens to every kind. A firing is written as the kind, with "t" when it is the target's.
    [Theory]
    [InlineData(NONE, false,
        "303 330 305 317 324t 318 322t 318 322t 313t 323 309t 323 309t 323 309t 336 306 306 307 314 331 304")]
    [InlineData(MUST_DODGE, false, "303 330 305 317 324t 323 309t 336 306 307 314 331 304")]
    [InlineData(NONE, true, "303 330 305 313t 336 306 306 307 314 331 304")]
    public void A_turn_offers_its_events_in_order(int targetStatus, bool isShell, string expected)
    {
        int[] codes = [0, 2, 6, 7];
        // The place in this list, counted from 1, is the id of the buff that listens, so the first
        // parameter of an update leads back to the kind. A kind stands in the expected text once
        // for each of its buffs that fires: 323 comes three times for a hit that lands and once
        // for a dodge.
        List<(BuffTriggerType Kind, string Parameters)> listeners =
        [
            (BattleActionStart, "1"), (BattleActionEnd, "1"), (BattleAfterChooseSkill, ""), (BattleUnitBeHurt, "0|0"),
            (BattleCastSkillStart, AnySkill), (BattlePreCastSkillEnd, AnySkill), (BattleCastSkillEnd, AnySkill),
            (BattleCastSkillGroupEnd, AnySkill), (BattlePreBeAtkBuff, AnySkill),
            (BattleCastSkillEndTargetStatus, AnySkill + "|0|0"),
            (BattlePreAtkTargetBuff, AnySkill + "|1|99"), (BattleCastSkillEnd, "0|1|0|0|0"), (BattleCastSkillEnd, "0|0|0|0|999"),
            .. from kind in new[] { BattlePreAtkHit, BePreAtkHit, BattleCastSkillEndResult }
               from code in codes
               select (kind, $"{AnySkill}|{code}"),
            .. from kind in new[] { BattleAfterAtkHit, BattleBeAtkResult }
               from code in codes
               select (kind, $"{AnySkill}|2|{code}"),
        ];
        int[] ids = [.. Enumerable.Range(1, listeners.Count)];
        foreach (var id in ids)
            Tables.Buff(id, 0).On(id, listeners[id - 1].Kind, listeners[id - 1].Parameters);
        // Buff 99 lies outside the 33 listener ids. The target alone carries it, to get the status
        // of the case.
        Tables.Buff(99, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{targetStatus}")
            .Row<CfgSkillTable>(Strike, new { IsShellSkill = isShell });
        var fight = Begin([Hero(buffs: ids)], [Unit(buffs: [99, .. ids])]);

        var firings = Updates.Of(fight.Cast(Strike)).Where(update => update.Type == BattleConstant.UpdateType.TRIGGER_BUFF);

        Assert.Equal(expected, string.Join(' ', firings.Select(update =>
            (int)listeners[update.Param![0] - 1].Kind + (update.ID == fight[0].ID ? "" : "t"))));
    }

    [Theory]
    [InlineData(30, 0, NONE, false, Special), InlineData(31, 0, NONE, false, -1)]
    [InlineData(0, 1, NONE, false, Special), InlineData(0, 2, NONE, false, -1)]
    [InlineData(0, 0, SEAL_CORE, false, -1), InlineData(0, 0, SEAL_CORE, true, Special)]
    [InlineData(0, 0, SEAL_NORMAL, false, Special)]
    public void A_choice_stands_only_if_the_skill_is_affordable_ready_and_not_sealed(
        int cost, int cooldown, int status, bool ignoresSeal, int cast)
    {
        Tables.Skill(Special, SkillConstant.TYPE_CORE, new { CostEnergy = cost, InitCD = cooldown })
            .Row<CfgSkillTable>(Special, new { IgnoreSeal = ignoresSeal })
            .Buff(1, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{status}");
        var fight = Begin([Hero(energy: 30, skills: [Special], buffs: [1])], [Unit()]);
        // A refused choice still shows as one cast, with the id -1. Energy of 30 pays a cost of 30
        // but not 31, and an initial cooldown of 1 is over by the first choice while 2 is not.
        Assert.Equal(cast, fight.Cast(Special).Casts().Single().SkillID);
    }

    [Fact]
    public void Departure_a_target_named_twice_is_struck_once()
    {
        Tables.Skill(Special, SkillConstant.TYPE_CORE).Row<CfgSkillDetailTable>(Special, new { TargetTypeID = AllEnemies });
        var fight = Begin([Hero(energy: 100, skills: [Special])], [Unit(1), Unit(2)]);
        // Although the target type is AllEnemies, the hit goes to the named unit alone, and naming
        // it twice adds no second hit.
        var turn = fight.Cast(Special, fight[2], fight[2]);
        Assert.Equal([fight[2].ID], turn.Hits().Select(hit => hit.UnitID));
    }

    [Theory]
    [InlineData(5, 3, 8), InlineData(100, int.MaxValue, 100), InlineData(100, int.MinValue, 0), InlineData(5, -9, 0)]
    public void Skill_energy_stays_within_its_bounds_for_any_change(int energy, int change, int expected)
    {
        var fight = Begin([Hero(energy: energy)], [Unit(1)]);
        // 100 plus int.MaxValue does not fit an int, so the sum must not wrap before it is held
        // between 0 and 100.
        fight[0].ChangeSkillEnergy(change, show: true);
        Assert.Equal(expected, fight[0].SkillEnergy);
    }

    [Fact]
    public void Sub_skills_follow_their_main_skill_and_each_pays_and_gains_energy()
    {
        Tables.Row<CfgSearchTargetTable>(9, new { SelectCamp = BattleConstant.SearchTarget.TYPE_FOLLOW_MAIN_SKILL })
            .Skill(Special, SkillConstant.TYPE_CORE, new { CostEnergy = 40, AddEnergy = 5, CoolDown = 3 })
            .Row<CfgSkillDetailTable>(Special, new { TargetTypeID = AllEnemies })
            .Skill(Sub, SkillConstant.TYPE_DERIVATION, new { CostEnergy = 10, AddEnergy = 2, TargetTypeID = 9 })
            .Row<CfgSkillTable>(Special, new { SubSkills = Sub, SubSkillsDelay = 0.5 })
            .Buff(1, BUFF_EFFECT_TYPE_ADD_TMP_SUB_SKILL, $"{Sub}|0.25").On(1, BattleCastSkillStart, "0|2|1|3|0");
        // The critical rate of 1 makes the gains certain. Energy runs from 100 to 60 and 68 for
        // the main skill, then 58 and 61, then 51 and 54 for the two sub-skills.
        var fight = Begin([Hero(energy: 100, skills: [Special], buffs: [1]).With(TYPE_CRIT_RATE, 1)], [Unit(1), Unit(2)]);

        var turn = fight.Cast(Special, fight[2], fight[2]);

        // The buff's sub-skill comes after the one from the table, and its 0.25 is added to the
        // earlier 0.5.
        Assert.Equal(
            ["101 0 0", "102 101 0.5", "102 101 0.75"],
            turn.Casts().Select(cast => $"{cast.SkillID} {cast.MainSkillID} {cast.DelayTime}"));
        // Target row 9 follows the main skill, so both sub-skills strike the unit named for
        // Special.
        Assert.Equal([fight[2].ID, fight[2].ID, fight[2].ID], turn.Hits().Select(hit => hit.UnitID));
        // Criticals give half as much again, and 7.5 rounds to 8.
        Assert.Equal((100 - 40 + 8 - 10 + 3 - 10 + 3, 3), (fight[0].SkillEnergy, fight[0].CoreSkill!.CoolDown));
    }

    [Theory]
    [InlineData("2|0|0", 100, 0), InlineData("2|5|0", 100, 0), InlineData("2|3|0", 1, 0), InlineData("9|5|0", 1, 0)]
    [InlineData("9|102|0", 1, 0), InlineData("2|8|0", 1, 1), InlineData("2|103|0", 1, 0)]
    public void Departure_a_buff_queues_casts_up_to_a_hundred_a_turn(string parameters, int casts, int errors)
    {
        Tables.Skill(Sub, SkillConstant.TYPE_DERIVATION).Skill(103, SkillConstant.TYPE_BEAT_BACK)
            .Buff(1, BUFF_EFFECT_TYPE_BATTLE_CAST_SKILL, parameters).On(1, BattleCastSkillEnd, AnySkill);
        // The buff listens to each cast, its own included, so a cast that it queues fires it again
        // until the turn holds 100, the first Strike counted. The 100,000 hit points let the
        // target outlive a hundred strikes of about 100.
        var fight = Begin([Hero(buffs: [1])], [Unit(hp: 100_000)]);
        Assert.Equal((casts, errors), (fight.Cast(Strike).Casts().Count, Log.Errors.Count));
    }

    [Theory]
    [InlineData(true, "keeps gaining sub-skills"), InlineData(false, "among its own sub-skills")]
    public void Departure_endless_sub_skills_end_the_fight_and_not_the_process(bool byBuff, string error)
    {
        // The buff, present in both cases, adds another Sub at the end of each cast. In the second
        // case Sub also lists itself in the table, and the expected error names that cause.
        Tables.Skill(Sub, SkillConstant.TYPE_DERIVATION)
            .Row<CfgSkillTable>(Sub, byBuff ? null : new { SubSkills = Sub, SubSkillsDelay = 0 })
            .Buff(1, BUFF_EFFECT_TYPE_ADD_TMP_SUB_SKILL, $"{Sub}|0").On(1, BattleCastSkillEnd, AnySkill);
        Begin([Unit(speed: 99, buffs: [1])], [Unit()]).Step();
        Assert.Contains(error, Log.Errors.Last());
    }

    [Fact]
    public void Departure_a_hurt_that_hurts_again_ends_the_fight_even_on_a_small_stack()
    {
        // Each point of damage fires the buff once more, inside the firing before.
        Tables.Buff(1, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "0|2|-1|0").On(1, BattleUnitBeHurt, "0|0");
        var fight = Begin([Hero()], [Unit(hp: 100_000, buffs: [1])]);

        var mover = fight.Until<BattleChooseSkillCommand>().MoverID;
        // The cast gets a stack of 1 MiB, where recursion that is stopped too late would overflow
        // and end the whole process, not just the test.
        var thread = new Thread(() => fight.Send(new CastSkillOrder { UnitID = mover, SkillCid = Strike }), 1 << 20);
        thread.Start();
        thread.Join();
        // Taken after the failed cast, to show that an ended fight sends nothing more when
        // stepped.
        var sent = fight.Commands.Count;
        fight.Step();

        Assert.Contains("nested more than 200 deep", Log.Errors.Last());
        Assert.Equal(sent, fight.Commands.Count);
    }

    [Fact]
    public void Weak_points_recover_at_the_end_of_the_round_after_their_break()
    {
        Tables.Row<CfgSkillDetailTable>(Strike, new { Element = 2 }).Row<CfgMonsterTable>(2, new { WeakType = 2, WeakNum = 1 })
            .Buff(1, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{IMMUNITY_FIRE}");
        var fight = Begin([Hero()], [Unit(monster: 2, buffs: [1])]);

        // The single weak point breaks in round 1, is back at the end of round 2 and breaks again
        // in round 3. The target is immune and loses no hit points, yet Strike still breaks the
        // point.
        Assert.Equal([0, 1, 0], Enumerable.Range(0, 3).Select(_ =>
        {
            fight.Until<BattleRoundEndCommand>();
            return fight[1].WeakNum;
        }));
        Assert.Equal(1000, fight[1].HP);
    }

    // The candidates: one at 10% hit points, without energy, weak to fire and with buff 1; one unhurt, at half energy, broken.
    [Theory]
    [InlineData(101, "1|1", "1"), InlineData(101, "1|2", "0"), InlineData(102, "", "2"), InlineData(103, "2", "1")]
    [InlineData(104, "0.25", "1"), InlineData(105, "0.5", "2"), InlineData(106, "", "1"), InlineData(107, "", "0.25")]
    [InlineData(108, "", "1.5"), InlineData(109, "", "0")]
    public void A_unit_picks_the_skill_of_its_first_rule_that_holds(int argument, string parameters, string value)
    {
        // The rule holds when A1, the value that DynamicArgType and its parameters select, equals
        // the value of the case.
        var rule = new { Priority = 1, DynamicRPNExp = $"A1=={value}", DynamicArgType = argument, DynamicArgParams = parameters };
        Tables.Row<CfgSkillAITable>(2, rule).Row<CfgSkillAIGroupTable>(2, new { SkillAIGroup = 2 })
            .Skill(Special, SkillConstant.TYPE_CORE, new { SkillAIGroup = 2, AICD = 2 })
            .Row<CfgMonsterTable>(2, new { WeakType = 2, WeakNum = 1 })
            .Buff(1, 0).Buff(3, BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE, $"{TYPE_HP_MAX}|3|500");
        var fight = Begin(
            [Hero(energy: 25, skills: [Special], buffs: [3])],
            [Unit(1, hp: 10_000, monster: 2, buffs: [1]).With(TYPE_HP, 1000), Unit(2, energy: 50)]);

        Assert.Equal(Special, fight.Cast(CastSkillOrder.Automatic).Casts()[0].SkillID);
        // The AICD of 2 holds the rule's skill back at the next choice, so the unit falls back on
        // Strike.
        Assert.Equal(Strike, fight.Cast(CastSkillOrder.Automatic).Casts()[0].SkillID);
    }
}
