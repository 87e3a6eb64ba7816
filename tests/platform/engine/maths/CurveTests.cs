/*
 * Checks curve easing and wrapping, and spring damping, against values worked out by formula.
 */
namespace Halvrin.Tavrune.Engine.Tests.Maths;

public sealed class CurveTests
{
    /// <summary>
    /// At a quarter of the way, 3s² - 2s³ is 0.15625, times 10 gives 1.5625. PingPong turns 2.5
    /// back to 1.5, and Loop takes -0.5 there too.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 0.5f, 1.5625f), InlineData(CurveWrap.Clamp, 2.5f, 10)]
    [InlineData(CurveWrap.Loop, 2.5f, 1.5625f), InlineData(CurveWrap.PingPong, 2.5f, 8.4375f)]
    [InlineData(CurveWrap.Loop, -0.5f, 8.4375f)]
    public void Flat_keys_give_a_smooth_step_that_wraps(CurveWrap wrap, float time, float expected)
    {
        var curve = Curve.Eased(0, 0, 2, 10);
        curve.WrapBefore = curve.WrapAfter = wrap;
        Assert.Equal(expected, curve.ValueAt(time), 1e-4);
    }

    [Fact]
    public void A_damped_step_follows_the_critically_damped_spring()
    {
        var (value, velocity) = (1f, 0f);
        for (var i = 0; i < 50; i++)
            value = Scalar.Damp(value, 0, ref velocity, smoothTime: 1, delta: 0.02f);
        // Fifty steps of 0.02 make one second, where the exact spring gives (1 + 2)e^-2.
        Assert.Equal(3 * Math.Exp(-2), value, 1e-4);
    }
}
