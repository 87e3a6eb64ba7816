/*
 * Tests the timers that run on the host's frames, TimerComponent, ModuleTimer and UTimer, and
 * CTimerMng, which its test updates by hand. Counters are added first, stepping the host runs the
 * passes, and AssertHeard compares what the handlers wrote, in order.
 */
using Halvrin.Tavrune.Foundation.Countdowns;
using Halvrin.Tavrune.Foundation.Timing;

namespace Halvrin.Tavrune.Foundation.Tests;

public class TimerTests : HostedTest
{
    readonly TimerComponent timer = new SceneObject().Add<TimerComponent>();

    /// <summary>
    /// CurrentFrame is read when the handler fires and does not yet count the running pass, so 1 is
    /// added to name it.
    /// </summary>
    Action NotePass => () => Heard.Add($"{timer.CurrentFrame + 1}");

    [Fact]
    public void A_counter_fires_only_once_its_interval_is_exceeded()
    {
        Host.FrameSeconds = 0.25;
        timer.AddRender(0.5f, NotePass, loop: true);
        timer.AddDelayCall(3, NotePass);
        // After three frames 0.75 exceeds 0.5 and 0.25 is carried over. Frame 4 brings exactly
        // 0.5, which is not enough, and frame 5 fires again. The delay of 3 frames is exceeded in
        // frame 4.
        Host.Step(7);

        AssertHeard("3", "4", "5", "7");
    }

    [Fact]
    public void A_looping_counter_that_fell_behind_catches_up_once_a_pass()
    {
        timer.AddRender(0.1f, NotePass, loop: true);
        Host.FrameSeconds = 0.32;
        // 0.32 is worth three intervals, but each pass fires once and takes off 0.1. About 0.22,
        // 0.12 and 0.02 remain, so the short frames 2 and 3 make up the rest.
        Host.Step();
        Host.FrameSeconds = 0.001;
        Host.Step(5);

        AssertHeard("1", "2", "3");
    }

    [Fact]
    public void A_failing_handler_is_logged_and_one_added_by_a_handler_runs_in_the_same_pass()
    {
        timer.AddDelayCall(0, () => throw new InvalidOperationException("broken"));
        timer.AddDelayCall(0, () => timer.AddDelayCall(0, NotePass));
        Host.Step(3);

        AssertHeard("1");
        Assert.StartsWith("Error occurred in timer. Message : broken\n", Assert.Single(Host.Errors));
    }

    [Fact]
    public void Departure_adding_and_removing_twice_in_one_frame_cancels_both()
    {
        var handler = Note("fired");
        for (var i = 0; i < 2; i++)
        {
            timer.AddDelayCall(1, handler);
            // Has to find the counter by its handler although no pass has run since it was added.
            timer.RemoveRender(handler);
        }
        Host.Step(3);

        AssertHeard();
    }

    [Fact]
    public void A_closing_window_cancels_all_its_delayed_calls_and_nobody_elses()
    {
        var (window, handler) = (new object(), Note("window"));
        ModuleTimer.AddDelayCall(window, 2, handler);
        ModuleTimer.AddTimeDelayCall(window, 0.1f, handler);
        ModuleTimer.AddDelayCall(this, 2, Note("other"));
        ModuleTimer.DeleteAllDelayCall(window);
        Host.StepSeconds(1);

        AssertHeard("other");
    }

    [Theory]
    [InlineData(false, 1), InlineData(true, 0)]
    public void Removing_all_spares_the_looping_counters_unless_told_otherwise(bool includeInfinite, int calls)
    {
        timer.AddRender(TimerComponent.EveryFrame, Note("loop"), loop: true);
        timer.AddDelayCall(0, Note("once"));
        timer.RemoveAllRender(includeInfinite);
        Host.Step();

        AssertHeard([.. Enumerable.Repeat("loop", calls)]);
    }

    [Fact]
    public void Removing_all_from_a_handler_skips_none_of_the_counters_it_spares()
    {
        var first = Note("first");
        timer.AddRender(TimerComponent.EveryFrame, first, loop: true);
        timer.AddRender(TimerComponent.EveryFrame, () =>
        {
            // Takes away a counter in front of the running one; the last counter must still get
            // its turn in this pass.
            timer.RemoveRender(first);
            timer.RemoveAllRender(includeInfinite: false);
        }, loop: true);
        timer.AddRender(TimerComponent.EveryFrame, Note("last"), loop: true);
        Host.Step(2);

        AssertHeard("first", "last", "last");
    }

    [Fact]
    public void A_repeating_countdown_repeats_once_an_update_and_a_stopped_one_ends_silently()
    {
        var manager = new CTimerMng();
        manager.AddTimerRepeat(0.5f, 3, index => Heard.Add($"{index}"), Note("done"));
        manager.Stop(manager.AddTimer(0.5f, Note("stopped")));

        // The first update covers four intervals but fires index 0 alone. The sequence is lazy, so
        // the updates run while Assert.Equal compares them.
        Assert.Equal([false, false, false, true], ((float[])[2, 0.25f, 0.25f, 0.5f]).Select(manager.Update));
        AssertHeard("0", "1", "2", "done");
    }

    [Fact]
    public void The_fixed_step_timer_sleeps_while_it_has_nothing_to_do()
    {
        // The second round shows that adding a timer wakes the component that went to sleep.
        foreach (var round in (string[])["first", "second"])
        {
            UTimer.AddTimer(0.1f, Note(round));
            Host.StepSeconds(0.2);
            AssertHeard(round);
            Assert.False(UTimer.instance.Enabled);
        }
    }
}
