/*
 * Plays the maze of the sample pack through orders alone, with no client and no battle played out.
 * A driver with a fixed seed walks the nodes, and the returned commands and the bag show what
 * happened. xUnit makes a new instance for a test, so both tests start from a fresh run, and
 * Dispose fails a test that logged an error. The node numbers follow the sample's map, so a change
 * to that map or its rewards must be matched here.
 */
namespace Halvrin.Tavrune.Logic.Tests.Mazes;

/// <summary>The maze of the sample game, played through by the rules alone.</summary>
public sealed class SampleMazeTests : IDisposable
{
    const int Warren = 100;
    const int Crystal = MazeTables.Crystal;
    const int Key = 3100;

    /// <summary>
    /// Created before the run, so that errors from loading and starting count as well.
    /// </summary>
    readonly LogicLog _log = new();
    readonly MazeDriver _run;

    public SampleMazeTests()
    {
        new TestTables().LoadSamplePack();
        _run = MazeDriver.Of(Warren, seed: 7, Player());
        _run.Start();
    }

    public void Dispose() => Assert.Empty(_log.Errors);

    [Fact]
    public void The_warren_is_walked_from_the_entrance_past_every_encounter_to_a_won_settlement_that_a_replay_confirms()
    {
        var snapshot = _run.Snapshot;
        Assert.InRange(snapshot.MazeMapPathNodes.Count, 15, 25);
        Assert.Equal(8, _run.Player.CurrPathNode.NodeID);

        // The chest is locked until the key is fetched from the far branch.
        Assert.Contains(Walk(2, 3, 4), command => command is ShowConditionFailNoticeCommand);
        Assert.Equal(15, Held(Crystal));

        var talk = Walk(3, 2, 8, 16).OfType<OpenDialogueCommand>().Single();
        // The dialogue takes two answers before it pays out 25 crystals and item 3101.
        Assert.True(_run.Accepts(new DialogSelectOrder { SelectIndex = 0 }));
        Assert.True(_run.Accepts(new DialogSelectOrder { SelectIndex = 0 }));
        Assert.Equal((3005, 40, 1), (talk.DialogCID, Held(Crystal), Held(3101)));

        Walk(17);
        Assert.Equal(1, Held(Key));
        var shop = Walk(18).OfType<OpenShopCommand>().Single().ShopData;
        Assert.Equal(2, shop.GoodsList.Count);
        Assert.True(_run.Accepts(new ShopBuyOrder { ShopID = shop.ID, Index = 1 }));
        var spent = Held(Crystal);
        Assert.True(spent < 40);

        // Walks all the way back to the chest at node 4, which uses up the key and pays 60.
        Walk(17, 16, 8, 2, 3, 4);
        Assert.Equal((0, spent + 60), (Held(Key), Held(Crystal)));

        var runes = Walk(5, 12).OfType<OpenChooseRuneCommand>().Single();
        Assert.Equal(3, runes.Runes.Count);
        Assert.True(_run.Accepts(new ChooseRuneOrder { Index = 2 }));
        Assert.Single(_run.Player.Runes);

        Win(Walk(13));
        var result = Walk(14).OfType<MazeSettlementCommand>().Single();
        Assert.True(result.Success);
        Assert.Equal(1, result.FightWinCount);

        // Replays the recorded orders alone. Any state that does not follow from them and the seed
        // would make the two settlements differ.
        var replayed = MazeManager.Instance.VerificationMaze(MazeDriver.MazeID, _run.ForReplay(result.MazeDataOrders));
        Assert.Equal(JsonHelper.ToJson(result), JsonHelper.ToJson(replayed.OfType<MazeSettlementCommand>().Single()));
    }

    [Fact]
    public void A_fight_bars_the_way_until_it_is_won_and_each_node_is_a_step_to_a_neighbour()
    {
        var fight = Walk(9).OfType<StartMazeFightCommand>().Single().FightPOD;
        Assert.Equal((300, 300), (fight.MonsterTeamID, fight.MapID));
        Assert.Equal([300, 301, 302, 303], fight.Attacker!.ArrFightUnitPOD.Select(unit => unit!.MonsterCfgId));
        // Node 10 is refused only because the fight is pending, as the walk below enters it after
        // the win.
        Assert.False(_run.Accepts(new MoveToOrder { NodeID = 10 }));

        Win(_run.Commands);
        Assert.Equal(20, Held(Crystal));
        // Node 12 does not adjoin node 9, so winning does not open it.
        Assert.False(_run.Accepts(new MoveToOrder { NodeID = 12 }));
        Assert.NotEmpty(Walk(10, 11).OfType<StartMazeFightCommand>());
    }

    /// <summary>
    /// Needs at least one node. Checking where the player ends catches a refused step, which would
    /// otherwise surface only in later asserts.
    /// </summary>
    List<BaseMazeCommand> Walk(params int[] nodes)
    {
        var commands = _run.Walk(nodes);
        Assert.Equal(nodes[^1], _run.Player.CurrPathNode.NodeID);
        return commands;
    }

    /// <summary>
    /// Reports a win without fighting. The order must carry the id of the pending fight, so the
    /// last one in the list is taken.
    /// </summary>
    void Win(List<BaseMazeCommand> commands)
    {
        var fight = commands.OfType<StartMazeFightCommand>().Last().FightPOD;
        Assert.True(_run.Accepts(new FightOverOrder { FightID = fight.ID, FightResult = 1 }));
    }

    int Held(int cid) => MazeBagModule.Instance.GetItemNum(_run.Player, cid);

    /// <summary>The four heroes of the sample, as the city's scripts send them.</summary>
    static PlayerPOD Player() => new()
    {
        BaseInfo = new() { pid = Troops.Player, pLv = 1, leaderCid = 300, headIcon = 300, avatarFrame = 1, vip = 0 },
        DollDatas = [.. Enumerable.Range(0, 4).Select(Hero)],
    };

    /// <summary>
    /// Columns 0 to 3 give cids 300 to 303, formation places 1 to 4 and positions 1, 2, 1, 2.
    /// </summary>
    static MazeDollPOD Hero(int column) => new()
    {
        soulCid = 300 + column,
        soulQualityCid = 300 + column,
        dress2DCid = 300 + column,
        dress3DCid = 300 + column,
        lv = 1,
        position = column % 2 + 1,
        formationPos = column + 1,
    };
}
