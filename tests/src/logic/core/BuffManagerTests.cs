/*
 * Checks how BuffManager stacks, orders, refuses, times and removes buffs, with BuffFixture as the
 * holder. A test writes its rows before it adds buffs by id, then compares what is held and which
 * removals were recorded. Times go in as milliseconds and come back as ticks, so 1000 becomes a
 * LeftTime of 10.
 */
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Logic.Core.BuffRemoveReason;

namespace Halvrin.Tavrune.Logic.Tests.Core;

public class BuffManagerTests : BuffFixture
{
    /// <summary>
    /// Stacks of 2 and 2 meet a maximum of 3. NONE merges them to 3 and restarts the held buff's
    /// own 30 ticks, not the second's 90. OVRERIDE replaces outright. ROUND_OVRERIDE replaces when
    /// the new time is at least what is left, so 30 against 30 replaces and 29 does not; -1 ranks
    /// above a timed buff.
    /// </summary>
    [Theory]
    [InlineData(BUFF_STACK_TYPE_NONE, 3000, 9000, 3, 30, false)]
    [InlineData(BUFF_STACK_TYPE_OVRERIDE, 3000, 1000, 2, 10, true)]
    [InlineData(BUFF_STACK_TYPE_ROUND_OVRERIDE, 3100, 2900, 2, 30, false)]
    [InlineData(BUFF_STACK_TYPE_ROUND_OVRERIDE, 3100, 3000, 2, 30, true)]
    [InlineData(BUFF_STACK_TYPE_ROUND_OVRERIDE, 3100, -1, 2, -1, true)]
    [InlineData(BUFF_STACK_TYPE_ROUND_OVRERIDE, -1, 9000, 2, -1, false)]
    public void A_second_addition_follows_the_stack_type(int type, int first, int second, int stacks, int left, bool replaces)
    {
        Tables.Buff(1, 0, cells: new { StackType = type, StackMaxNumber = 3 });
        Add(1, first, stacks: 2);
        // One tick brings 3100 down to 30, which makes the tie with 3000 exact.
        Manager.Update();

        Assert.Equal(replaces, Add(1, second, stacks: 2) is not null);
        var buff = Assert.Single(Manager.GetAllBuffs(true));
        Assert.Equal((stacks, left), (buff.StackCount, buff.LeftTime));
        Assert.Equal(replaces ? [(1, OVERRIDE)] : [], Removals);
    }

    [Fact]
    public void Buffs_are_held_by_trigger_priority_and_then_by_age()
    {
        foreach (var (id, priority) in new[] { (1, 3), (2, 1), (3, 5), (4, 3) })
            Tables.Buff(id, 0, cells: new { TriggerPriority = priority });
        // Id 5 has no row, so it leaves an error and no buff; 1 and 4 tie at priority 3 and keep
        // their order of arrival.
        AddAll(1, 2, 3, 4, 5);
        Assert.Equal([3, 1, 4, 2], Held);
        Assert.Equal(["BuffManager:buffid is not find:5"], Log.Errors);
    }

    [Fact]
    public void Types_and_groups_override_or_refuse()
    {
        // The newcomer's Group is read at the place given by the held group's Index: 1 overrides
        // the held buff, 2 refuses the newcomer. Buff 4 finds 1 for group 10, and buff 6 finds 2
        // for group 20.
        Tables.Row<CfgBuffGroupRelationTable>(10, new { Index = 1, Group = "0|0|0" })
            .Row<CfgBuffGroupRelationTable>(20, new { Index = 2, Group = "1|0|0" })
            .Row<CfgBuffGroupRelationTable>(30, new { Index = 3, Group = "0|2|0" })
            .Buff(1, 0, cells: new { Type = 1, GroupID = 10 })
            .Buff(2, 0, cells: new { Type = 2, Priority = 1 })
            .Buff(3, 0, cells: new { Type = 2, Priority = 3 })
            .Buff(4, 0, cells: new { Type = 2, Priority = 2, GroupID = 20 })
            .Buff(5, 0, cells: new { Type = 5, GroupID = 20 })
            .Buff(6, 0, cells: new { Type = 2, Priority = 9, GroupID = 30 });

        // 3 overrides 2; 4 overrides 1 although 3 then refuses it; 5 makes the holder immune to 6, which spares 3.
        AddAll(1, 2, 3, 4, 5, 6);

        Assert.Equal([3, 5], Held);
        Assert.Equal([(2, OVERRIDE), (1, OVERRIDE)], Removals);
        Assert.Equal([6], Refusals);
    }

