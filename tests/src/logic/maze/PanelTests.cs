/*
 * Opens panels in a running maze, answers them with orders, and checks the commands that come back
 * and the state of the player. A panel is opened by an execution, either from an element on the
 * path or through Execute. The constructor fills the tables and each test then changes single
 * cells. Record and the carried items are copied into the run when Run or Player is first touched,
 * so Carry has to come before that. Draws replaces the random source, so its values must be set
 * before the step that uses them.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class PanelTests : MazeFixture
{
    /// <summary>
    /// Maps the execution that opens a panel to an order that closes it properly. The keys also
    /// feed the theory below, so a new panel is tested by adding one entry.
    /// </summary>
    static readonly Dictionary<string, BaseMazeOrder> Answers = new()
    {
        ["100|1"] = new DialogSelectOrder(),
        ["112|1"] = new SelectionPanelEndOrder(),
        ["135|1"] = new ChooseCardOrder { CardCfgIndex = 1 },
        ["144|1"] = new EndJudgeOrder { Success = true },
        ["145|1"] = new TurnTableEndOrder { CardCfgIndex = 1 },
        ["148|1"] = new WishOrder { WishCid = 1 },
        ["157|1"] = new SubmitItemOrder(),
        ["166|1|50"] = new DollReviveOrder { DollIDs = [5] },
        ["183|1"] = new ScreenSwitchFinishOrder { ScreenSwitchID = 1 },
        ["195|1"] = new QTEOrder { PlayCount = 1 },
        ["196|1"] = new EndClockOrder { Index = 1 },
    };

    /// <summary>
    /// Uses the same keys as the answers. A panel without an entry skips this check. The values
    /// point just outside what is on offer, such as wish 2 where row 1 is the sole wish, or clock
    /// index 3 where the positions end at 2.
    /// </summary>
    static readonly Dictionary<string, BaseMazeOrder> BadAnswers = new()
    {
        ["112|1"] = new SelectionPanelEndOrder { SelectIndex = -1 },
        ["135|1"] = new ChooseCardOrder { CardCfgIndex = 2 },
        ["145|1"] = new TurnTableEndOrder(),
        ["148|1"] = new WishOrder { WishCid = 2 },
        ["157|1"] = new SubmitItemOrder { ItemIds = [1] },
        ["166|1|50"] = new DollReviveOrder { DollIDs = [99] },
        ["183|1"] = new ScreenSwitchFinishOrder { ScreenSwitchID = 2 },
        ["195|1"] = new QTEOrder { PlayCount = 2 },
        ["196|1"] = new EndClockOrder { Index = 3 },
    };

    /// <summary>
    /// Runs before each test, as the test class is created anew for each one.
    /// </summary>
    public PanelTests() => Tables.WithEveryPanel();

    public static TheoryData<string> Openers => [.. Answers.Keys];

    [Theory, MemberData(nameof(Openers))]
    public void A_panel_blocks_moves_and_other_panels_until_it_is_answered_and_then_runs_its_services(string opener)
    {
        Tables.Element(1, nodeRow: 2, opener);
        Assert.True(Run.Walk(2).Only<MoveArrivedCommand>().Stop);
        AssertRefused(new MoveToOrder { NodeID = 3 });
        // A second panel must not open over the first. The execution is ignored without any
        // command.
        Assert.Empty(Execute("144|1"));
        // The refusal must leave the panel open, because the proper answer that follows still has
        // to be accepted.
        if (BadAnswers.TryGetValue(opener, out var bad))
            AssertRefused(bad);

        Assert.True(Run.Accepts(Answers[opener]));

        // Exactly 1 shows that the service ran once, and not for the bad answer too.
        Assert.Equal(1, Player.GetPlayerParam(1));
        Assert.Null(Player.OccupiedElement);
        // The same move was refused above, so the panel itself was the obstacle.
        Assert.True(Run.Accepts(new MoveToOrder { NodeID = 3 }));
    }

    [Fact]
    public void A_dialog_leads_through_a_selection_to_a_shop_whose_goods_complete_an_objective()
    {
        // Both options of dialog 2 lead to dialog 3, but just option 1 has a service of its own.
        // Dialog 3 then runs service 2, which opens the selection.
        Tables.Element(1, nodeRow: 2, "100|2").Row<CfgElementAllTable>(1, new { ShopList = 1 }).Service(2, "112|1")
            .Row<CfgDialogTable>(2, new { JumpID = "3|3", JumService = "&2" })
            .Row<CfgDialogTable>(3, new { JumpID = 0, JumService = 2 })
            .Row<CfgShopTable>(1, new { ItemRefreshNumber = -1, ItemRefreshCost = "4|5|4|10" })
            .Quest(1, MazeConstant.Target.TYPE_CONDITION_SHOP_COST, "-1|4", 5);
        Record.MainQuests[1] = 0;
        Carry(Crystal, 32);
        Run.Walk(2);
        // Skipping dialog 2 through option 1, the one with a service, gives 5013. Index 2 lies
        // past the two options and gives 5021. Skipping through option 0 works.
        AssertRefused(new DialogSelectOrder { SkipSelectIndexs = [1] }, 5013);
        AssertRefused(new DialogSelectOrder { SelectIndex = 2 }, 5021);
        var keeper = Run.Send(new DialogSelectOrder { SkipSelectIndexs = [0] }).Only<OpenSelectUICommand>().ElementID;
        // The weights are 1 each. Of goods 1, 2, 3 the draw 1 takes good 2, and of the remaining
        // 1, 3 the draw 1 takes good 3. That is the stock of 2 and 3 expected below.
        var bounds = Draws(1, 1, 0, 0);

        var shop = Run.Send(new OpenShopOrder { NpcID = keeper, ShopCid = 1 }).Only<OpenShopCommand>().ShopData;
        Assert.Equal([2, 3], shop.GoodsList);
        var purchase = Run.Send(new ShopBuyOrder { ShopID = shop.ID, Index = 1 });
        // The purchase costs 7 of the 32 crystals and brings two potions. The objective needs 5,
        // so its progress stops at 5 although 7 were spent.
        Assert.Equal((25, 2, 5), (Held(Crystal), Held(Potion), purchase.Only<UploadMainQuestProgressCommand>().FinNum));
        Assert.Equal(5008, Run.Send(new ShopBuyOrder { ShopID = shop.ID, Index = 1 }).Only<ShopBuyCommand>().Code);

        // The one that was left comes first, and then the library starts over.
        Assert.Equal([1, 1], Refresh(1).Only<ShopUpdateCommand>().ShopData.GoodsList);
        // One bound per draw: three goods, two left, one left, and three again after the restart.
        Assert.Equal([3, 2, 1, 3], bounds);
        // The one free refresh is already used, hence 5009. Paid refreshes cost 5, then 10, and
        // then 10 again, which takes the 25 crystals down to 0, so the fourth fails with 5006.
        var codes = new[] { 1, 2, 2, 2, 2, 3 }.Select(type => Refresh(type).Only<ShopRefreshCommand>().Code).ToList();
        Assert.Equal([5009, 0, 0, 0, 5006, 5011], codes);
        Assert.Equal(0, Held(Crystal));

        List<BaseMazeCommand> Refresh(int type) => Run.Send(new ShopRefreshOrder { ShopID = shop.ID, Type = type });
    }

    [Fact]
    public void A_shop_stocks_from_the_first_library_for_the_level_and_never_again_offers_a_limited_good()
    {
        // Both libraries belong to group 1 and suit the level. Good 3 would show that the second
        // one had been used.
        Tables.Row<CfgGoodsLibraryTable>(1, new { RandomRules = 0, SellGoods = "1|2", Weight = "1|1" })
            .Row<CfgGoodsLibraryTable>(2, new { Group = 1, LevelInterval = "1|10", SellGoods = 3, Weight = 1 })
            .Row<CfgGoodsTable>(1, new { IsLimitPurchase = true })
            .Row<CfgShopTable>(1, new { GoodsLibraryId = "1|1", FreeRefreshNumber = 3 });
        Carry(Crystal, 7);
        // Zeros pick the first good that is left, so good 1 would come back after the refresh if
        // it were still in the library.
        Draws();

        var shop = Run.Command("openshop 1").Only<OpenShopCommand>().ShopData;
        Assert.Equal([1], shop.GoodsList);
        Run.Send(new ShopBuyOrder { ShopID = shop.ID, Index = 1 });
        var restocked = Run.Send(new ShopRefreshOrder { ShopID = shop.ID, Type = 1 }).Only<ShopUpdateCommand>().ShopData;

        Assert.Equal([2], restocked.GoodsList);
    }

    [Fact]
    public void An_option_costs_its_own_slice_of_the_prices()
    {
        // Twelve numbers for three options make four each. Option 0 costs 9 crystals, option 1
        // costs 1 crystal and 1 potion, and option 2 costs nothing. With 3 crystals option 0 is
        // out of reach.
        Tables.Row<CfgMazeSelectionTable>(1, new { SelectionName = "a|b|c", ChooseCost = "4|9|0|0|4|1|11|1|0|0|0|0" });
        Carry(Crystal, 3);
        Carry(Potion, 1);
        Execute("112|1");
        AssertRefused(new SelectionPanelEndOrder { SelectIndex = 0 }, 5006);

        var paid = Run.Send(new SelectionPanelEndOrder { SelectIndex = 1 }).Only<ShowRemoveItemNoticeCommand>();

        Assert.Equal([(Crystal, 1), (Potion, 1)], paid.Items.Amounts());
    }

    [Fact]
    public void Departure_submitted_items_must_all_be_there_together_and_match_one_for_one()
    {
        // Submit row 1 asks for three potions and row 2 for two. Two submitted potions must pass
        // over row 1 and match row 2 exactly.
        Tables.Row<CfgSubmitItemTable>(1, new { ItemJudge = "1|2" }).Row<CfgItemTable>(12, new { UseNum = 3, MaxNum = 2 })
            .Row<CfgSubmitServiceTable>(1, new { CoreItem = "11|11|11" })
            .Row<CfgSubmitServiceTable>(2, new { CoreItem = "11|11", TriggerService = PanelTables.Answered });
        Carry(Potion, 3);
        Carry(12, 2);
        Execute("157|1");
        var (potions, tool) = (StackID(Potion), StackID(12));
        // The ids come in pairs of stack and amount. An amount of 0 is refused, and so are two
        // pairs of 2 that each fit the stack of 3 but not together.
        AssertRefused(new SubmitItemOrder { ItemIds = [potions, 0] }, 5006);
        AssertRefused(new SubmitItemOrder { ItemIds = [potions, 2, potions, 2] }, 5006);
        AssertRefused(new SubmitItemOrder { ItemIds = [tool, 1, tool, 1] }, 5006);

        Run.Send(new SubmitItemOrder { ItemIds = [potions, 1, potions, 1] });

        Assert.Equal((1, 1), (Held(Potion), Player.GetPlayerParam(1)));
    }

    [Fact]
    public void Departure_one_wish_of_each_type_is_offered_except_of_a_type_without_weight()
    {
        Tables.Row<CfgMazeWishTable>(2, new { GroupId = 1, Type = 5 })
            .Row<CfgMazeWishTable>(3, new { GroupId = 1, Type = 3, Weight = 4 })
            .Row<CfgMazeWishTable>(4, new { GroupId = 1, Weight = 2 });
        // Rows 1 and 4 share a type with the weights 1 and 2, so the bound is 3 and the draw 1
        // falls on row 4. Row 3 is alone with weight 4. Row 2 has no weight and causes no draw.
        var bounds = Draws(1);
        Assert.Equal([4, 3], Execute("148|1").Only<WishCommand>().Wishes);
        Assert.Equal([3, 4], bounds);
    }

    [Fact]
    public void Buffs_change_a_mini_game_before_it_is_shown()
    {
        // & divides the parameters among the effects, so 267 gets 7|50: the area of type 7 grows
        // from 20 to 40 by half its width and ends at 50. For the other game, -1 takes the 3
        // buttons to 2.
        Tables.Buff(1, 0, cells: new { EffectType = "264|266|267", EffectParam = "2&8|3&7|50" }).On(1, BuffTriggerType.ClockStart)
            .Buff(2, 0, cells: new { EffectType = "255|256|257", EffectParam = "-1&1&2|30" }).On(2, BuffTriggerType.QTEStart);

        var clock = Execute("138|2|1|2|2", "196|1").Only<OpenClockCommand>();
        // The clock has to be closed first, because an open panel would keep the next one from
        // opening.
        Run.Send(new EndClockOrder { Index = -1 });
        var game = Execute("195|1").Only<OpenQTECommand>();

        Assert.Equal(3, clock.RetryCount);
        Assert.Equal([20, 50], Assert.Single(clock.MazeClockItems).ClockArea);
        Assert.Equal((2, 1, 2, 30), (game.ButtonCount, game.RetryCount, game.ChangeTimeType, game.ChangeTimeValue));
    }

    [Fact]
    public void A_countdown_pauses_during_a_dialog_and_later_ends_the_run()
    {
        // Service 1 ends the run. Service 2 adds 1 to parameter 2 and so counts the calls of the
        // countdown.
        Tables.Service(1, "215", "124|0").Service(2, "133|0|2|1")
            .Row<CfgMazeCountdownTable>(
                1, new { TimeLimit = 5, IntervalService = "1|2|2", RemainService = "1|2", FinishService = 1 });
        Execute("214|1", "100|1");
        // Ten ticks make a second, so this is twice the time limit. The open dialog holds the
        // countdown at 5.
        Run.Wait(100);
        Assert.Equal(5, Player.ToPOD().Countdown!.Countdown);

        Run.Send(new DialogSelectOrder());
        Assert.Empty(Run.Wait(48).OfType<MazeSettlementCommand>());

        // At the ticks 1, 21 and 41, and with one second left.
        Assert.Equal(4, Run.Wait(1).Only<MazeSettlementCommand>().PlayerParams[2]);
    }

    [Fact]
    public void A_gathering_wears_the_best_tool_and_pays_its_steps_as_buffs_changed_them()
    {
        Tables.Row<CfgMazeGatherTable>(
            1, new { ReadingTime = 3, Times = 2, Item = "11|3|50|50", ItemDurableCost = "12|13", DurableCost = "9|1" })
            .Row<CfgItemTable>(12, new { UseNum = 9, Quality = 3 })
            .Row<CfgItemTable>(13, new { UseNum = 9, Quality = 4, UseArea = 4 })
            .Buff(1, BUFF_EFFECT_TYPE_GATHER_NUM_CHANGE, "0|0|1|10").On(1, BuffTriggerType.GatherStart, "0|13")
            .Buff(2, BUFF_EFFECT_TYPE_DURABLE_COST_CHANGE, "50");
        Carry(12, 1);
        Carry(13, 1);
        // 49 passes a chance of 50 and 50 does not, so the first step pays and the second stays
        // empty. 99 still passes the success rate of 100.
        var bounds = Draws(49, 49, 50, 99);

        // Item 13 has the higher quality and is the one worn. A single update shows two uses gone.
        Assert.Equal(2, Execute("138|2|1|2|2", "113|1").Only<UpdateItemCommand>().ItemList[0].usedNum);
        Assert.Empty(Run.Wait(8));
        var step = Assert.Single(Run.Wait(1).Only<GatherStepRewardsCommand>().Items);
        Assert.Equal((8, 1), (step.Num, step.CustomType));
        Assert.Empty(Run.Wait(10).Only<GatherStepRewardsCommand>().Items);
        Assert.Equal(1, Run.Wait(10).Only<GatherEndedCommand>().EndStatus);
        Assert.Equal((4, 1), (bounds.Count, Player.GetPlayerParam(1)));
    }

    [Fact]
    public void A_gathering_that_is_not_paid_for_draws_nothing_and_fails()
    {
        // The cost is one crystal and none is carried. The random source is replaced merely to
        // record that nobody asks it for a value.
        Tables.Row<CfgMazeGatherTable>(1, new { ItemCost = "4|1" });
        var bounds = Draws();
        Execute("113|1");
        Assert.Equal(2, Assert.IsType<GatherEndedCommand>(Assert.Single(Run.Wait(10))).EndStatus);
        Assert.Empty(bounds);
    }
}
