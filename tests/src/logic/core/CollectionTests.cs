/*
 * Pins the order in which SortExact leaves equal items and the slot order of SlotSet and SlotMap,
 * against results worked out by hand. Random lists and a hostile comparer cover the sort's
 * correctness and its cost.
 */
using System.Collections;
using CsCheck;

namespace Halvrin.Tavrune.Logic.Tests.Core;

public class CollectionTests
{
    [Theory]
    [InlineData("559", "cba"), InlineData("595", "bac"), InlineData("5595", "cabd")]
    // One partition of seventeen equal items: the middle goes beside the end, the rest swap pairwise, the middle returns.
    [InlineData("55555555555555555", "aonmlkjpigfedcbhq")]
    public void Equal_items_end_up_where_the_server_puts_them(string priorities, string expected)
    {
        // Names follow the starting places, so the result shows where equal items went: in 559, c
        // trades places with a, giving cba where a stable sort gives cab.
        var items = priorities.Select((priority, i) => (Name: (char)('a' + i), Priority: priority)).ToList();
        items.SortExact((a, b) => b.Priority.CompareTo(a.Priority));
        Assert.Equal(expected, string.Concat(items.Select(item => item.Name)));
    }

    [Fact]
    public void Any_list_comes_out_sorted() => Gen.Int[0, 50].List[0, 300].Sample(items =>
    {
        var expected = items.Order().ToList();
        items.SortExact((a, b) => a.CompareTo(b));
        Assert.Equal(expected, items);
    });

    [Fact]
    public void A_list_that_defeats_every_pivot_is_still_sorted_quickly()
    {
        // Values are fixed only when they are compared, always so that the pivot is among the smallest.
        const int count = 2000;
        var values = Enumerable.Repeat(count, count).ToArray();
        var items = Enumerable.Range(0, count).ToList();
        var (nextValue, candidate, comparisons) = (0, 0, 0);
        items.SortExact((a, b) =>
        {
            comparisons++;
            // A value equal to count means not yet fixed. When two unfixed items meet, one gets
            // the next smallest value, by preference the candidate, which was last seen unfixed
            // and so is probably the pivot. Fixed values stay below count and do not change, so
            // the answers do not contradict each other.
            if (values[a] == count && values[b] == count)
                values[a == candidate ? a : b] = nextValue++;
            candidate = values[a] == count ? a : values[b] == count ? b : candidate;
            return values[a] - values[b];
        });

        Assert.Equal(values.Order(), items.Select(item => values[item]));
        // A quadratic sort would need about two million comparisons; the limit is 100,000.
        Assert.InRange(comparisons, 0, 50 * count);
    }

    [Fact]
    public void A_new_key_takes_the_slot_freed_last()
    {
        var set = new SlotSet<char>("abcd");
        set.Remove('a');
        set.Remove('c');
        // x takes c's slot, b is already held, y takes a's slot and z goes to the end.
        set.UnionWith("xbyz");
        Assert.Equal("ybxdz", string.Concat(set));
    }

    [Fact]
    public void A_walk_survives_changes_and_removals_but_not_additions()
    {
        var map = new SlotMap<int, int> { [1] = 10, [2] = 20, [3] = 30 };
        foreach (var (key, value) in map)
        {
            map[key] = value + 1;
            map.Remove(2);
        }

        Assert.Equal([11, 31], map.Values);
        Assert.Equal(new DictionaryEntry(1, 11), FirstEntryOf(map));
        Assert.Throws<ArgumentException>(() => map.Add(1, 0));
        // The lazy Select needs ToList to run, and its first write adds key 101 during the walk.
        Assert.Throws<InvalidOperationException>(() => map.Select(entry => map[entry.Key + 100] = 0).ToList());

        static DictionaryEntry FirstEntryOf(IDictionary untyped) =>
            untyped.GetEnumerator() is var entries && entries.MoveNext() ? entries.Entry : default;
    }
}
