/*
 * Pins down the two ways to deliver an event: Fire queues it for a tick, FireNow runs the handlers
 * inside the call. Events come from a pool and return to it cleared after delivery, so a handler
 * may not keep one. The tests note what handlers see in Heard and check order, nesting, changes of
 * subscription during delivery, and failures.
 */
namespace Halvrin.Tavrune.Framework.Tests;

public class EventTests : FrameworkTest
{
    sealed class Ping : GameEvent<Ping>
    {
        public int Number { get; private set; } = -1;

        public List<int>? Items { get; set; }

        /// <summary>
        /// The number is set after Acquire because a pooled instance comes back with its initial
        /// values.
        /// </summary>
        public static Ping Of(int number)
        {
            var ping = Acquire();
            ping.Number = number;
            return ping;
        }
    }

    sealed class Pong : GameEvent<Pong>;

    [Fact]
    public void Queued_events_arrive_in_order_in_the_next_tick_and_those_they_fire_in_the_one_after()
    {
        Note<Ping>(ping => $"ping {ping.Number}");
        Events.Subscribe<Pong>(_ => Events.Fire(null, Ping.Of(3)));
        Events.Fire(null, Ping.Of(1));
        Events.Fire(null, Pong.Acquire());
        var other = new Thread(() => Events.Fire(null, Ping.Of(2)));
        other.Start();
        // Waiting for the thread fixes the queue as ping 1, pong, ping 2, so the order can be
        // asserted.
        other.Join();
        AssertHeard();

        Host.Step();
        AssertHeard("ping 1", "ping 2");
        Host.Step();
        AssertHeard("ping 3");
    }

    [Fact]
    public void Immediate_events_nest_and_each_returns_to_the_pool_cleared()
    {
        var outer = Ping.Of(2);
        outer.Items = [7];
        Events.Subscribe<Ping>(ping =>
        {
            if (ping.Number > 1)
                Events.FireNow(null, Ping.Of(1));
            // Runs after the nested delivery, so 1 is noted before 2. The outer event must still
            // hold its number here, or -1 would be noted.
            Heard.Add($"{ping.Number}");
        });

        Events.FireNow(null, outer);

        AssertHeard("1", "2");
        // The nested event goes back first and the outer one last, and the pool hands out the
        // latest return.
        Assert.Same(outer, ReferencePool.Acquire(typeof(Ping)));
        Assert.Equal((-1, null), (outer.Number, outer.Items));
    }

    [Fact]
    public void During_a_delivery_an_unsubscribed_handler_falls_silent_and_a_new_one_waits()
    {
        // Kept in variables because unsubscribing needs the same delegate that was subscribed.
        Action<Pong> second = _ => Heard.Add("second"), late = _ => Heard.Add("late");
        void First(Pong _)
        {
            Events.Unsubscribe<Pong>(First);
            Events.Unsubscribe(second);
            Events.Subscribe(late);
        }
        Events.Subscribe<Pong>(First);
        Events.Subscribe(second);
        Note<Pong>(_ => "third");

        // Handlers stand in the order First, second, third. First removes itself and second before
        // second has its turn, and adds late, which is heard only in the next delivery.
        Events.FireNow(null, Pong.Acquire());
        AssertHeard("third");
        Events.FireNow(null, Pong.Acquire());
        AssertHeard("third", "late");
    }

    [Fact]
    public void Subscribing_twice_is_refused_and_unsubscribing_twice_is_not()
    {
        EventHandler<GameEvent> handler = (_, _) => { };
        Events.Subscribe(Ping.EventId, handler);
        Events.Subscribe(Pong.EventId, handler);

        Assert.Throws<FrameworkException>(() => Events.Subscribe(Ping.EventId, handler));
        Events.Unsubscribe(Ping.EventId, handler);
        Events.Unsubscribe(Ping.EventId, handler);
        Assert.False(Events.IsSubscribed(Ping.EventId, handler));
        // Subscriptions are kept by event id, so removing the handler from Ping leaves it on Pong.
        Assert.True(Events.IsSubscribed(Pong.EventId, handler));
    }

    [Fact]
    public void A_failing_handler_reaches_an_immediate_caller_but_costs_a_queued_event_nothing()
    {
        Events.Subscribe<Pong>(_ => throw new InvalidOperationException("broken"));
        Note<Pong>(_ => "next");

        Assert.Throws<InvalidOperationException>(() => Events.FireNow(null, Pong.Acquire()));
        Events.Fire(null, Pong.Acquire());
        Host.Step(2);

        // Heard once, not twice: the immediate delivery stopped at the exception, while the queued
        // one went on to the next handler and logged the error.
        AssertHeard("next");
        Assert.Contains("broken", Assert.Single(Host.Errors));
    }
}
