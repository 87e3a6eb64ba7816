/*
 * Covers the life of a whole run: walking, fighting, settling, saving, restoring, replaying and
 * handing records on to the next run. A run is rebuilt from its list of orders, so several tests
 * compare the JSON of a live result with that of a replayed one. Others check that refused orders
 * and damaged saves leave no trace in the state. BuildTrail lays out the short maze that the
 * longer tests share: a fight at node 2 and the settlement at node 3.
 */
namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class WholeRunTests : MazeFixture
{
    [Fact]
    public void A_run_is_walked_fought_and_settled_with_stars_and_a_replay_agrees()
    {
        BuildTrail();
        // Node 3 stays closed until the fight at node 2 is won, which the update of nodes 2 and 3
        // below shows.
        Assert.Equal([1, 2], Run.Snapshot.MazeMapPathNodes.Where(node => node.IsActive).Select(node => node.NodeID));

        var arrival = Run.Walk(2);
        var fight = arrival.Only<StartMazeFightCommand>().FightPOD;
        // Data, map, player, bag, 2 dolls, 6 nodes and 3 elements take 15 ids, and the pending fight one more.
        Assert.Equal(("987_17", 20, 9), (fight.ID, fight.MaxRound, fight.MapID));
        Assert.True(arrival.Only<MoveArrivedCommand>().Stop);
        // An id that is off by one is refused, so a result cannot be booked to another fight.
        AssertRefused(new FightOverOrder { FightID = "987_16", FightResult = 1 });

        var victory = Run.PlayFight();
        Assert.Equal([(Crystal, 30)], victory.Only<ShowGetItemNoticeCommand>().Items.Amounts());
        Assert.Equal([2, 3], victory.OfType<UpdateMapPathNodeCommand>().Select(command => command.MazeMapPathNodePOD.NodeID));
        Assert.False(victory.Only<SaveMazeCommand>().IsQuit);
        // The monster is faster, so it strikes once, for about its attack.
        Assert.InRange(TeamHP.Sum(), 1880, 1920);

        var result = Run.Walk(3).Only<MazeSettlementCommand>();
        Assert.Equal((true, 33, 1), (result.Success, result.Score, result.FightWinCount));
        // The score of 33 meets the second condition, which asks for 33, and misses the third,
        // which asks for 34.
        Assert.Equal([true, true, false, true], result.StarConditions);
        Assert.Equal([Crystal, 30], result.Rewards);
        // A settled run takes no second settlement.
        AssertRefused(new RequestLeaveMazeOrder());

        var replayed = MazeManager.Instance.VerificationMaze(MazeDriver.MazeID, Run.ForReplay(result.MazeDataOrders));
        Assert.Equal(Json(result), Json(replayed.Only<MazeSettlementCommand>()));
    }

    [Fact]
    public void A_restored_run_is_silent_until_its_player_enters_and_then_shows_the_same_state()
    {
        BuildTrail();
        Run.Walk(2);
        // Leaving is refused with code 5029 while the fight is pending, so the fight must be
        // played before the save.
        AssertRefused(new AFKOrder(), 5029);
        Run.PlayFight();
        var save = Run.Send(new AFKOrder()).Only<SaveMazeCommand>();
        // Taken after the save, so that it shows the very state that the restored run has to
        // reach.
        var expected = Run.Send(Run.Entry()).Only<EnterMazeCommand>();

        List<BaseMazeCommand> received = [];
        var manager = MazeManager.Instance;
        // Registered before the restore; otherwise commands sent during the replay would go unseen
        // and the check for silence would prove nothing.
        manager.RegisterCommandHandler((_, _, command) => received.Add(command));
        manager.RestoreMaze(MazeDriver.MazeID, Run.ForReplay(save.Orders));
        Assert.Empty(received);
        manager.AddOrder(MazeDriver.MazeID, Run.Entry());
        // AddOrder only queues the entry, and Update carries it out. The maze is then shut down,
        // which is why the last order below finds no maze.
        manager.Update();
        manager.ShutDownMaze(MazeDriver.MazeID);

        Assert.True(save.IsQuit && expected.Restore);
        Assert.Equal(Json(expected), Json(Assert.Single(received)));
        Assert.Throws<KeyNotFoundException>(() => manager.AddOrder(MazeDriver.MazeID, new AFKOrder()));
    }

    /// <summary>
    /// The list may be empty, lack its init order at the head, hold a null or have a frame outside
    /// the range. MaxReplayFrames + 1 is the first frame that is too late.
    /// </summary>
    public static TheoryData<string, BaseMazeOrder?[]> DamagedSaves => new()
    {
        { "nothing", [] },
        { "a null", [null] },
        { "no init", [new EnterMazeOrder(), new SaveOrder()] },
        { "a null after the init", [new MazeInitOrder(), null] },
        { "a frame past two hours", [new MazeInitOrder(), new SaveOrder { MazeFrame = Logic.Maze.Maze.MaxReplayFrames + 1 }] },
        { "a frame before the first", [new MazeInitOrder(), new SaveOrder { MazeFrame = -1 }] },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_refused_before_it_sets_up_a_run_or_replays_for_hours(string what, BaseMazeOrder?[] orders)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => MazeManager.Instance.RestoreMaze(MazeDriver.MazeID, orders!));
        Assert.Contains("cannot be replayed", refusal.Message);
        // The refusal must come before the maze is registered, so its id is still unknown to the
        // manager.
        Assert.Throws<KeyNotFoundException>(() => MazeManager.Instance.AddOrder(MazeDriver.MazeID, new AFKOrder()));
        Assert.NotNull(Logic.Maze.Maze.WhyNotReplayable(orders));
        _ = what;
    }

    [Fact]
    public void Departure_orders_of_strangers_and_entries_under_another_name_are_refused()
    {
        var run = new MazeDriver();
        // The run is not started yet, so even its own player cannot move.
        Assert.False(run.Accepts(new MoveToOrder { NodeID = 2 }));
        Assert.False(run.Accepts(new StartMazeOrder { pid = "stranger" }));
        Assert.False(run.Run.IsStart);
        Assert.False(run.Start().Accepts(new RequestLeaveMazeOrder { pid = "stranger" }));
        Assert.False(run.Run.IsSettlement);
        // The order's pid differs from the one in its player data, and letting it in would add a
        // second player.
        Assert.False(run.Accepts(new EnterMazeOrder { pid = "stranger", PlayerData = MazeDriver.NewPlayer() }));
        Assert.Single(run.Run.Players);
        AssertLogged("no record of the player stranger");
    }

    [Fact]
    public void A_handler_that_throws_is_not_recorded_and_holds_the_frame()
    {
        // Read before the order, as a frame that moved on for an order that was not recorded would
        // put a replay out of step.
        var frame = Run.Run.MazeFrame;
        AssertRefused(new MoveToOrder { NodeID = 77 });
        Assert.Equal(frame, Run.Run.MazeFrame);
        AssertLogged("KeyNotFoundException");
    }

    [Fact]
    public void A_save_request_waits_until_the_player_is_free()
    {
        // With JumpID 0 the dialogue ends at its first answer, which frees the player.
        Tables.Row<CfgDialogTable>(1, new { JumpID = 0 });
        Assert.Empty(Execute("190", "100|1").Concat(Run.Wait(5)).OfType<SaveMazeCommand>());

        var save = Run.Send(new DialogSelectOrder()).Only<SaveMazeCommand>();

        // The save closes with its own order at the current frame, so a replay runs up to the
        // moment of saving.
        Assert.Equal(Run.Run.MazeFrame, Assert.IsType<SaveOrder>(save.Orders[^1]).MazeFrame);
    }

    [Fact]
    public void Tasks_and_elements_are_handed_on_to_the_next_run_and_a_foreign_record_is_refused()
    {
        // Element 1 is met at node 2 and gives the task, while element 2 at node 3 is never
        // reached. Only element 2 and the task's progress of 3 should pass to the next run.
        Tables.Row<CfgMazeLevelTable>(1, new { IsTaskSave = true, IsElementSave = true })
            .Row<CfgMazeTaskTable>(1, new { TargetId = 1 }).Row<CfgMazeTargetTable>(1, new { InitialProgress = 3 })
            .Element(1, nodeRow: 2, "164|1|1", "103").Element(2, nodeRow: 3);
        Run.Walk(2);
        Record.Records = Run.Send(new RequestLeaveMazeOrder()).Only<MazeSettlementCommand>().records;

        var next = new MazeDriver(2, Record).Snapshot;

        Assert.Equal([3], next.PlayerData.MazeTasks[1]);
        Assert.Equal([(2, 3)], next.MazeElementData.Where(element => element.CID < 10000)
            .Select(element => (element.CID, element.NodeId)));
        // Records are JSON that names its types. A type that does not belong there must fail to
        // load, and the run then sends no commands.
        Record.Records = """{"$type":"System.IO.FileInfo, System.Private.CoreLib"}""";
        Assert.Empty(new MazeDriver(2, Record).Commands);
        AssertLogged("JsonSerializationException");
    }

    [Fact]
    public void Departure_rows_that_call_each_other_without_end_give_an_error()
    {
        // Both rows lead back to themselves, one as a service and one through a console command.
        // The depth limit must turn that into a logged error, as a stack overflow would end the
        // whole test process.
        Tables.Service(1, "173|0|0|9|0|0|1").Row<CfgGmCmdTable>(1, new { Cmds = "/cmd exec 1" });
        Run.Command("service 1");
        Run.Command("exec 1");
        AssertLogged("call each other more than");
    }

    /// <summary>
    /// The win runs service 2 through SuccessService. The star parameters are split at &amp;, so
    /// condition 1 has an empty one and the others get 33, 34 and 80.
    /// </summary>
    void BuildTrail()
    {
        Tables.Row<CfgMazeInstanceTable>(1, new { StarConditions = "1|3|3|6", StarConditionParams = "&33&34&80" })
            .Element(1, nodeRow: 2, $"106|{Team}").Service(2, "103", "161").Element(3, nodeRow: 3, "124|1")
            .Row<CfgMonsterTeamGroupTable>(Team, new { SuccessService = 2 });
        // Range takes a start and a count, so this covers rows 2 to 6.
        foreach (var row in Enumerable.Range(2, 5))
            Tables.Row<CfgMazePathNodeTable>(row, new { OpenType = 1 });
    }
}
