/*
 * Checks tweens keyed to an owner and the PositionTweener component, frame by frame. A frame lasts
 * a quarter of a second, so a tween of one second takes four steps. The helper Start notes each
 * value and the completion in one list, whose order then shows what ran, when, and how often.
 */
using Halvrin.Tavrune.Engine.Tweens;

namespace Halvrin.Tavrune.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Initializers run in the order they are written, so the host exists before the owner is
    /// created.
    /// </summary>
    readonly HeadlessHost host = new() { FrameSeconds = 0.25 };
    readonly SceneObject owner = new();
    readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Exponential easing is at 1 - 1 / 32 halfway, which gives 31 of 32. A duration of 0 still
    /// waits for a step and then goes straight to the end.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 1, "8 16 24 32 done")]
    [InlineData(Easing.ExponentialOut, 0.5f, "31 32 done"), InlineData(Easing.Linear, 0, "32 done")]
    public void A_tween_steps_to_its_end_and_completes_once(Easing easing, float duration, string expected)
    {
        Start("key", 32, duration, easing);
        // Six steps are more than any of the cases needs, so a second completion would show.
        host.Step(6);
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_tween_that_is_replaced_stopped_or_orphaned_never_completes()
    {
        Start("key", 4);
        host.Step();
        // The same key on the same owner replaces the running tween, whose next value would have
        // been 2.
        var second = Start("key", 40);
        host.Step();
        second.Stop();
        Start("other", 400);
        host.Step();
        owner.DestroyNow();
        host.Step(6);
        // The targets 4, 40 and 400 differ by tens, so that each value of a first quarter names
        // the tween it came from.
        Assert.Equal(["1", "10", "100"], seen);
    }

    [Fact]
    public void A_completion_may_start_its_own_key_again()
    {
        var legs = 0;
        // The completion starts a tween under the key that is just ending. The new one must
        // neither be removed with the old one nor run in the same frame, which with a duration of
        // 0 would never end.
        void Walk() => Tween.Start(owner, "walk", 0f, 1f, duration: 0, _ => legs++, Walk);
        Walk();
        host.Step(3);
        Assert.Equal(3, legs);
    }

    /// <summary>
    /// Half a second is two frames each way, 1 unit per frame. Loop shows 0 where the end would be,
    /// PingPong turns round there, and neither of them finishes.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Once, true, "1 2 done 2 2 2"), InlineData(TweenStyle.Once, false, "1 0 done 0 0 0")]
    [InlineData(TweenStyle.Loop, true, "1 0 1 0 1"), InlineData(TweenStyle.PingPong, true, "1 2 1 0 1")]
    public void A_tweener_follows_its_style(TweenStyle style, bool forward, string expected)
    {
        var tweener = owner.Add<PositionTweener>();
        (tweener.To, tweener.Duration, tweener.Style) = (new Vector3(2, 0, 0), 0.5f, style);
        var finished = 0;
        tweener.Finished.AddListener(() => finished++);
        tweener.Play(forward);
        // Rewind comes after Play because the direction decides where it goes: to 0 for forward,
        // to 2 for backward.
        tweener.Rewind();

        // The count is cleared after each frame, so "done" stands behind the position of the frame
        // in which it was raised.
        for (var i = 0; i < 5; i++, finished = 0)
        {
            host.Step();
            seen.AddRange([$"{owner.Transform.LocalPosition.X}", .. Enumerable.Repeat("done", finished)]);
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    Tween Start(string key, float to, float duration = 1, Easing easing = Easing.Linear) =>
        Tween.Start(owner, key, 0, to, duration, tween => seen.Add($"{tween.Value}"), () => seen.Add("done"), easing);
}
