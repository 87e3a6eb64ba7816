/*
 * Checks the animator helpers against a real controller stepped by the headless host. The
 * constructor mounts the JSON in `States` as an in-memory asset; with no clips, seconds in a state
 * equal its normalized time.
 */
using Halvrin.Tavrune.Engine.Animation;
using Halvrin.Tavrune.Engine.Assets;
using Halvrin.Tavrune.Foundation.Graphics;

namespace Halvrin.Tavrune.Foundation.Tests;

public class AnimatorTests : HostedTest
{
    // A state without a clip lasts one second.
    const string States = """
        {"states": {"idle": {}, "wave": {"when": "Wave"}, "bow": {"when": "Bow"}, "sit": {"when": "StateId", "is": 2}}}
        """;

    readonly Animator animator = new SceneObject().Add<Animator>();

    public AnimatorTests() =>
        animator.Controller = AssetLibrary.Mount(new MemoryAssets().Add("a.controller", States))
            .Load<AnimatorController>("a.controller");

    [Fact]
    public void Only_the_last_trigger_set_through_the_helper_is_followed()
    {
        AnimatorHelper.Instance.SetTrigger(animator, "Wave");
        AnimatorHelper.Instance.SetTrigger(animator, "Bow");
        Host.StepSeconds(0.3);

        // -1 means that the state isn't playing: setting "Bow" withdrew the "Wave" trigger set
        // before it.
        Assert.Equal(-1, animator.GetStateNormalizedTime("wave"));
        Assert.Equal(0.3f, animator.GetStateNormalizedTime("bow"), tolerance: 0.02f);
    }

    [Fact]
    public void A_state_has_ended_at_its_end_or_when_it_is_being_left_after_its_middle()
    {
        Host.StepSeconds(0.6);
        Assert.False(AnimatorUtil.IsAnimationStateEnded(animator, "idle"));

        // At 0.6 "idle" is past its middle but not ended; starting the change to "sit" is what
        // makes it count as ended.
        animator.SetStateId(2);
        Host.Step();
        Assert.True(AnimatorUtil.IsAnimationStateEnded(animator, "idle"));
        Host.StepSeconds(1);
        // "sit" has run its full second; "bow" never played and doesn't prevent the result.
        Assert.True(AnimatorUtil.IsAnimationStateEnded(animator, ["bow", "sit"]));
    }
}
