/*
 * Covers the collections that may be changed while they are walked, the list, map and array
 * extensions, and the reference counters and flags. Most tests make a small collection, change it
 * in an awkward way and compare the whole result. Callbacks write to the inherited `Heard` list
 * where the order of visits matters, and `Host` supplies the frames and the error log.
 */
using System.Collections;
using Halvrin.Tavrune.Foundation.Collections;
using Halvrin.Tavrune.Foundation.Counters;
using Halvrin.Tavrune.Foundation.Flags;

namespace Halvrin.Tavrune.Foundation.Tests;

public class CollectionTests : HostedTest
{
    [Fact]
    public void Changes_during_a_pass_wait_for_its_end_where_removals_go_first()
    {
        var list = new ListDeleteSafe<string> { "a", "b" };
        list.ForeachAll(item =>
        {
            Heard.Add(item);
            list.Remove(item);
            list.Add("new");
            // This removal doesn't cancel the addition before it: removals are carried out first
            // and find no "new" yet. The additions from both steps leave a single entry.
            list.Remove("new");
        });

        AssertHeard("a", "b");
        Assert.Equal((1, "new"), (list.Count, list[0]));
    }

    [Fact]
    public void A_map_drops_the_selected_pairs_and_shows_additions_only_after_the_pass()
    {
        var map = new DirectoryDeleteSafe<int, string> { [1] = "keep", [2] = "drop" };
        map.ForeachAllSelectRemove(pair =>
        {
            // Runs for both pairs, so the same key is added twice in one pass without an error.
            map.Add(3, "new");
            Assert.False(map.ContainsKey(3));
            return pair.Value == "drop";
        });

        Assert.Equal([1, 3], map.Keys.Order());
    }

    [Fact]
    public void A_dynamic_list_enumerates_also_untyped_and_when_all_its_enumerators_are_out()
    {
        // Even numbers go to index 99, which is past the end and so appends, and odd ones to the
        // front: 11 9 7 5 3 1 0 2 4 6 8 10. `RemoveAllFrom(8)` keeps the first eight, and
        // `Remove(9)` takes out the value 9, not an index.
        var list = new DynamicList<int>();
        for (var i = 0; i < 12; i++)
            list.Insert(i % 2 == 0 ? 99 : 0, i);
        list.RemoveAllFrom(8);
        list.Remove(9);
        int[] expected = [11, 7, 5, 3, 1, 0, 2];
        var untyped = ((IEnumerable)list).GetEnumerator();
        Assert.True(untyped.MoveNext());

        // These enumerators are neither disposed nor run to their end, so they stay out. The next
        // enumeration still yields the right items but logs an error.
        for (var i = 0; i < 4; i++)
            list.GetEnumerator();
        Assert.Empty(Host.Errors);
        Assert.Equal(expected, list.Select(item => item).ToList());
        Assert.Equal(["use too much enumerators"], Host.Errors);
    }

    /// <summary>
    /// A negative count is measured from the end: -1 goes up to the last item, -2 stops one before
    /// it. A count that is too large is cut, so 9 from index 3 gives the two items left.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "abcde"), InlineData(2, -1, "cde"), InlineData(0, -2, "abcd")]
    [InlineData(1, 2, "bc"), InlineData(3, 9, "de")]
    public void A_counted_walk_never_runs_past_the_end(int start, int count, string expected)
    {
        "abcde".ToList().ForEach_r(letter => Heard.Add($"{letter}"), start, count);
        Assert.Equal(expected, string.Concat(Heard));
    }

    [Theory]
    [InlineData(-1, false), InlineData(0, true), InlineData(2, true), InlineData(3, false)]
    public void Every_position_of_a_collection_is_a_valid_index(int index, bool isValid) =>
        Assert.Equal(isValid, new int[3].CheckIndex(index));

    [Fact]
    public void A_map_stores_no_declined_value_and_overrides_only_with_a_greater_one()
    {
        var map = new Dictionary<int, string?>();
        map.GetOrNewAddF(1, _ => null);
        Assert.Empty(map);

        // "b" is stored because the key is absent, "a" is smaller and refused, "c" is greater and
        // replaces it.
        Assert.Equal([true, false, true],
            ((string[])["b", "a", "c"]).Select(value => map.Override(1, value, string.CompareOrdinal)));
        Assert.Equal("c", map[1]);
    }

    [Fact]
    public void Arrays_and_linked_lists_are_changed_as_asked()
    {
        // 2 and 4 are neighbours, so a walk that lost its place on removing a node would miss the
        // 4.
        var linked = new LinkedList<int>([1, 2, 4, 3]);
        linked.ForEachRemoveAll(number => number % 2 == 0);

        Assert.Equal([1, 3], linked);
        Assert.Equal(['b', 'c', 'a'], ArrayUtility.Move(['a', 'b', 'c'], 0, 2));
        // Starts at index 1, cuts the count of 9 to the three items left, and breaks the line
        // after every second item.
        Assert.Equal("2,3,\n4,", ((int[])[1, 2, 3, 4]).ToStringD(1, 9, ",", 2));
        // "bb" and "cc" tie on length; the first of them is returned.
        Assert.Equal("bb", EnumerableExt.Max(["a", "bb", "cc"], text => text.Length));
    }

    [Fact]
    public void Referrers_count_once_each_and_a_known_key_is_never_forgotten()
    {
        var counter = new RefCounter<string>();
        counter.AddRef("atlas", "doll");
        counter.AddRef("atlas", "doll");
        Assert.Equal("atlas\nref 1 by:\n\tdoll\n", counter.CountMap["atlas"].ToString());

        // One removal is enough, since adding the same referrer twice counted once.
        Assert.True(counter.RemoveRef("atlas", "doll"));
        Assert.False(counter.RemoveRef("other", "doll"));
        // A known key without referrers has count 0, an unknown one -1. The failed removal of
        // "other" doesn't put it into `ChangedSet` either.
        Assert.Equal((0, -1), (counter.GetRefCount("atlas"), counter.GetRefCount("other")));
        Assert.Equal(["atlas"], counter.ChangedSet);
    }

    [Fact]
    public void A_counted_key_goes_at_zero_and_its_record_starts_afresh()
    {
        var counter = new Counter<string>();
        Array.ForEach(["a", "a"], counter.Add);
        // These five frames pass while "a" is counted; they must not show up in the record of "b",
        // whose `CostFrame` is 2.
        Host.Step(5);
        Assert.Equal([true, true, false], ((string[])["a", "a", "a"]).Select(counter.Remove));

        counter.Add("b");
        Host.Step(2);
        Assert.Equal("Counter has:1\nb:1\n2", counter.ToString((text, info) => text.Append(info.CostFrame)));
    }

    [Fact]
    public void Departure_a_flag_counts_until_it_is_released_and_removing_a_clear_bit_leaves_it_clear()
    {
        var any = new FlagOr(false);
        var flag = any.GetBool(true);
        Assert.True(any);
        flag.Release();
        // A repeated release is allowed and leaves the combined flag false.
        flag.Release();
        Assert.False(any);

        // Bit 1 is clear in 0101 and must stay so. Toggling the bits with XOR would set it and
        // give 0110.
        Assert.Equal(0b0100, 0b0101.RemoveFlag(0b0011));
        Assert.Equal(FileShare.Read, FileShare.ReadWrite.RemoveFlag(FileShare.Write | FileShare.Delete));
    }
}
