/*
 * Plays long random games to show that no order can lock the player in, and that a run restored
 * from a save behaves like the one it came from. Each turn sends either an arbitrary order or one
 * that fits the current state, to the main run and to the latest restored copy. At the end both
 * leave the maze, and their settlements must be equal as JSON. The seed fixes the maze and the
 * choice of orders, so a failing case can be repeated.
 */
using System.Reflection;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

/// <summary>A player who sends any order at all, in a maze that holds every kind of panel.</summary>
public class RandomPlayerTests : MazeFixture
{
    /// <summary>
    /// Long enough for about twenty turns that try to save.
    /// </summary>
    const int Turns = 400;

    /// <summary>
    /// The place in the list decides the element id, starting at 1. A new encounter needs no other
    /// change as long as its row exists in the tables.
    /// </summary>
    static readonly string[] Encounters =
    [
        $"106|{Team}", "100|1", "112|1", "113|1", "126|1", "135|1", "144|1", "145|1", "148|1", "149|2", "157|1", "162|0|-40",
        "166|1|0", "176|2|5|1|1", "177|2", "181|1|-1|-1|-1|1", "182|1", "183|1", "193|1", "195|1", "196|1", "202|3", "204|1",
            "208|2",
    ];

    /// <summary>
    /// Left out are the orders that set up the maze, end a fight or leave it. An ended fight comes
    /// from SensibleOrder with the right id, and leaving is kept for the last step.
    /// </summary>
    static readonly Type[] OrderTypes =
    [
        .. MessageTests.Concrete<BaseMazeOrder>().Except(
            [typeof(MazeInitOrder), typeof(EnterMazeOrder), typeof(FightOverOrder), typeof(RequestLeaveMazeOrder)]),
    ];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory, MemberData(nameof(Seeds))]
    public void Is_never_stuck_and_a_run_restored_on_the_way_settles_as_the_unbroken_one(int seed)
    {
        BuildMaze();
        // Orders that name nothing are logged, and must change nothing.
        Tolerate("KeyNotFoundException", "No fight is pending", "err type", "item not found", "un support type", "Stateful",
            "stateful");
        // Two separate sources of chance: the dice choose the orders, and the driver draws for the
        // maze from its own seed. Drawing an order therefore does not shift what the maze rolls.
        var (dice, run) = (new Random(seed), new MazeDriver(seed, Record, new MazeItemPOD { cid = Crystal, num = 500 }).Start());
        MazeDriver? restored = null;
        for (var turn = 0; turn < Turns; turn++)
        {
            // About one turn in twenty tries to go away. A copy is made when the answer holds a
            // save marked as quitting. Otherwise the turn goes on with the catch-up in the other
            // branch. A newer copy replaces the older one.
            if (dice.Next(20) == 0
                && run.Send(new AFKOrder()).OfType<SaveMazeCommand>().FirstOrDefault(save => save.IsQuit) is { } save)
            {
                restored = new(run, save);
                run.Wait(1);
            }
            else
            {
                // Brings the copy to the same frame before both get the next order, since buffs
                // also act on the passing of time.
                restored?.Wait(run.Run.MazeFrame - restored.Run.MazeFrame);
            }

            // The order is read from JSON anew for each run, so the two cannot share an object
            // that one of them changes. It is chosen from the state of the main run, and the copy
            // must accept it in the same way.
            var order = Json(new[] { dice.Next(2) == 0 ? AnyOrder(dice) : SensibleOrder(run.Player, dice) });
            run.Send(JsonHelper.ToObject<BaseMazeOrder[]>(order)![0]);
            restored?.Send(JsonHelper.ToObject<BaseMazeOrder[]>(order)![0]);
        }

        // Needs at least one save during the game, or there is no copy to compare.
        Assert.Equal(Json(Leave(run)), Json(Leave(restored!)));
        // Many arrivals in total, and one among the last hundred commands, show that the player
        // still moves at the end and did not get stuck halfway.
        Assert.True(run.Commands.OfType<MoveArrivedCommand>().Count() > 20);
        Assert.Contains(run.Commands[^100..], command => command is MoveArrivedCommand);
    }

    /// <summary>
    /// Ends the run and expects exactly one settlement.
    /// </summary>
    static MazeSettlementCommand Leave(MazeDriver run) => run.Send(new RequestLeaveMazeOrder()).Only<MazeSettlementCommand>();

    static BaseMazeOrder AnyOrder(Random dice)
    {
        var order = (BaseMazeOrder)Activator.CreateInstance(OrderTypes[dice.Next(OrderTypes.Length)])!;
        // Sets the properties that the order class declares itself, and leaves inherited ones
        // alone.
        foreach (var property
            in order.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            // The first value whose type fits is used. Numbers run from -2 to 6, so they hit
            // existing rows as well as ids just outside them. A property of a type not listed here
            // makes First throw, so such an order needs a new value in this list.
            object[] values = [dice.Next(-2, 7), dice.Next(2) == 0, new[] { dice.Next(30), dice.Next(-1, 3) }, "text"];
            property.SetValue(order, values.First(property.PropertyType.IsInstanceOfType));
        }

        return order;
    }

    /// <summary>The way out of whatever is open, or else a step.</summary>
    static BaseMazeOrder SensibleOrder(MazePlayerVO player, Random dice) => player switch
    {
        { ElementDoll.MoveTo: { } node } => new MoveArrivedOrder { NodeID = node.NodeID },
        { IsWeak: true } => new ReviveOrder { Type = 1 },
        { CurrFightInfo: { } fight } => new FightOverOrder { FightID = fight.FightID, FightResult = dice.Next(1, 6) },
        { CurrDialog: not 0 } => new DialogSelectOrder(),
        { CurrSelectionCID: not 0 } => new SelectionPanelEndOrder(),
        { CardGameCid: not 0 } => new ChooseCardOrder { CardCfgIndex = 1 },
        { CurrJudgeCid: not 0 } => new EndJudgeOrder { Success = true },
        { TurnTableCid: not 0 } => new TurnTableEndOrder { CardCfgIndex = 1 },
        { Wishes: [var wish, ..] } => new WishOrder { WishCid = wish },
        { ChooseWeatherCids: [var weather, ..] } => new ChooseWeatherOrder { WeatherCid = weather },
        { SubmitItemCid: not 0 } => new SubmitItemOrder(),
        { ReviveDollNum: not 0 } => new DollReviveOrder { DollIDs = [player.AllDollVOs[0].ID] },
        { CurrChooseRunes: not null } => new ChooseRuneOrder { Index = 1 },
        { IsStrengthRuneing: true } => new CloseStrengthRuneOrder(),
        { CurrReplaceRunes: not null } => new ReplaceRuneOrder { Replace = true },
        { RuneShop: not null } => new CloseRuneShopOrder(),
        { MazeRuneReMakeVO.CurrChooseRuneList: [] } => new ReMakeRuneOrder(),
        { MazeRuneReMakeVO: not null } => new ReMakeChooseRuneOrder { Index = 1 },
        { ScreenSwitchs: [var first, ..] } => new ScreenSwitchFinishOrder { ScreenSwitchID = first },
        { CurrElementIntroduce: not 0 } => new ElementIntroductionEndOrder(),
        { QTE: not null } => new QTEOrder(),
        { Clock: not null } => new EndClockOrder { Index = 1 },
        { MazeStageStatus: true } => new CloseMazeStageOrder(),
        _ => new MoveToOrder { NodeID = AnyNeighbour(player.CurrPathNode, dice).NodeID },
    };

    /// <summary>
    /// Steps go forward and back alike, so the end of a path is no dead end. The node must have at
    /// least one neighbour, as GetItems refuses an empty list.
    /// </summary>
    static MazePathNodeVO AnyNeighbour(MazePathNodeVO node, Random dice) =>
        dice.GetItems([.. node.FollowPathNodes, .. node.PrePathNodes], 1)[0];

    /// <summary>Every node holds an encounter that, once met, turns into another one at random.</summary>
    void BuildMaze()
    {
        const int anyEncounter = 99;
        var ids = Enumerable.Range(1, Encounters.Length).ToList();
        // After its encounter each element goes on to element 99, which picks the next one. That
        // keeps panels coming when the player walks back over old nodes.
        foreach (var id in ids)
            Tables.Element(id, nodeRow: 1, Encounters[id - 1], "161", $"122|0|{anyEncounter}|0|3");
        // Six rows cover the runes 1 to 6 that the drop table below can hand out.
        foreach (var id in Enumerable.Range(1, 6))
        {
            Tables.Row<CfgMazePathNodeTable>(id, new { DefaultElement = anyEncounter })
                .Row<CfgMazeWeatherTable>(id)
                .Row<CfgRuneTable>(
                    id, new { MaxStrengthenLevel = 99, StrengthenCost = new int[99], RecastPrice = 1, RecastDropId = 1 })
                .Row<CfgRuneTable>(id, new { Quality = id, Attribute = "7|10|5", Buff = 1 });
        }

        // Equal weights make each encounter as likely as the others. Buff 1 strikes by time and by
        // chance, so a copy that differs in its frame or its random state would soon drift away
        // from the main run.
        Tables.InChapter(1).WithEveryPanel()
            .Row<CfgElementAllTable>(
                anyEncounter, new { RandomType = 2, RandomElementID = ids, RandomElementWeight = ids.Select(_ => 1) })
            .Row<CfgMazeInstanceTable>(1, new { ReviveTimes = "999|0|1|1" })
            .Row<CfgRuneDropTable>(1, new { Type = 2, RuneId = "1|2|3|4|5|6", RuneWeight = "1|1|1|1|1|1" })
            .Row<CfgRuneShopTable>(1, new { RuneLibraryDrop = "1|1", RuneLibraryDiscount = "50|80&", RefreshNum = -1 })
            .Buff(1, BUFF_EFFECT_TYPE_DROP, $"{Team}", new { TriggerProbability = 0.5, BuffTime = 9000 })
            .On(1, BuffTriggerType.TimeTrigger, "1000|0");
    }
}
