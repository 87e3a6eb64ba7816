/*
 * Checks the numeric helpers with values that can be worked out by hand: ring clamping, quadratic
 * roots, accelerated motion, rotation and weighted draws.
 */
using Halvrin.Tavrune.Foundation.Maths;

namespace Halvrin.Tavrune.Foundation.Tests;

public class MathTests : HostedTest
{
    /// <summary>
    /// A negative value counts from max + 1: -2 in 2..6 gives 5. -6 in 0..4 would give -1 and is
    /// held at 0, while 7 is held at 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 4, 4), InlineData(-6, 0, 4, 0), InlineData(7, 0, 4, 4), InlineData(1, 2, 6, 6), InlineData(-2, 2, 6, 5)]
    public void A_value_below_the_ring_counts_back_from_its_end(int value, int min, int max, int expected) =>
        Assert.Equal(expected, Mathfe.ClampRing(value, min, max));

    /// <summary>
    /// Only a root above zero counts: x² - 3x has roots 0 and 3 and gives 3. With roots -1 and -2
    /// the call returns false and the root is -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -6, 2), InlineData(1, -5, 6, 2), InlineData(1, -2, 1, 1), InlineData(1, -3, 0, 3), InlineData(1, 3, 2, -1)]
    public void The_earliest_root_is_found(float a, float b, float c, float expected)
    {
        Assert.Equal(expected >= 0, MathUtil.QuadraticMin0(a, b, c, out var root));
        Assert.Equal(expected, root);
    }

    [Fact]
    public void A_mover_accelerates_through_its_stages_and_then_cruises()
    {
        // Reaching speed 10 at 4 per second takes 2.5 s and 12.5 m; the other 2.5 s at full speed
        // add 25 m.
        MoveUtil.JiasuAndYunsu(0, 10, 4, 5, out var single);
        Assert.Equal(new(37.5f, 10, 5, 0), single);

        // 4 m in 2 s, then 6 m in 1 s, then 2 s at 8 m/s.
        using var stages = new List<SAccelerData> { new(0, 4, 2), new(4, 8, 4) }.GetEnumerator() as IEnumerator<SAccelerData>;
        // The enumerator must stand on the first stage before it is handed over.
        stages.MoveNext();
        Assert.True(MoveUtil.MultistageAccelerate(stages, 0, 5, isAccelerate: true, out var staged));
        Assert.Equal(new(26, 8, 5, 0), staged);

        // From rest at acceleration 2, a distance of 9 takes 3, as half of 2 · 3² is 9.
        Assert.Equal(3, MoveUtil.Meettime(9, 0, 2, 0, 0, 0));
        Assert.Equal(10000, MoveUtil.Meettime(9, 1, 2, 0, 2, 0));
        Assert.Single(Host.Errors);
    }

    [Fact]
    public void A_turn_from_forward_to_the_right_is_positive_and_limited_by_its_speed()
    {
        Assert.Equal(90, VectorUtil.AngleOffset(Vectors.Forward, Vectors.Right), tolerance: 1e-3);
        // 60 degrees per second for half a second is 30 degrees. The target's length of 5 must not
        // affect the result.
        var turned = VectorUtil.RotateByAngleVelocity(Vectors.Forward, Vectors.Right * 5, 60, 0.5f);
        Assert.True(VectorUtil.IsInRange(turned, VectorUtil.RotateByAngle(Vectors.Forward, 30), 1e-4f));
    }

    [Fact]
    public void Weights_are_drawn_in_proportion_and_without_repeats_run_out()
    {
        var once = new RandomWeight([0, 5, 0], false);
        // Only index 1 has a weight; once it is drawn, nothing is left and the result is -1.
        Assert.Equal((1, -1), (once.RandomIndex(), once.RandomIndex()));

        SharedRandom.Seed(1);
        var repeating = new RandomWeight([3, 0, 1], true);
        // Index 2 has 1 of 4 parts, so about 1000 of 4000 draws; the seed keeps the count the same
        // in each run.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => repeating.RandomIndex() == 2), 900, 1100);
    }
}
