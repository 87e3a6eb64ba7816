/*
 * Plays the same random gains, losses, removals and uses on the player's bag and on WalkedBag, a
 * plain model, and compares both after each step. WalkedBag keeps its stacks in a SlotMap, so a
 * new stack takes the slot freed last, as the bag must. A second test traces one case by hand,
 * where slot order and age differ.
 */
namespace Halvrin.Tavrune.Logic.Tests.Mazes;

/// <summary>The bag keeps each kind's stacks apart; what it does must stay what a walk over the whole bag would do.</summary>
public class BagTests : MazeFixture
{
    const int Trio = 12;
    const int Single = 13;

    [Theory]
    [InlineData(7), InlineData(19), InlineData(2026)]
    public void Any_mix_of_gains_losses_and_changed_counts_leaves_the_stacks_that_a_walk_over_the_bag_would(int seed)
    {
        Tables.Row<CfgItemTable>(Trio, new { Type = 2, MaxNum = 3 }).Row<CfgItemTable>(Single, new { Type = 2, MaxNum = 1 });
        Carry(Potion, 7, 2);
        var bag = Player.Bag;
        // The model must start from the same stacks in the same order, since later steps address
        // both by index.
        var model = new WalkedBag(Player.Bag.Items.Values.Select(stack => (stack.CID, stack.Num)));
        var random = new Random(seed);
        int[] kinds = [Potion, Trio, Single];

        for (var step = 0; step < 400; step++)
        {
            var cid = kinds[random.Next(kinds.Length)];
            var stacks = bag.Items.Values;
            // A case whose guard fails does nothing in that step, so a loss stays within what is
            // held and no index is drawn from an empty bag.
            switch (random.Next(4))
            {
                case 0:
                    var gain = random.Next(1, 12);
                    Assert.Equal(model.Add(cid, gain), Amounts(bag.AddItem(cid, gain)));
                    break;
                case 1 when bag.CountOf(cid) > 0:
                    var loss = random.Next(1, bag.CountOf(cid) + 1);
                    Assert.Equal(model.Decrease(cid, loss), Amounts(bag.Decrease(cid, loss)));
                    break;
                case 2 when stacks.Count > 0:
                    var gone = random.Next(stacks.Count);
                    model.Remove(gone);
                    bag.Remove(stacks[gone]);
                    break;
                case 3 when stacks.Count > 0:
                    // As a use of a stack does, from outside the bag.
                    var used = random.Next(stacks.Count);
                    // A stack of 1 is left alone, so this change from outside does not produce a
                    // stack of 0.
                    if (stacks[used].Num > 1)
                    {
                        model.Take(used, 1);
                        stacks[used].Num--;
                    }
                    break;
            }

            // The order is compared as well, so both must reuse freed slots alike.
            Assert.Equal(model.Stacks, Amounts(bag.Items.Values));
            Assert.Equal(model.Count(cid), MazeBagModule.Instance.GetItemNum(Player, cid));
        }
    }

    [Fact]
    public void A_stack_made_in_a_freed_place_is_topped_up_before_older_ones_after_it()
    {
        Tables.Row<CfgItemTable>(Trio, new { Type = 2, MaxNum = 3 });
        Carry(Trio, 3, 2);
        Carry(Potion, 1);
        var bag = Player.Bag;
        bag.Remove(bag.StacksOf(Trio)[0]);
        // The 2 is topped up to 3, and the remaining unit makes a new stack in the freed first
        // place.
        bag.AddItem(Trio, 2);
        Assert.Equal([(Trio, 1), (Trio, 3), (Potion, 1)], Amounts(bag.Items.Values));

        // Now both have room, at 1 and 2; the next unit goes to the first place although its stack
        // is newer.
        bag.StacksOf(Trio)[1].Num = 2;
        var changed = bag.AddItem(Trio, 1);

        Assert.Equal([(Trio, 2)], Amounts(changed));
        Assert.Equal([(Trio, 2), (Trio, 2), (Potion, 1)], Amounts(bag.Items.Values));
    }

    static List<(int Cid, int Num)> Amounts(IEnumerable<MazeItemVO> stacks) => [.. stacks.Select(stack => (stack.CID, stack.Num))];

    /// <summary>The bag as the rules first read it: every lookup walks all of it, in slot order.</summary>
    sealed class WalkedBag
    {
        readonly SlotMap<int, Stack> stacks = [];
        int ids;

        public WalkedBag(IEnumerable<(int Cid, int Num)> carried)
        {
            foreach (var (cid, num) in carried)
                New(cid, num);
        }

        public List<(int Cid, int Num)> Stacks => [.. stacks.Values.Select(stack => (stack.Cid, stack.Num))];

        public int Count(int cid) => stacks.Values.Where(stack => stack.Cid == cid).Sum(stack => stack.Num);

        public List<(int, int)> Add(int cid, int num)
        {
            List<Stack> changed = [];
            // Full stacks are skipped and so are not reported as changed.
            foreach (var stack in stacks.Values.Where(stack => stack.Cid == cid && stack.Room != 0))
            {
                var added = Math.Min(stack.Room, num);
                stack.Num += added;
                num -= added;
                changed.Add(stack);
                if (num == 0)
                    return Of(changed);
            }

            // The last pass may take num below zero, which ends the loop: 7 more of Trio make
            // stacks of 3, 3 and 1.
            for (var size = SizeOf(cid); num > 0; num -= size)
                changed.Add(New(cid, Math.Min(num, size)));
            return Of(changed);
        }

        public List<(int, int)> Decrease(int cid, int num)
        {
            // FindAll gives a separate list, so sorting it leaves the slots alone and stacks can
            // be removed inside the loop.
            var own = stacks.Values.FindAll(stack => stack.Cid == cid);
            // The smallest stacks go first. SortExact is not stable, so ties must go through it to
            // come out as in the bag.
            own.SortExact((a, b) => a.Num.CompareTo(b.Num));
            List<Stack> changed = [];
            foreach (var stack in own)
            {
                var taken = Math.Min(stack.Num, num);
                stack.Num -= taken;
                num -= taken;
                // An emptied stack is reported too, with 0: losing 4 from stacks of 3 and 2 gives
                // 0 and then 1.
                changed.Add(stack);
                if (stack.Num == 0)
                    stacks.Remove(stack.Id);
                if (num == 0)
                    break;
            }
            return Of(changed);
        }

        public void Remove(int index) => stacks.Remove(stacks.Values[index].Id);

        public void Take(int index, int num) => stacks.Values[index].Num -= num;

        static int SizeOf(int cid) => MazeItemVO.StackSizeOf(CfgItemTable.Instance.Require(cid));

        static List<(int, int)> Of(List<Stack> changed) => [.. changed.Select(stack => (stack.Cid, stack.Num))];

        Stack New(int cid, int num)
        {
            // Ids grow and are not reused; the place comes from the SlotMap, not from the id.
            var stack = new Stack(++ids, cid) { Num = num };
            stacks.Add(stack.Id, stack);
            return stack;
        }

        sealed record Stack(int Id, int Cid)
        {
            public int Num { get; set; }
            public int Room => SizeOf(Cid) - Num;
        }
    }
}
