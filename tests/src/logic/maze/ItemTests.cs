/*
 * Checks the bag and what fills it: stacking, costs, sales, conversions, objectives and drop
 * libraries. A test sets the potion and crystal counts with Carry, an execution or a developer
 * command, then goes through the bag, its module or an order, and reads the counts back. Draws
 * records the bound of each random draw, so the drop tests pin down how often and over what total
 * the dice are thrown as well as the result. Amounts are cut to whole numbers, which the odd
 * counts are chosen to show.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Tests.Mazes;

public class ItemTests : MazeFixture
{
    [Theory]
    [InlineData(new[] { 3 }, 9, new[] { 5, 5, 2 }), InlineData(new[] { 3 }, 2, new[] { 5 })]
    [InlineData(new[] { 7 }, 2, new[] { 5, 4 })]
    [InlineData(new[] { 5, 2 }, -4, new[] { 3 }), InlineData(new[] { 5, 5, 2 }, -7, new[] { 5 })]
    public void Stacks_are_topped_up_in_order_and_emptied_from_the_smallest(int[] before, int change, int[] after)
    {
        // A stack holds five. Seven in one stack is over that, and adding two splits the nine into
        // 5 and 4. Taking 4 from 5 and 2 empties the 2 first and then takes 2 from the 5.
        Carry(Potion, before);
        var first = StackID(Potion);
        // Decrease expects a positive amount, so the sign is turned. The discard is there because
        // a conditional expression cannot stand as a statement.
        _ = change > 0 ? Player.Bag.AddItem(Potion, change) : Player.Bag.Decrease(Potion, -change);
        Assert.Equal(after, Stacks(Potion));
        Assert.Equal(first, StackID(Potion));
    }

    [Fact]
    public void Amounts_given_as_pairs_or_as_a_map_are_split_into_stacks_before_a_gain_bonus_raises_each()
    {
        Player.ItemGetNumAdds[Potion] = 2;
        MazeBagModule.Instance.AddItems(Player, Potion, 7);
        MazeBagModule.Instance.AddItems(Player, [Potion, 7]);
        // Nine by the count, then five and two each raised by two.
        Assert.Equal(9 + 7 + 4, Held(Potion));

        var bag = MazeBagModule.Instance;
        // A repeated item is summed before it is compared: 10 + 10 is just the 20 held, and 21 is
        // too many. Checking each pair alone would let both through.
        Assert.True(bag.HasEnoughItem(Player, [Potion, 10, Potion, 10]));
        Assert.False(bag.HasEnoughItem(Player, [Potion, 10, Potion, 11]));
        bag.RemoveItems(Player, new SlotMap<int, int> { [Potion] = 12 });
        bag.RemoveItems(Player, new MazeRawItemPOD(Potion, 3));
        // 20 - 12 - 3; the gain bonus has no effect on what is taken.
        Assert.Equal(5, Held(Potion));
    }

    [Fact]
    public void Departure_taking_more_than_is_held_leaves_the_bag_alone()
    {
        Carry(Potion, 5, 2);
        var error = Assert.Throws<InvalidOperationException>(() => Player.Bag.Decrease(Potion, 9));
        // The number in the message is the shortfall, 9 - 7, not the amount asked for. The check
        // comes before any stack is touched, so both stacks stay as they were.
        Assert.Equal("not enough num itemCid:11,itemNum:2", error.Message);
        AssertRefused(new UseItemOrder { ItemID = StackID(Potion), Num = 8 }, 5006);
        Assert.Equal([5, 2], Stacks(Potion));
    }

    [Fact]
    public void Using_an_item_pays_its_cost_and_shows_its_drops_with_the_bonuses()
    {
        // The potion costs a further potion to use, so one use takes two. While it is carried, its
        // own buff adds 2 crystals to each gain.
        Tables.Row<CfgEffectTypeTable>(1, new { AwardType = 1 }).Gift(1, Crystal, 3)
            .Row<CfgItemTable>(Potion, new { EffectTypeID = 1, EffectTypeParam = 1, UseCostIDNum = "11|1", Buff = 1 })
            .Buff(1, BUFF_EFFECT_TYPE_ITEM_GET_NUM_ADD, "4|2").Buff(2, BUFF_EFFECT_TYPE_ITEM_GET_NUM_PERCENT_ADD, "4|50|0");
        Carry(Potion, 4);
        Execute("138|2|2");
        // Without a number the order fails with 5020 even though the item is unknown too, so the
        // number is checked first. Three uses would need six potions, and four are held.
        AssertRefused(new UseItemOrder { ItemID = 99 }, 5020);
        AssertRefused(new UseItemOrder { ItemID = 99, Num = 1 }, 5002);
        AssertRefused(new UseItemOrder { ItemID = StackID(Potion), Num = 3 }, 5006);

        // The second use takes the last potion, and its flat bonus goes with it.
        Assert.Equal([[(Crystal, 7)], [(Crystal, 4)]], [Use(), Use()]);

        (int, int)[] Use() =>
            Run.Send(new UseItemOrder { ItemID = StackID(Potion), Num = 1 }).Only<ShowGetItemNoticeCommand>().Items.Amounts();
    }

    [Fact]
    public void Departure_selling_takes_only_what_is_sold_and_only_when_it_pays()
    {
        Carry(Potion, 4);
        Carry(Crystal, 1);
        // A crystal brings nothing when sold, so the order is refused and the one held remains.
        // Each potion brings ten, which gives 11 after one and 41 after all four.
        AssertRefused(new SellItemOrder { ItemID = StackID(Crystal), Num = 1 });
        Run.Send(new SellItemOrder { ItemID = StackID(Potion), Num = 1 });
        Assert.Equal((3, 11, -1), (Held(Potion), Held(Crystal), Player.Rewards[Potion]));
        Run.Send(new SellItemOrder { ItemID = StackID(Potion), Num = 3 });
        // Counting the stacks shows that no empty stack is left behind.
        Assert.Equal((0, 41), (Player.Bag.StacksOf(Potion).Count, Held(Crystal)));
    }

    [Theory]
    [InlineData(0, 0), InlineData(1, 0), InlineData(5, 2)]
    public void Departure_a_conversion_copes_with_nothing_to_take_or_to_give(int potions, int crystals)
    {
        // Half the potions come back as crystals, cut to a whole number: 5 gives 2, and 1 gives
        // none. The potions are taken even then.
        Tables.Buff(1, BUFF_EFFECT_TYPE_CONVERT_ITEM, "11|4|50").On(1, BuffTriggerType.AddBuff);
        Run.Command($"additem 11 {potions}");
        Execute("138|2|1");
        Assert.Equal((0, crystals), (Held(Potion), Held(Crystal)));
    }

    [Fact]
    public void An_objective_on_the_bag_follows_it_until_it_is_reached()
    {
        Tables.Quest(1, MazeConstant.Target.TYPE_CHECK_HAS_ITEM, "11", 3).Gift(1, Potion, 2);
        Record.MainQuests[1] = 0;
        // The bag goes to 2, 1 and 3 potions, and each change is reported, downwards as well. At 3
        // the objective is reached, so emptying the bag afterwards brings no fourth report.
        var reports = Execute("114|1", "117|11|1", "114|1", "139|11").OfType<UploadMainQuestProgressCommand>();
        Assert.Equal([2, 1, 3], reports.Select(report => report.FinNum));
    }

    [Theory]
    [InlineData("", "1|0", new[] { 10000, 10000, 10000, 10000, 10000, 10000 }, new[] { Crystal })]
    [InlineData("1|2", "", new[] { 3, 2 }, new[] { Crystal, Potion })]
    public void A_library_without_repeats_gives_each_entry_once(string weights, string rates, int[] bounds, int[] items)
    {
        // With rates, both entries are rolled in each of the three rounds, six draws, but a winner
        // is given once. With weights, a taken entry leaves the total, 3 then 2, and the third
        // round has nothing left to draw from.
        Tables.Row<CfgDropLibMazeTable>(
            1,
            new { LoopCount = 3, RandomIds = "4|11", RandomType = "2|2", RandomCount = "1|1", Weights = weights, Rates = rates });
        var drawn = Draws();
        Assert.Equal(items, MazeDropModule.Instance.GetDrop(Player, 1).Select(item => item.CID));
        Assert.Equal(bounds, drawn);
    }

    [Fact]
    public void A_win_below_the_cap_is_given_whole_and_the_next_one_is_drawn_again()
    {
        Tables.Row<CfgItemTable>(Potion, new { DropMaxNum = 5 }).Row<CfgDropLibMazeTable>(
            1,
            new { LoopCount = 2, Repeat = true, RandomIds = "11|4", RandomType = "2|2", RandomCount = "3|1", Weights = "4|1" });
        // Four of the five allowed are already had, so the first win of 3 is still given and
        // carries the count to 7. In the second round the potion is drawn again, rejected, and the
        // draw repeated over the remaining weight of 1.
        Record.ItemDropGetCnts[Potion] = 4;
        var bounds = Draws();

        Assert.Equal([(Potion, 3), (Crystal, 1)], MazeDropModule.Instance.GetDrop(Player, 1).Amounts());
        Assert.Equal([5, 5, 1], bounds);
        Assert.Equal((7, 3), (Player.ItemDropGetCnts[Potion], Player.MazeItemDropGetCnts[Potion]));
    }

    [Fact]
    public void A_filter_and_extra_libraries_join_a_drop_and_a_library_within_itself_ends()
    {
        // Library 3 draws itself at a rate of 1, so only a limit on the nesting can end it. The
        // log line shows that the limit was reached.
        Tables.Gift(1, Crystal, 1).Gift(2, Crystal, 2).Gift(3, Crystal, 3).Condition(1, type: 1, subType: 1, "", "<", 0)
            .Row<CfgDropLibMazeFilterTable>(
                1, new { DropLibMazeId = 1, ConditionId = "1|0|0", ControlType = "2|1|2", ExDropLibMazeId = "3|2|3" })
            .Row<CfgDropLibMazeTable>(3, new { LoopCount = 1, RandomIds = 3, RandomType = 1, RandomCount = 1, Rates = 1 })
            .Buff(1, BUFF_EFFECT_TYPE_EX_DROP, "1|3");
        Execute("138|2|1");

        Assert.Equal([1, 2, .. Enumerable.Repeat(3, 101)], MazeDropModule.Instance.GetDrop(Player, 1).Select(item => item.Num));
        AssertLogged("Recursion exists. dropID = 3");
    }
}
