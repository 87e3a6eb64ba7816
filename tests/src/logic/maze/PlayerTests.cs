/*
 * Checks rules that work on the player's own state during a run: conditions, energy, buffs, tasks
 * and services that fail. Most tests write small table rows, let a service act on the run, and
 * then read the player. What goes into Record must be set before the run is first used, while
 * values such as health or energy are set on the live player afterwards.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class PlayerTests : MazeFixture
{
    [Theory]
    [InlineData(1, 10, "7|8", "==", 5, true), InlineData(1, 9, "", "!=", 6, false), InlineData(1, 20, "11|2|4|1", "==", 0, true)]
    [InlineData(2, 2, "2|0", ">=", 5, true), InlineData(3, 3, "1", "==", 1, true), InlineData(3, 2, "1", "<", 2, false)]
    [InlineData(3, 9, "0|1|3|5", "==", 2, true), InlineData(3, 10, "0|1|1|0|0|0", "==", 1, true)]
    [InlineData(3, 11, "", "==", 2, true)]
    [InlineData(4, 2, "13", ">", 500, false), InlineData(4, 5, "7", "==", 100, true), InlineData(4, 6, "1", "==", 50, true)]
    [InlineData(4, 7, "", "==", 2, true), InlineData(5, 2, "", "<=", 1, false)]
    public void Conditions_look_at_the_run(int type, int subType, string parameters, string comparison, int value, bool holds)
    {
        // In the first case parameter 7 comes from the record as 3 and parameter 8 from its table
        // as 2, which makes the 5 that is compared.
        Tables.Condition(1, type, subType, parameters, comparison, value).Element(1, nodeRow: 3).Element(1, nodeRow: 5)
            .Row<CfgMazePlayerParamTable>(8, new { Value = 2 });
        (Record.PlayerParams[7], Record.ItemDropGetCnts[Potion], Record.UnlockedEvents) = (3, 2, [6]);
        Carry(Potion, 1);
        // Starts the run, so it has to follow the record and precede the health values.
        Run.Walk(2);
        (Player.DollVOs[0].HP, Player.DollVOs[1].HP) = (500, 0);
        Assert.Equal(holds, ConditionModule.Instance.Check(Player, 1, null).Succeeded);
    }

    [Theory]
    [InlineData("1|0|0", "or|AND", "inter error!"), InlineData("0|1|1", "and|xor", "inner error")]
    [InlineData("0|0|1", "and|or", "")]
    public void Operators_run_from_left_to_right_and_the_decider_gives_the_reason(string values, string joins, string reason)
    {
        // The two Row calls fill one row. With 0|1|1 all three parts hold, and and|xor gives (true
        // and true) xor true, which is false. The operators are read in upper and lower case
        // alike.
        Tables.Row<CfgConditionTable>(1, new { EffectiveArea = 2, Type = "4|5|5", SubType = "1|1|1", Params = "&&" })
            .Row<CfgConditionTable>(1, new { ComparisonOP = "==|==|==", Value = values, LogicalOP = joins });
        Assert.Equal(new(reason == "", reason), ConditionModule.Instance.Check(Player, 1, null));
    }

    [Theory]
    [InlineData("188|0|0|5|4|4", 7), InlineData("188|0|0|1000|4|4", 4), InlineData("188|0|0|6|-5|-5", -7)]
    [InlineData("188|1|1|5|25|25", 2), InlineData("188|0|0|5|99|99", 10), InlineData("188|9|0|5|4|4", 0)]
    public void Energy_changes_by_its_rates_and_always_draws(string execution, int energy)
    {
        // Type 5 matches both rates, 50 and the 25 under -1, so 4 becomes 4 * 1.75 = 7. Type 6
        // gets 25 alone: -5 becomes -6.25 and is rounded down to -7. Type 1000 stays at 4, and 99
        // is cut at the maximum of 10.
        Tables.Buff(1, 0, cells: new { EffectType = "252|252", EffectParam = "5|50&-1|25" });
        Player.Energy = 0;
        var bounds = Draws();
        Execute("138|2|1", execution);
        // One draw is made even where both ends of the range are equal.
        Assert.Equal((energy, 1), (Player.Energy, Assert.Single(bounds)));
    }

    [Fact]
    public void A_modifier_grows_with_its_stacks_and_goes_exactly()
    {
        Tables.Buff(1, 0, cells: new { EffectType = "213|254", EffectParam = "5|10|2&5", StackType = 3, StackMaxNumber = 9 });
        Player.AddOwnBuff(1, 3);
        Player.AddOwnBuff(1);
        // Four stacks give 10 + 3 * 2 = 16 for the percentage, and 10 + 4 * 5 = 30 for the energy
        // limit.
        Assert.Equal((16, 30), (Player.ItemGetPercentageAdds[5], Player.EnergyMax));
        Player.Energy = 30;
        Player.CleanBuffs([1]);
        // With the buff gone the limit is 10 again, and energy above it is cut off.
        Assert.Equal((0, 10), (Player.ItemGetPercentageAdds[5], Player.Energy));
    }

    [Fact]
    public void A_move_stops_counting_once_a_buff_has_made_the_player_busy()
    {
        // The first buff opens a dialog on the second move, the other pays a crystal on every
        // move. The dialog must come before the second payment, which leaves one crystal.
        Tables.Service(1, "100|1").Buff(1, BUFF_EFFECT_TYPE_SERVICE, "1").On(1, BuffTriggerType.MazeMoveTrigger, "2|0")
            .Buff(2, BUFF_EFFECT_TYPE_ADD_ITEM, "4|1").On(2, BuffTriggerType.MazeMoveTrigger, "1|0");
        Execute("138|2|1|2|2");
        Run.Walk(2, 3);
        Assert.Equal(1, Held(Crystal));
    }

    [Fact]
    public void Departure_a_task_finishes_once_and_each_command_keeps_the_progress_it_was_sent_with()
    {
        Tables.Service(1, "133|0|1|1").Service(2, "133|0|1|10")
            .Row<CfgMazeTaskTable>(1, new { TargetId = "1|2", TargetNeedFinishCount = 1, TaskFinishedService = 2 })
            .Row<CfgMazeTargetTable>(
                1, new { InitialProgress = 8, TotalProgress = 10, IsRequire = true, TargetFinishedService = 1 })
            .Row<CfgMazeTargetTable>(2, new { TotalProgress = 1 });

        var updates = Execute("164|1|1", "165|1|2|3|0", "165|1|2|1|5", "165|1|1|1|3",
            "159|1|1|2|1").OfType<UpdateMazeTaskCommand>();

        Assert.Equal([[8, 0], [8, -1], [11, -1]], updates.Select(update => update.Progresses));
        // The target's service adds 1 and the task's adds 10, so 11 shows that each ran once. The
        // progress of 11 in the last update is simply 8 + 3, not cut at the total of 10.
        Assert.Equal(11, Player.GetPlayerParam(1));
        Assert.NotSame(Player.MazeTasks[1], Player.ToPOD().MazeTasks[1]);
    }

    [Fact]
    public void An_error_ends_its_service_and_what_ran_before_stays()
    {
        // The third execution cannot be read, so the fourth does not run and parameter 1 keeps its
        // 5 instead of turning into 6.
        Execute("133|1|1|5", "134|2|2|1", "198|many", "133|1|1|6");
        Assert.Equal((5, -5), (Player.GetPlayerParam(1), Player.GetPlayerParam(2)));
        // Also marks the error as expected. Without this the fixture would fail the test on
        // disposal.
        AssertLogged("'many'");
    }
}
