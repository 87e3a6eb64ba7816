/*
 * Checks how a level is built from its seed and tables, and what happens as the avatar walks it:
 * node opening, element services, patrols, transports, replacements and weather. Run.Walk takes
 * the avatar through nodes in turn, while the tests of a single walk send MoveToOrder and
 * MoveArrivedOrder separately to look in between. Nodes of the second area have ids from 10001, so
 * the usual map is 1 to 4, 10001 and 10002, set by path node rows 1 to 6. Map and Player carry
 * their state from step to step, so the sequence of walks is part of each expectation.
 */
namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class MapTests : MazeFixture
{
    MazeMapVO Map => Run.Run.Map;
    /// <summary>
    /// Copies the ids at the moment of the call, in the order of the map's nodes.
    /// </summary>
    int[] OpenNodes => [.. Map.Nodes.Where(node => node.IsActive).Select(node => node.NodeID)];

    [Fact]
    public void The_seed_decides_the_map_with_its_draws_in_a_fixed_order()
    {
        // The range 10 to 19 asks for a draw with bound 10, added to 10. The 99 saved in the
        // record must give way to it. The probability just under 1 makes node 3 cost a draw while
        // it is almost sure to stay.
        Tables.Row<CfgMazePlayerParamTable>(1, new { Type = 2, InitializeValue = "10|19" })
            .Row<CfgMazePathNodeTable>(3, new { Probability = 0.9999 })
            .Row<CfgMazeLevelTable>(1, new { Weather = "1|2", WeatherWeight = "50|50" })
            .Row<CfgMazeWeatherTable>(1).Row<CfgMazeWeatherTable>(2);
        Record.PlayerParams[1] = 99;
        // Level, resources, the map's seed, the parameter, three more seeds, the optional node, birth, the shuffle, weather.
        var twin = new LogicStableRandom(1);
        // ToList makes the draws now and once; left lazy, each later read would draw again and put
        // the twin out of step.
        var draws = new[] { 1, 1, 10000, 10, 10000, 10000, 10000, 10000, 1, 6, 5, 4, 3, 2, 100 }.Select(twin.randomInt).ToList();

        Assert.Equal((10 + draws[3], draws[^1] < 50 ? 1 : 2), (Player.GetPlayerParam(1), Map.WeatherCid));
        // Both generators give the same next value only if the map used as many draws as the list
        // has, so an extra or missing draw shows here.
        Assert.Equal(twin.next(31), Run.Run.Random.next(31));
        Assert.Equal(Json(Run.Snapshot), Json(new MazeDriver(1, Record).Snapshot));
        Assert.NotEqual(Json(Run.Snapshot), Json(new MazeDriver(123456, Record).Snapshot));
    }

    [Fact]
    public void Pieces_are_laid_side_by_side_and_a_dropped_node_leaves_no_link_but_uses_its_id()
    {
        // Node 2 is dropped, so id 8 is missing between 7 and 9, and node 1 keeps only its link to
        // 5. The second piece adds 10000 to its node ids and goes on at column 2; the last node of
        // the first piece links to its first.
        Tables.Row<CfgMazeLevelMapTable>(1, new { Row = 3, PathNode = "1#1#0#2#5|2#2#0#5|5#4#0" })
            .Row<CfgMazeLevelMapTable>(2, new { Row = 2, PathNode = "5#5#0#2|2#6#0" })
            .Row<CfgMazePathNodeTable>(2, new { Probability = -1 });

        Assert.Equal(
            [(7, 1, 0, 1), (9, 5, 1, 2), (10, 10005, 2, 2), (11, 10002, 3, 0)],
            Map.Nodes.Select(node => (node.ID, node.NodeID, node.XIndex, node.YIndex)));
        Assert.Equal(["5", "10005", "10002", ""], Map.Nodes.Select(node => string.Join(',', node.FollowMapPathNodeIDs)));
    }

    [Fact]
    public void Departure_a_default_piece_type_keeps_its_position_and_absent_ones_are_ignored()
    {
        // Defaults 8 and 9 have no row and are passed over, while 2 stays in the middle. Type 1
        // would list map 2 first, but its condition is not met, so map 1 is taken.
        Tables.Row<CfgMazeLevelTable>(1, new { MapType = 1, MazeLevelMapType = "1|2|1", DefaultMazeLevelMapType = "8|2|9" })
            .Row<CfgMazeLevelMapTypeTable>(1, new { MazeLevelMap = "2|1", UnlockCondition = "1|0" })
            .Row<CfgMazeLevelMapTypeTable>(2, new { MazeLevelMap = 2 })
            .Condition(1, type: 1, subType: 1, "", ">", 10);
        Assert.Equal([1, 2, 1], Map.Nodes.DistinctBy(node => node.AreaIx).Select(node => node.MapCid));
    }

    [Fact]
    public void Placement_rules_keep_to_their_limits_and_to_the_progress_of_the_player()
    {
        // Element 1 may stand once in the first area and not at all in the second; element 2 may
        // stand twice. With only event 7 in the record, neither rule 3 nor rule 4 places its
        // element.
        Tables.Defaults<CfgMazePathNodeControlTable>(new { MaxNum = 9, Weight = -1 })
            .Row<CfgMazePathNodeControlTable>(1, new { Element = 1, AreaMaxNum = "1|0" })
            .Row<CfgMazePathNodeControlTable>(2, new { Element = 2, Weight = 5, MaxNum = 2 })
            .Row<CfgMazePathNodeControlTable>(3, new { Element = 3, LockEvent = "7|8" })
            .Row<CfgMazePathNodeControlTable>(4, new { Element = 4, UnLockEvent = 7 });
        foreach (var id in Enumerable.Range(1, 6))
            Tables.Row<CfgElementAllTable>(id).Row<CfgMazePathNodeTable>(id, new { Controls = "1|2|3|4" });
        Record.UnlockedEvents = [7];

        Assert.Equal([1, 2, 2, 10000], Map.PresentElements.Select(element => element.CID).Order());
        Assert.Equal(1, ElementOf(1).PathNode.AreaIx);
    }

    [Theory]
    [InlineData("1|1|1", new[] { 1, 2, 3, 1 }), InlineData("1|0|1", new[] { 1, 3, 1, 3 })]
    [InlineData("0|0|0", new[] { 9, 9, 9, 9 })]
    public void Departure_variants_without_repeats_start_over_when_none_is_left(string weights, int[] expected)
    {
        // A variant of weight 0 is left out of each round, so "1|0|1" gives 1 and 3 and starts
        // over. When all weigh 0 there is nothing to choose, and the element keeps its own id 9.
        Tables.Row<CfgElementAllTable>(9, new { RandomType = 2, RandomElementID = "1|2|3", RandomElementWeight = weights })
            .Row<CfgElementAllTable>(1).Row<CfgElementAllTable>(2).Row<CfgElementAllTable>(3);
        Draws();
        // Creating an element marks its variant as used, so ToList is needed to create each one
        // once and in order.
        Assert.Equal(expected, expected.Select(_ => Map.CreateElement(9, Player.CurrPathNode).CID).ToList());
    }

    [Fact]
    public void A_locked_chest_vetoes_until_the_key_is_brought()
    {
        const int key = 12;
        // The chest at node 2 takes the key, gives three potions, removes itself and opens node 4.
        // The key lies at node 3, so the avatar meets the locked chest first.
        Tables.Row<CfgItemTable>(key).Gift(1, key, 1).Gift(2, Potion, 3).Condition(1, type: 2, subType: 1, $"{key}", ">=", 1)
            .Element(1, nodeRow: 2, $"117|{key}|1", "114|2", "103", "167|4").Element(2, nodeRow: 3, "114|1", "103")
            .Service(3, "101|7|locked")
            .Row<CfgElementServiceTable>(1, new { ConditionID = 1, FailedNotice = true, VetoExecutionID = 300 })
            .Row<CfgMazePathNodeTable>(4, new { OpenType = 4 });

        var veto = Run.Walk(2);
        Assert.Equal(["locked"], veto.Only<NoticeCommand>().Args);
        Assert.Equal("inner error", veto.Only<ShowConditionFailNoticeCommand>().Reason);
        Run.Walk(3);
        // Node 4 is next to node 3 but waits for the chest, so having the key is not enough.
        AssertRefused(new MoveToOrder { NodeID = 4 });

        // Each of the four executions announces itself before its effects, and the arrival is
        // reported after them all. The key is paid before the potions are given.
        Assert.Equal(
            "DoExecution UpdateItem ShowRemoveItemNotice DoExecution UpdateItem ShowGetItemNotice "
            + "DoExecution UpdateElement DoExecution UpdateMapPathNode MoveArrived",
            string.Join(' ', Run.Walk(2).Select(command => command.GetType().Name[..^"Command".Length])));
        Assert.Equal((0, 3, true), (Held(key), Held(Potion), ElementOf(1).IsRemoved));
        Assert.Contains(4, OpenNodes);
    }

    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 10001 }), InlineData(3, new[] { 1, 2 })]
    public void Completing_a_node_opens_a_chain_only_behind_a_node_that_waited_for_it(int openType, int[] expected)
    {
        // Node 3 with type 1 opens when node 2 completes and draws the type 3 nodes behind it
        // along, up to 10002, whose own type 1 ends the chain. With type 3 itself, node 3 does not
        // start one.
        Tables.Row<CfgMazePathNodeTable>(2, new { OpenType = 4, IsAutoComplete = true })
            .Row<CfgMazePathNodeTable>(3, new { OpenType = openType })
            .Row<CfgMazePathNodeTable>(4, new { OpenType = 3 }).Row<CfgMazePathNodeTable>(5, new { OpenType = 3 })
            .Row<CfgMazePathNodeTable>(6, new { OpenType = 1 });
        // Type 4 does not open by itself, so node 2 is opened by hand to let the avatar in.
        Map.MapPathNodes[2].IsActive = true;
        Run.Walk(2);
        Assert.Equal(expected, OpenNodes);
    }

    [Fact]
    public void Three_fortieths_explored_score_seven()
    {
        // Only the start has been explored, weight 3. The weights come to 40, and 3 / 40 is 7.5
        // percent, cut to 7.
        Tables.Row<CfgMazePathNodeTable>(1, new { ExploreWeight = 3 }).Row<CfgMazePathNodeTable>(2, new { ExploreWeight = 33 });
        Assert.Equal(7, Player.ExploreScore);
    }

    [Fact]
    public void A_patrol_turns_at_its_ends_and_waits_rather_than_pass_the_avatar()
    {
        Tables.Element(1, nodeRow: 4, "133|0|1|1").Row<CfgElementAllTable>(1, new { CanMove = true });
        foreach (var row in new[] { 2, 3, 4, 5 })
            Tables.Row<CfgMazePathNodeTable>(row, new { PatrolPoint = 1 });

        // A 0 stands for a walk in which the patrol did not move. On the fourth walk the avatar
        // goes from 2 to 3 while the patrol at 3 would go to 2, so it waits and takes its step on
        // the next walk.
        var route = new[] { 2, 1, 2, 3, 4, 3 }
            .Select(node => Run.Walk(node).OfType<UpdateElementCommand>().Any() ? ElementOf(1).PathNode.NodeID : 0);

        Assert.Equal([10001, 4, 3, 0, 2, 3], route.ToList());
        // The service runs at each meeting: on the fourth walk, where the patrol waited, and on
        // the sixth, where both come to node 3.
        Assert.Equal(2, Player.GetPlayerParam(1));
    }

    [Fact]
    public void Triggers_fire_on_their_own_events()
    {
        // The service of element 1 runs on every third move, wherever the avatar is: seven moves
        // make two runs. The other one compares the state with case, so "Open" does not run it.
        Tables.Element(1, nodeRow: 6, "133|0|1|1").Row<CfgElementServiceTable>(1, new { TriggerType = 102, TriggerParams = 3 })
            .Element(2, nodeRow: 1, "133|0|2|1").Row<CfgElementServiceTable>(2, new { TriggerType = 103, TriggerParams = "open" })
            .Row<CfgElementAllTable>(2, new { ElementCollection = 5 });

        // The collection unlocks although the service does not run.
        var id = ElementOf(2).ID;
        var mismatch = Run.Send(new ElementStateTriggerOrder { Id = id, State = "Open" });
        Assert.Equal(5, mismatch.Only<NotifyMazeAlienEventUnlockCommand>().Cid);
        Run.Send(new ElementStateTriggerOrder { Id = id, State = "open" });
        Run.Walk(2, 3, 2, 3, 2, 3, 2);
        AssertRefused(new ElementStateTriggerOrder { Id = id, State = "open" });

        Assert.Equal((2, 1, 2), (Player.GetPlayerParam(1), Player.GetPlayerParam(2), ElementOf(1).ToPOD().MoveTriggerCount));
    }

    [Theory]
    [InlineData(MazeConstant.MazeType.TYPE_CHAPTER_WORLD, 0, -4, true)]
    [InlineData(MazeConstant.MazeType.TYPE_CHAPTER_WORLD, 1, -6, true)]
    [InlineData(MazeConstant.MazeType.TYPE_CHAPTER_FRONT_LINE_SEAL, 0, 0, true)]
    [InlineData(MazeConstant.MazeType.TYPE_CHAPTER_ABYSS_PLUS, 0, -4, false)]
    public void A_walk_costs_nothing_may_arrive_at_once_and_goes_back_only_where_the_chapter_allows(
        int chapter, int rows, int arrivalLead, bool mayGoBack)
    {
        Tables.InChapter(chapter).Row<CfgMazeLevelMapTable>(1, new { Row = rows });
        var frame = Run.Run.MazeFrame;

        // The order gives no commands, and the energy stays at 10.
        Assert.Empty(Run.Send(new MoveToOrder { NodeID = 2 }));
        Assert.Equal((frame + arrivalLead, 10), (Player.ElementDoll.MoveToFrame, Player.Energy));
        Assert.False(Run.Accepts(new MoveToOrder { NodeID = 2 }));
        // Arriving at a node other than the target is refused and reports a stop at the start, but
        // it does not cancel the walk: the right arrival still goes through.
        Assert.Equal((1, true), Arrival(Run.Send(new MoveArrivedOrder { NodeID = 3 })));
        Assert.False(Run.Accepted);
        Assert.Equal((2, false), Arrival(Run.Send(new MoveArrivedOrder { NodeID = 2 })));

        Assert.Equal(mayGoBack, Run.Accepts(new MoveToOrder { NodeID = 1 }));
    }

    [Fact]
    public void A_weak_player_stops_where_the_walk_began()
    {
        Run.Send(new MoveToOrder { NodeID = 2 });
        Run.Command("weak");

        // Unlike a wrong arrival, this one is accepted, and it ends the walk, so no target is
        // left. The avatar is back at node 1.
        Assert.Equal((1, true), Arrival(Run.Send(new MoveArrivedOrder { NodeID = 2 })));
        Assert.True(Run.Accepted);
        Assert.Null(Player.ElementDoll.MoveTo);
        Assert.False(Run.Accepts(new MoveToOrder { NodeID = 2 }));
    }

    [Fact]
    public void A_transport_ends_with_the_arrival_order_and_swaps_the_buffs_of_the_nodes()
    {
        Tables.Element(1, nodeRow: 2, "168|4|7").Buff(1, 0).Row<CfgMazePathNodeEffectTable>(1, new { Buff = 1 })
            .Row<CfgMazePathNodeTable>(4, new { EffectType = 1 });

        // The arrival at 2 does not stop, because the transport to 4 is still to be completed. An
        // arrival at 3 is turned down, and node 4 gives its buff only when the right arrival
        // comes.
        Assert.False(Run.Walk(2).Only<MoveArrivedCommand>().Stop);
        Assert.True(Run.Send(new MoveArrivedOrder { NodeID = 3 }).Only<MoveArrivedCommand>().Stop);
        Assert.Equal(UpdateBuffCommand.Added, Run.Send(new MoveArrivedOrder { NodeID = 4 }).Only<UpdateBuffCommand>().Type);
        Assert.Equal(UpdateBuffCommand.Removed, Run.Walk(3).Only<UpdateBuffCommand>().Type);
        Assert.Equal(4, Execute("172").Only<MoveArrivedCommand>().NodeID);
    }

    [Theory]
    [InlineData("122|1|2|2|0", new[] { 5, 4, 3, 2 }, new[] { 1, 2, 2, 1, 1 })]
    [InlineData("122|0|2|0|1", new[] { 3, 2 }, new[] { 2, 2, 2, 1, 1 })]
    [InlineData("221|0|1|0|2|3|6", new int[0], new[] { 1, 2, 1, 1, 2 })]
    [InlineData("222|0|1|1|1|1|0|4|0", new int[0], new[] { 2, 1, 1, 2, 1 })]
    public void Replacements_reach_the_elements_in_their_scope(string execution, int[] bounds, int[] expected)
    {
        Tables.Row<CfgElementAllTable>(1).Row<CfgElementAllTable>(2).Row<CfgMazePlayerParamTable>(1, new { Value = 2 });
        // One element on each node but the first, all created before the draws are recorded, so
        // that the bounds belong to the execution alone.
        var elements = Map.Nodes.Skip(1).Select(node => Map.CreateElement(1, node)).ToList();
        var drawn = Draws(1, 1);

        Execute(execution);

        // The first case shuffles all five elements and replaces two; the second shuffles the
        // three of the first area and replaces them all. The last two choose their nodes without
        // drawing.
        Assert.Equal(bounds, drawn);
        Assert.Equal(expected, elements.Select(element => element.CID));
    }

    [Fact]
    public void Random_opening_spends_a_shuffle_and_opens_the_first_nodes()
    {
        foreach (var row in new[] { 2, 3, 4 })
            Tables.Row<CfgMazePathNodeTable>(row, new { OpenType = 4 });
        // With 2 and then 1 drawn, the shuffle leaves 4, 2, 3 in place, so the first two, nodes 4
        // and 2, open and 3 stays shut.
        var bounds = Draws(2, 1);
        Execute("203|2|4|2|3");
        Assert.Equal([3, 2], bounds);
        Assert.Equal([1, 2, 4, 10001, 10002], OpenNodes);
    }

    [Fact]
    public void A_change_of_weather_takes_the_buffs_of_the_level_too()
    {
        Tables.Buff(1, 0).Buff(2, 0).Row<CfgMazeLevelTable>(1, new { MazeBuff = 1, Weather = 1, WeatherWeight = 1 })
            .Row<CfgMazeWeatherTable>(1).Row<CfgMazeWeatherTable>(2, new { Buff = 2 });
        // The weather already in force is not offered. Choosing the other removes buff 1, which
        // came from the level and not from the old weather, and leaves buff 2 alone.
        Assert.Equal([2], Execute("149|5").Only<ChooseWeatherCommand>().Weathers);
        Run.Send(new ChooseWeatherOrder { WeatherCid = 2 });
        Assert.Equal(2, Assert.Single(Map.BuffManager.GetAllBuffs(true)).BuffCfg.Id);
    }

    [Fact]
    public void An_arrival_walks_the_elements_there_were_when_it_began()
    {
        Tables.Element(1, nodeRow: 2, "103");
        Run.Send(new MoveToOrder { NodeID = 2 });
        MazeElementVO? added = null;
        // The handler must be in place before the arrival. It adds one element to the node while
        // the first is being executed; had the arrival gone on to it, its own 103 would have
        // removed it as well.
        MazeManager.Instance.RegisterCommandHandler((_, _, command) =>
        {
            if (command is DoExecutionCommand)
                added ??= Map.CreateElement(1, Map.MapPathNodes[2]);
        });

        Assert.True(MazeMapModule.Instance.MoveArrived(Player, new MoveArrivedOrder { NodeID = 2 }));
        Assert.Equal((true, false), (ElementOf(1).IsRemoved, added!.IsRemoved));
    }

    static (int NodeID, bool Stop) Arrival(List<BaseMazeCommand> commands)
    {
        var arrival = commands.Only<MoveArrivedCommand>();
        return (arrival.NodeID, arrival.Stop);
    }
}
