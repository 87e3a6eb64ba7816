/*
 * Exercises listeners on animation frames: how a frame number is stored and marked on the clip,
 * who is called when the clip plays, and what is refused.
 */
namespace Halvrin.Tavrune.Client.Tests.Game.Characters;

public sealed class AnimEventTriggerTests : Engine.Tests.EngineTest
{
    readonly AnimEventTrigger trigger;
    readonly List<string> calls = [];

    /// <summary>
    /// At 30 frames a second the clip of 2 seconds has 60 frames, which is the upper limit in the
    /// cases below.
    /// </summary>
    public AnimEventTriggerTests() => trigger = Spawn("""
        { "Animator": { "controller": { "states": { "walk": { "clip": { "length": 2, "loop": true } } } } } }
        """).Add<AnimEventTrigger>();

    /// <summary>
    /// Frame 0 is stored as 1 and int.MaxValue as the last frame, 60. Frame 57 is still reported as
    /// 57 but marked at 54, that is at 1.8 seconds.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10), InlineData(57, 57, 54), InlineData(60, 60, 60), InlineData(int.MaxValue, 60, 60), InlineData(0, 1, 1)]
    public void A_frame_is_marked_once_and_early_when_near_the_end(int asked, int stored, int marked)
    {
        trigger.AddListener("walk", First, asked);
        trigger.AddListener("walk", Second, asked);
        trigger.AddListener("walk", First, asked);
        Assert.Equal(marked / 30f, Assert.Single(trigger.Get<Animator>()!.Controller!.Clips[0].Events).Time);
        // The step passes an event at 2.0 seconds, yet the loop's remaining 0.02 falls short of
        // frame 1 at 0.033, so nothing fires twice.
        Host.StepSeconds(2.02);
        Assert.Equal([$"first {stored}", $"second {stored}"], calls);
    }

    [Fact]
    public void Removing_a_listener_leaves_the_others_of_that_frame_on_any_character()
    {
        var twin = trigger.SceneObject.Instantiate().Get<AnimEventTrigger>()!;
        twin.AddListener("walk", Second, 1);
        trigger.AddListener("walk", First, 0);
        trigger.AddListener("walk", Second, 1);
        // Frame 0 means frame 1 here too, so only First goes, and both characters still call
        // Second.
        trigger.RemoveListener("walk", First, 0);
        Host.StepSeconds(1);
        Assert.Equal(["second 1", "second 1"], calls);
    }

    [Fact]
    public void An_unknown_clip_or_frame_is_refused()
    {
        trigger.AddListener("run", First, 1);
        trigger.AddListener("walk", First, 61);
        Assert.Equal(["动画名称错误: run", "参数frame错误。clipName：walk, frame：61, totalFrame：60"], TakeErrors());
        Assert.Throws<ArgumentException>(() => trigger.RemoveListener("walk", First, -1));
    }

    void First(SceneObject target, string clip, int frame) => calls.Add($"first {frame}");

    void Second(SceneObject target, string clip, int frame) => calls.Add($"second {frame}");
}
