/*
 * Checks when a buff fires, what its effect leaves behind and when the buff itself goes. A test
 * writes its table rows, adds the buffs to the fixture's Manager, then offers events through
 * TriggerBuff or lets time pass through Update, where one tick is 100 ms. Firings counts how often
 * a Counted buff fired and Draws the random numbers used; together they show in which order
 * chance, cooldown and event are looked at.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Logic.Core.BuffRemoveReason;
using static Halvrin.Tavrune.Logic.Core.BuffTriggerType;

namespace Halvrin.Tavrune.Logic.Tests.Core;

public class BuffFiringTests : BuffFixture
{
    [Theory]
    [InlineData(1, 5, false, 1, 1), InlineData(0, 5, false, 0, 1), InlineData(1, 6, false, 0, 1), InlineData(1, 5, true, 0, 0)]
    public void The_chance_is_drawn_before_the_event_is_looked_at(int chance, int argument, bool dead, int firings, int draws)
    {
        // With a living holder one draw is spent even if the chance is 0 or the argument 6 misses
        // the wanted 5. A dead holder stops the buff before the draw.
        Tables.Buff(1, Counted, cells: new { TriggerProbability = chance }).On(1, OccurElement, "5");
        Add(1);
        Dead = dead;
        Manager.TriggerBuff(OccurElement, argument);
        Assert.Equal((firings, draws), (Firings, Draws.Spent()));
    }

    [Fact]
    public void The_cooldown_runs_from_creation_and_stacks_raise_the_limit()
    {
        // Three stacks allow 2 + 2 * 1 = 4 firings. The timer is ready on every tick, but the
        // cooldown of 300 ms spaces them to frames 3, 6, 9 and 12, and the ticks in between draw
        // nothing.
        var cells = new { TriggerCoolDown = 300, TriggerMaxNumber = 2, TriggerMaxNumberStack = 1, StackMaxNumber = 3 };
        Tables.Buff(1, Counted, cells: cells).On(1, TimeTrigger, "0|0");
        var buff = Add(1, stacks: 3)!;
        while (!buff.IsRemoved)
            Manager.Update();
        Assert.Equal((4, 12, 4, TRIGGER_LIMIT), (Firings, Manager.CurrFrame, Draws.Spent(), Removals.Single().Reason));
    }

    [Fact]
    public void A_buff_does_not_react_to_the_step_that_created_it()
    {
        Tables.Buff(1, Counted).On(1, Transport);
        // The open step stands for a Transport event still being handled. A buff added within it
        // stays silent until the step is closed.
        Manager.StartTriggerStep(Transport);
        Add(1);
        Manager.TriggerBuff(Transport);
        Assert.Equal(0, Firings);

        Manager.EndTriggerStep();
        Manager.TriggerBuff(Transport);
        Assert.Equal(1, Firings);
    }

    // Buff 1 has the effect. Held besides: 2 (type 7, group 8, three stacks of five), 3 (cannot be dispelled) and 4.
    [Theory]
    [InlineData(BUFF_EFFECT_TYPE_ADD_BUFF, "1|0|2|0|1|1|0|5|700|1", "2x4:10 3x1:10 4x1:10 5x1:7", 0)]
    [InlineData(BUFF_EFFECT_TYPE_ADD_SUB_BUFF, "1|0|2|0|1|1|0|5|700|1", "2x4:10 3x1:10 4x1:10", 0)]
    [InlineData(BUFF_EFFECT_TYPE_RANDOM_ADD_BUFF, "1|0|2|0|1|0|1|0|5|0|1|5", "2x3:10 3x1:10 4x1:10 5x1:10", 1)]
    [InlineData(BUFF_EFFECT_TYPE_RANDOM_ADD_SUB_BUFF, "1|0|5|0|1|5", "2x3:10 3x1:10 4x1:10", 1)]
    [InlineData(BUFF_EFFECT_TYPE_RANDOM_ADD_BUFF, "1|0|5|0|1|0", "2x3:10 3x1:10 4x1:10", 0)]
    [InlineData(BUFF_EFFECT_TYPE_DISPEL_BUFF, "0|5|9|5", "3x1:10", 1)]
    [InlineData(BUFF_EFFECT_TYPE_DISPEL_BUFF, "0|5|9|0", "2x3:10 3x1:10 4x1:10", 1)]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_TIME, "2|7|500|3|8|100|2|8|900|1|3|-1000", "2x3:16 4x1:10", 0)]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_STACK, "2|9|3|-1", "2x5:10 4x1:10", 0)]
    [InlineData(BUFF_EFFECT_TYPE_CHANGE_MAX_STACK, "2|4", "2x2:10 3x1:10 4x1:10", 0)]
    public void After_firing_and_leaving_an_effect_leaves(int effect, string parameters, string expected, int draws)
    {
        // A BuffTime of 1000 shows as 10 ticks left. Buff 1 may fire once and then leaves, so it
        // is missing from the expected lists.
        Tables.Defaults<CfgBuffTable>(new { BuffTime = 1000 })
            .Buff(1, effect, parameters, new { TriggerMaxNumber = 1 }).On(1, Transport)
            .Buff(2, 0, cells: new { Type = 7, GroupID = 8, StackMaxNumber = 5, BuffTag = 9 })
            .Buff(3, 0, cells: new { BuffTag = 9, Properties = BUFF_PROPERTIES_IMMUNE_DISPEL })
            .Buff(4, 0, cells: new { BuffTag = 9 })
            .Buff(5, 0);
        Add(2, stacks: 3);
        AddAll(3, 4, 1);

        // Parameters come in groups. Adding takes five: 1|0|5|700|1 adds one stack of buff 5 for
        // 700 ms, and a time of 0 falls back to the table. The random kinds append a weight, so an
        // entry of weight 0 is passed over, and without any weight nothing is drawn. Changing time
        // takes three: buff 2 gains 500 by type and 100 by group, from 10 to 16 ticks, while buff
        // 3 loses 1000 and goes.
        Manager.TriggerBuff(Transport);

        var held = Manager.GetAllBuffs(true).Select(buff => $"{buff.BuffCfg.Id}x{buff.StackCount}:{buff.LeftTime}");
        // The 1 is the chance draw of buff 1 itself; the rest belong to its effect.
        Assert.Equal((expected, 1 + draws), (string.Join(' ', held), Draws.Spent()));
    }

    [Fact]
    public void Departure_triggers_that_feed_each_other_fail_like_any_error_and_leave_the_run_usable()
    {
        // Buff 1 adds itself whenever a buff is added, so Add(1) would never end without a bound
        // on nesting.
        Tables.Buff(1, BUFF_EFFECT_TYPE_ADD_BUFF, "1|0|1|0|1").On(1, AddBuff).Buff(2, Counted).On(2, Transport);
        Assert.Contains("nested", Assert.Throws<InvalidOperationException>(() => Add(1)).Message);
        Assert.StartsWith("BuffManager:TriggerBuff error buffCid = 1, \n source = ", Log.Errors.First());

        // The failure must leave nothing open in the manager that would keep buff 2 silent.
        Add(2);
        Manager.TriggerBuff(Transport);
        Assert.Equal(1, Firings);
    }

    // Each event is its arguments, with a star where the buff must fire.
    [Theory]
    [InlineData(MazeMoveTrigger, "2|1", "1 1 2* 2 3"), InlineData(MazeMoveTrigger, "2|0", "1 1* 1")]
    [InlineData(MazeWeakTrigger, "2", "0 0* 0 0*"), InlineData(KillMonsterTrigger, "2", "0 0 0* 0 0 0*")]
    [InlineData(GatherSuccessTrigger, "0|1|1", "1,5 1,0* 1,0 2,0*"), InlineData(CountCompletePathNode, "1", "0* 0*")]
    [InlineData(FightStart, "0|2|2", "1,2 1,1 3,2*"), InlineData(GatherStart, "1|0", "1,9* 2,9")]
    [InlineData(CompleteElement, "4|2", "4 5 4*"), InlineData(CountRemoveItem, "4|5", "4,3 0,9 4,4* 4,2 4,1*")]
    [InlineData(MatchScoreChange, "0|10", "0 10* 11"), InlineData(EnergyChange, "-5|5", "-6 -5* 5* 6")]
    [InlineData(DollDead, "0", "0* 1"), InlineData(ClockEnd, "0", "-1* 2*")]
    [InlineData(BattleRoundStart, "2", "1 2* 3 4*"), InlineData(BattleActionEnd, "-1", "1* 2*")]
    [InlineData(BattleRoundEnd, "0", "1")]
    [InlineData(BattleUnitBeHurt, "100|999", "2,1* 2,4* 2,2 0,1"), InlineData(BattleAbsorbDmg, "2|3", "3,2* 2,3")]
    [InlineData(BattleUnitAddSPStatus, "4|3", "4,3* 3,3 4,0")]
    public void A_kind_fires_on_the_events_that_concern_it(BuffTriggerType kind, string parameters, string events)
    {
        // Triggers keep their counts between events, so the order matters. CountRemoveItem with
        // 4|5 wants five of item 4: 3 + 4 = 7 fires and carries 2 over, then 2 + 2 + 1 reaches
        // five again, while the 9 of item 0 do not count.
        Tables.Buff(1, Counted).On(1, kind, parameters);
        Add(1);
        // The stars are removed for the input and put back where Firings rose, so a missing and a
        // surplus firing both show.
        Assert.Equal(events, string.Join(' ', events.Replace("*", "").Split(' ').Select(Offer)));

        string Offer(string arguments)
        {
            var before = Firings;
            Manager.TriggerBuff(kind, [.. arguments.Split(',').ToInts().Cast<object>()]);
            return Firings > before ? arguments + "*" : arguments;
        }
    }

    [Theory]
    [InlineData("1000|0", 2), InlineData("1000|1", 3)]
    public void A_timer_fires_every_interval_and_at_once_if_asked(string parameters, int firings)
    {
        Tables.Buff(1, Counted).On(1, TimeTrigger, parameters);
        Add(1);
        // 25 ticks are 2500 ms, so the timer fires at 1000 and 2000, and once more at the start if
        // the second parameter is 1.
        for (var tick = 0; tick < 25; tick++)
            Manager.Update();
        Assert.Equal(firings, Firings);
    }

    [Fact]
    public void Each_of_the_68_kinds_has_a_class_of_its_own_and_no_other_number_has()
    {
        var triggers = Enum.GetValues<BuffTriggerType>().Select(BuffTriggerFactory.CreateBuffTrigger);
        // A kind without a class would be null and fail at GetType, and two kinds sharing one
        // would lower the distinct count.
        Assert.Equal(68, triggers.Select(trigger => trigger!.GetType()).Distinct().Count());
        Assert.Null(BuffTriggerFactory.CreateBuffTrigger((BuffTriggerType)205));
        Assert.Equal(["BuffTriggerFactory:Not find BuffTriggerType : 205"], Log.Errors);
    }
}
