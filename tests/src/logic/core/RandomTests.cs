/*
 * Pins the numbers that LogicStableRandom gives for a seed, what shuffle and WeightCalculator make
 * of given draws, and how seconds become frames. Rigged replaces the generator where a test needs
 * chosen draws, and its failure on an extra one shows that no more are taken.
 */
namespace Halvrin.Tavrune.Logic.Tests.Core;

public class RandomTests
{
    [Theory]
    [InlineData(0, 10000, new[] { 0, 6118, 1895, 7186, 7366 })]
    [InlineData(12345, 10000, new[] { 8937, 9665, 6347, 7868, 234 })]
    [InlineData(12345, 16, new[] { 1, 12, 0, 10, 0 })]
    public void A_seed_gives_the_sequence_of_the_server(long seed, int bound, int[] expected)
    {
        var random = new LogicStableRandom(seed);
        Assert.Equal(expected, expected.Select(_ => random.randomInt(bound)));
    }

    [Fact]
    public void A_draw_beyond_the_last_whole_run_of_the_bound_is_repeated()
    {
        const int bound = (1 << 30) + 1;
        var (random, twin) = (new LogicStableRandom(7), new LogicStableRandom(7));
        // The bound fits once into the 31-bit range, so draws from it upward are thrown away; the
        // twin has the same seed and shows which ones stay.
        var kept = Enumerable.Range(0, 40).Select(_ => twin.next(31)).Where(draw => draw < bound).ToList();
        Assert.Equal(kept, kept.Select(_ => random.randomInt(bound)));
        Assert.Throws<ArgumentException>(() => random.randomInt(0));
    }

    [Fact]
    public void A_shuffle_removes_the_first_equal_item_and_not_the_drawn_one()
    {
        // The last 7 is drawn but the first goes, which leaves 8, 7 for the second draw.
        Assert.Equal([7, 8, 7], new Rigged(2, 0).shuffle([7, 8, 7]));
        // The last item left is placed without a draw.
        Assert.Equal([5], new Rigged().shuffle([5]));
    }

    /// <summary>
    /// A draw of 2 walks 3 and stops within weight 3; a draw of 3 walks 4 and reaches the next. The
    /// plus one also passes over leading zero weights. Without repeat, the picked weight becomes 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, 2, 0, new[] { 0, 7 })]
    [InlineData(new[] { 3, 7 }, 3, 1, new[] { 3, 0 })]
    [InlineData(new[] { 0, 0, 5 }, 0, 2, new[] { 0, 0, 0 })]
    public void A_weighted_pick_walks_the_draw_plus_one(int[] weights, int draw, int picked, int[] left)
    {
        var picker = new WeightCalculator(new Rigged(draw), weights, repeat: false);
        Assert.Equal(picked, picker.RandomIndex());
        Assert.Equal(left, picker.WeightPool);
        Assert.Equal(-1, new WeightCalculator(new Rigged(), [0, 0], repeat: true).RandomIndex());
    }

    /// <summary>
    /// 2.5 goes to 2 and 7.5 to 8, but 0.35 has no exact fixed-point value and lands just under
    /// 3.5, so it gives 3.
    /// </summary>
    [Theory]
    [InlineData("0.25", 2), InlineData("0.35", 3), InlineData("0.05", 0), InlineData("0.75", 8)]
    public void Seconds_round_to_the_even_frame(string seconds, int frames) =>
        Assert.Equal(frames, TimeUtil.TimeToFrame(10, FixedPoint.Parse(seconds)));

    /// <summary>Gives the listed draws, and fails on one more.</summary>
    sealed class Rigged(params int[] draws) : LogicStableRandom(0)
    {
        readonly Queue<int> _draws = new(draws);

        public override int randomInt(int bound) => _draws.Dequeue();
    }
}
