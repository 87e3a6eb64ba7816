/*
 * Checks how a fight answers the orders sent to it: which ones it refuses, how skipping or giving
 * up ends it, and what recorded orders yield when they are verified. FightDriver sends the orders
 * and collects the commands that come back, while the verification and manager tests go through
 * the shared BattleManager instance. Table rows and the development switch are set before the
 * fight is built.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.FightResult;
using static Halvrin.Tavrune.Support.Logic.BattleTables;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class OrderTests : BattleFixture
{
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_skip_sends_nothing_but_the_result(bool started)
    {
        var fight = new FightDriver(Fight([Hero()], [Unit(hp: 250)]));
        if (started)
            fight.Start().Until<BattleChooseSkillCommand>();
        // Counting first separates the commands of the skip from the earlier ones, so Single also
        // proves that the second skip adds nothing.
        var before = fight.Commands.Count;

        fight.Send(new SkipFightOrder()).Send(new SkipFightOrder());

        var result = Assert.IsType<BattleOverCommand>(Assert.Single(fight.Commands[before..]));
        Assert.Equal((true, ATTACKER_WIN, 3), (result.SkipBattle, result.FightResult, result.Round));
        Assert.IsType<SkipFightOrder>(result.Orders[^1]);
        // Five turns wait 600 frames each, and each of the round starts and ends takes one. A choice under way is waited out.
        Assert.Equal(started ? 39_007 : 3_007, result.Frame);
    }

    [Fact]
    public void Giving_up_cuts_a_wait_short_and_the_round_is_still_recorded()
    {
        var fight = new FightDriver(Fight([Hero()], [Unit()]), "recordCommand").Start();
        fight.Until<BattleChooseSkillCommand>();
        // The player's choice is still pending, so the round has not ended, yet it is counted in
        // the data.
        var result = fight.Send(new GiveUpOrder()).Result!;
        Assert.Equal((GIVE_UP, 1), (result.FightResult, result.FightData!.Rounds.Count));
        // The result lists the commands sent before it, but not itself.
        Assert.Equal(fight.Commands[..^1], result.Commands);
    }

    [Fact]
    public void Departure_orders_from_strangers_for_enemies_or_at_nobody_are_refused()
    {
        var fight = new FightDriver(Fight([Hero()], [Unit()])).Send(new StartFightOrder { Pid = "stranger" }).Start();
        var mover = fight.Until<BattleChooseSkillCommand>().MoverID;

        // None of these may move the fight on or log an error: they come from an outsider, name
        // the enemy's unit or a target id that no unit has, or start a fight that already runs.
        fight.Send(new GiveUpOrder { Pid = "stranger" })
            .Send(new SkipFightOrder { Pid = "stranger" })
            .Send(new FightUnitActionOverOrder { Pid = "stranger" })
            .Send(new CastSkillOrder { Pid = "stranger", UnitID = mover })
            .Send(new CastSkillOrder { UnitID = fight[1].ID })
            .Send(new CastSkillOrder { UnitID = mover, SkillCid = Strike, Targets = [999] })
            .Send(new StartFightOrder());

        Assert.IsType<BattleChooseSkillCommand>(fight.Commands[^1]);
        // Refused orders are not recorded: init, the player's start and this give-up make 3.
        Assert.Equal(3, fight.Send(new GiveUpOrder()).Result!.Orders.Count);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Departure_an_order_for_another_of_the_players_units_becomes_an_automatic_choice_and_replays()
    {
        var fight = Begin([Hero()], [Unit(hp: 250)]);
        fight.Cast(Strike);
        // After the cast the enemy, id 4, is the mover, so an order for the hero, id 2, does not
        // fit. It is logged and answered with an automatic Strike instead of the stand-by it asked
        // for.
        fight.Send(new CastSkillOrder { UnitID = fight[0].ID, SkillCid = CastSkillOrder.StandBy });

        Assert.Equal(Strike, ((BattleTurnCommand)fight.Commands[^1]).Casts().Single().SkillID);
        Assert.Equal(["BaseLogicFight:CastSkill unit id = 2, CurrMover id = 4"], Log.Errors);
        var orders = fight.Until<BattleOverCommand>().Orders.Count;
        // The replay must end with as many recorded orders as the live fight, in spite of the
        // misplaced one.
        Assert.Equal(orders, BattleManager.Instance.VerificationFight("fight", 0, fight.OrdersForReplay())!.Orders.Count);
    }

    [Fact]
    public void A_show_cannot_end_before_a_third_of_its_time()
    {
        // The two lists run in parallel: this monster is the second entry, so action 9 is chosen
        // over the 8 given for -1, and its TotalTime of 3 sets the length of the show.
        Tables.Row<CfgSkillTable>(Strike, new { AttackerAction = 1 })
            .Row<CfgSkillActionGroupTable>(1, new { MonsterID = $"-1|{Monster}|-1", SkillAction = "8|9|8" })
            .Row<CfgSkillActionTable>(9, new { TotalTime = 3 });
        LogicHelper.isDevMode = () => true;
        var fight = Begin([Hero()], [Unit()]);

        var turn = fight.Cast(Strike);
        var next = fight.Until<BattleTurnCommand>();

        Assert.Equal((9, 11), (turn.Casts()[0].SkillAction, next.Frame - turn.Frame));
        Assert.Equal((0, 0), (next.Casts()[0].SkillAction, next.Casts()[0].TotalTime));
    }

    [Fact]
    public void Several_players_get_one_start_command_when_the_last_is_ready()
    {
        var record = Fight([Hero()], [Unit()]);
        record.Players.Add("friend");
        // Start speaks for one player, so with a second in the record the fight has to wait.
        var fight = new FightDriver(record).Start();
        Assert.Empty(fight.Commands.OfType<BattleStartCommand>());

        fight.Send(new StartFightOrder { Pid = "friend" });
        var starts = fight.Commands.OfType<BattleStartCommand>().ToList();
        // Comparing with the first entry twice fixes the number, one for each of the two players,
        // and that both are equal.
        Assert.Equal([starts[0], starts[0]], starts);
    }

    [Fact]
    public void Departure_a_verification_that_cannot_finish_gives_no_result()
    {
        var init = new InitFightOrder { FightPOD = Fight([Hero()], [Unit()]) };
        // No orders at all, or a give-up set at the largest possible frame, give null quietly. The
        // run below with just a start logs an error, so the empty log is checked before it.
        Assert.Null(BattleManager.Instance.VerificationFight("fight", 0, []));
        Assert.Null(BattleManager.Instance.VerificationFight("fight", 0, [init, new GiveUpOrder { Frame = int.MaxValue }]));
        Assert.Empty(Log.Errors);

        Assert.Null(BattleManager.Instance.VerificationFight("fight", 0, [init, new StartFightOrder { Pid = Player }]));
        Assert.Contains("no fight record", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_fight_that_throws_during_a_skip_ends_in_silence()
    {
        // The condition yields a number where a boolean is needed. The exception is logged once,
        // and nothing follows the init command.
        Tables.Row<CfgSkillAITable>(1, new { DynamicRPNExp = "1+1" });
        var fight = new FightDriver(Fight([Hero()], [Unit()])).Send(new SkipFightOrder());
        Assert.IsType<BattleInitCommand>(Assert.Single(fight.Commands));
        Assert.Contains("gives no boolean", Assert.Single(Log.Errors));
    }

    [Fact]
    public void The_manager_keeps_one_fight_for_each_id()
    {
        var manager = BattleManager.Instance;
        List<string> received = [];
        manager.RegisterCommandHandler((fightID, pid, _) => received.Add($"{fightID}>{pid}"));
        foreach (var id in new[] { "replaced", "kept", "closed" })
        {
            manager.CreateFight(id, 0);
            manager.AddOrder(id, new InitFightOrder { FightPOD = Fight([Hero()], [Unit()]) });
        }

        // Creating the id again drops the old fight with its waiting init order. Orders are worked
        // off in Update, so neither the replaced nor the closed fight sends a command, and the
        // late order to the closed one has no effect.
        manager.CreateFight("replaced", 0);
        manager.ShutDownFight("closed");
        manager.AddOrder("closed", new GiveUpOrder());
        manager.Update();
        manager.ShutDown();

        Assert.Equal(["kept>player"], received);
    }
}