    [Fact]
    public void Resistance_draws_once_for_each_key_until_one_resists_and_ends_with_its_buff()
    {
        var stacking = new { StackType = BUFF_STACK_TYPE_EFFECT, StackMaxNumber = 2 };
        // Two stacks of 0.5 make a sure resistance to type 7, so buff 3 fails on the first draw
        // and the tag's 0.00001 gets none.
        Tables.Buff(1, BUFF_EFFECT_TYPE_BUFF_RESISTANCE, "3|7|0.5", stacking)
            .Buff(2, BUFF_EFFECT_TYPE_BUFF_RESISTANCE, "5|8|0.00001")
            .Buff(3, 0, cells: new { Type = 7, BuffTag = 8 });
        AddAll(1, 1, 2, 3);
        Assert.Equal((3, 1), (Refusals.Single(), Draws.Spent()));
        Assert.Equal((FixedPoint.One, 0), (Manager.BuffTypeResistance[7], Manager.BuffIDResistance.Count));

        Manager.RemoveBuff(1, CLEAN);
        Assert.NotNull(Add(3));
        Assert.Equal((1, FixedPoint.Zero), (Draws.Spent(), Manager.BuffTypeResistance[7]));
    }

    [Theory]
    [InlineData(500, 15), InlineData(-1000, 0)]
    public void A_held_buff_changes_the_duration_of_later_ones(int change, int ticks)
    {
        Tables.Buff(1, BUFF_EFFECT_TYPE_BUFF_TIME, $"1|2|{change}").Buff(2, 0, cells: new { BuffTime = 1000 });
        Add(1);
        var buff = Add(2)!;
        // At -1000 nothing is left of the 1000, so Add returns a buff already removed and no tick
        // runs.
        while (!buff.IsRemoved)
            Manager.Update();
        Assert.Equal((ticks, (2, TIME_OUT)), (Manager.CurrFrame, Removals.Single()));
    }

    [Fact]
    public void Departure_a_buff_whose_removal_uses_up_its_last_firing_is_removed_once()
    {
        Tables.Buff(1, BUFF_EFFECT_TYPE_BUFF_TIME, "1|2|500", new { TriggerMaxNumber = 1 })
            .On(1, BuffTriggerType.BeRemoved, "1|1|-1");
        // The removal itself sets off the one allowed firing, so the limit removes the buff first
        // and DISPEL is not reported as well.
        Manager.RemoveBuff(Add(1)!, DISPEL);
        Assert.Equal([(1, TRIGGER_LIMIT)], Removals);
    }

    [Fact]
    public void Departure_a_buff_that_its_own_addition_uses_up_grants_nothing()
    {
        Tables.Buff(1, BUFF_EFFECT_TYPE_BUFF_TIME, "1|2|500", new { TriggerMaxNumber = 1 }).On(1, BuffTriggerType.AddBuff)
            .Buff(2, 0, cells: new { BuffTime = 1000 });
        Assert.True(Add(1)!.IsRemoved);
        Assert.Equal(10, Add(2)!.LeftTime);
    }

    [Fact]
    public void Departure_a_buff_that_stacks_itself_on_arrival_grants_each_stack_once()
    {
        var cells = new { EffectType = "112|110", EffectParam = "1|2|500&1|1", StackType = 3, StackMaxNumber = 2 };
        Tables.Row<CfgBuffTable>(1, cells).On(1, BuffTriggerType.AddBuff).Buff(2, 0, cells: new { BuffTime = 1000 });
        Add(1);
        // Each stack adds 500 ms: 10 ticks plus two times 5 gives 20, where a stack granted twice
        // would give 25.
        Assert.Equal(20, Add(2)!.LeftTime);
    }
}
