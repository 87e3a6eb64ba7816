/*
 * Checks the named events of `EventController` and the typed events built on `EventBase`. Named
 * handlers are added to a fresh controller for each test and fired at once on the caller's thread,
 * while typed events sent with `TriggerAsync` wait for the host to step. What the handlers receive
 * ends up in `Heard`.
 */
using Halvrin.Tavrune.Foundation.Events;

namespace Halvrin.Tavrune.Foundation.Tests;

public class EventControllerTests : HostedTest
{
    readonly EventController events = new();

    sealed class Signal : EventBase<Signal>
    {
        public string Text = "";
    }

    [Fact]
    public void All_handlers_of_a_name_share_one_type_and_the_name_goes_with_the_last()
    {
        Action<string> handler = Heard.Add;
        events.AddEventListener("loaded", handler);

        // `Note` gives an `Action` without parameters, which doesn't match the `Action<string>`
        // already under this name, so adding and removing it both throw.
        Assert.Throws<EventException>(() => events.AddEventListener("loaded", Note("")));
        Assert.Throws<EventException>(() => events.RemoveEventListener("loaded", Note("")));
        // The argument is an int where the handler takes a string. `isLog: false` keeps the firing
        // out of the log, which must be empty at the end.
        Assert.Throws<EventException>(() => events.TriggerEvent("loaded", 1, isLog: false));
        events.TriggerEvent("loaded", "atlas", false);
        events.RemoveEventListener("loaded", handler);

        AssertHeard("atlas");
        Assert.False(events.ContainsEvent("loaded"));
        Assert.Empty(Host.Log);
    }

    [Fact]
    public void A_failing_handler_ends_a_firing_with_two_arguments_but_not_one_with_three()
    {
        events.AddEventListener<int, int>("two", (_, _) => throw new TimeoutException());
        events.AddEventListener<int, int>("two", (_, _) => Heard.Add("two"));
        events.AddEventListener<int, int, int>("three", (_, _, _) => throw new TimeoutException());
        events.AddEventListener<int, int, int>("three", (_, _, _) => Heard.Add("three"));

        // With two arguments the exception reaches the caller and the second handler doesn't run;
        // with three it is logged and the second handler still runs.
        Assert.Throws<TimeoutException>(() => events.TriggerEvent("two", 1, 2));
        events.TriggerEvent("three", 1, 2, 3);
        Host.StepUntil(() => Host.Errors.Any(line => line.Contains("[EXCEPT]")));

        AssertHeard("three");
    }

    [Fact]
    public void Cleaning_up_keeps_only_the_permanent_events()
    {
        events.AddEventListener("A", Note("A"));
        events.AddEventListener("B", Note("B"));
        events.MarkAsPermanent("A");
        events.Cleanup();

        Assert.Equal(["A"], events.TheRouter.Keys);
    }

    [Fact]
    public void Deferred_events_fire_once_each_even_when_one_fails()
    {
        Signal.AddEventListener(signal => Heard.Add(signal.Text == "bad" ? throw new TimeoutException() : signal.Text));
        // The helper joins its thread, so all three events are waiting, in order, before the first
        // step.
        OnAnotherThread(() => Array.ForEach(["first", "bad", "last"], text => new Signal { Text = text }.TriggerAsync()));

        Host.Step();
        AssertHeard("first");
        // "bad" throws within these steps and leaves one error, without holding back "last".
        Host.Step(3);
        AssertHeard("last");
        Assert.Single(Host.Errors);
    }
}
