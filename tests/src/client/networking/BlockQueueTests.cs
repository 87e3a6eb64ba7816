/*
 * Checks a bounded blocking queue under real threads: order, limits, wake-ups and shutdown.
 * Blocking calls run on tasks while the test thread plays the other side, and the waits on those
 * tasks are limited by Bound, so a lost wake-up becomes a failure instead of a hang. The last test
 * covers the non-blocking pair on a single thread.
 */
using Halvrin.Tavrune.Client.Networking;

namespace Halvrin.Tavrune.Client.Tests.Networking;

public class BlockQueueTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    /// <summary>
    /// With room for 2 and 200 items to send, the producer has to wait whenever it gets ahead of
    /// the consumer. The taken list is compared only after the consumer task has ended, so two
    /// threads never use it at once.
    /// </summary>
    [Fact]
    public async Task A_full_queue_holds_the_producer_until_the_consumer_takes_and_keeps_the_order()
    {
        var sent = Enumerable.Range(0, 200).Select(i => $"item {i}").ToList();
        var queue = new BlockQueue<string>(sizeLimit: 2);
        var taken = new List<string>();
        var consumer = Task.Run(() =>
        {
            foreach (var _ in sent)
                taken.Add(queue.Dequeue());
        });
        foreach (var item in sent)
        {
            queue.Enqueue(item);
            Assert.InRange(queue.Count, 0, 2);
        }
        await consumer.WaitAsync(Bound);
        Assert.Equal(sent, taken);
    }

    [Fact]
    public async Task Shutdown_wakes_a_waiting_consumer_and_refuses_further_items()
    {
        var queue = new BlockQueue<string>();
        var consumer = Task.Run(queue.Dequeue);
        // Gives the consumer time to block on the empty queue, so that Shutdown has a waiter to
        // wake.
        await Task.Delay(50);
        queue.Shutdown();
        await Assert.ThrowsAsync<InvalidOperationException>(() => consumer.WaitAsync(Bound));
        var refused = Assert.Throws<InvalidOperationException>(() => queue.Enqueue("late"));
        Assert.Equal("Queue was shutdown. Enqueue was not allowed.", refused.Message);
    }

    [Fact]
    public async Task Departure_items_put_in_while_several_consumers_wait_reach_them_all()
    {
        // A taker that reset the wake-up while items were left stranded the consumers still waiting for it.
        const int Consumers = 4;
        var queue = new BlockQueue<string>();
        // A lost wake-up depends on timing, so the race is repeated 300 times, each round with
        // fresh takers and exactly one item for each of them.
        for (var round = 0; round < 300; round++)
        {
            var takers = Enumerable.Range(0, Consumers).Select(_ => Apart(() => queue.Dequeue())).ToArray();
            await Task.Delay(1);
            for (var i = 0; i < Consumers; i++)
                queue.Enqueue($"{round}.{i}");
            var all = Task.WhenAll(takers);
            // WhenAny returns the delay task if the bound passes first. The comparison then fails,
            // and the message counts the takers still stuck.
            Assert.True(await Task.WhenAny(all, Task.Delay(Bound)) == all, $"round {round}: {takers.Count(t => !t.IsCompleted)} consumers still wait");
        }
    }

    /// <summary>
    /// Each round fills the queue to its limit of 4, starts 4 producers that find no room, then
    /// takes 4 items out, which makes exactly enough room for them all.
    /// </summary>
    [Fact]
    public async Task Departure_room_made_while_several_producers_wait_lets_them_all_in()
    {
        const int Producers = 4;
        var queue = new BlockQueue<string>(sizeLimit: Producers);
        for (var round = 0; round < 300; round++)
        {
            for (var i = 0; i < Producers; i++)
                queue.Enqueue("filler");
            var givers = Enumerable.Range(0, Producers).Select(i => Apart(() => queue.Enqueue($"{round}.{i}"))).ToArray();
            await Task.Delay(1);
            for (var i = 0; i < Producers; i++)
                queue.Dequeue();
            var all = Task.WhenAll(givers);
            Assert.True(await Task.WhenAny(all, Task.Delay(Bound)) == all, $"round {round}: {givers.Count(t => !t.IsCompleted)} producers still wait");
            // Empties the queue until null comes back. Items left over would make the next round's
            // filler block the test thread itself.
            while (queue.DequeueUnBlock() is not null)
            {
            }
        }
    }

    [Fact]
    public async Task Departure_shutdown_also_wakes_a_producer_that_waits_for_room_which_then_fails()
    {
        var queue = new BlockQueue<string>(sizeLimit: 1);
        queue.Enqueue("full");
        var producer = Apart(() => queue.Enqueue("waiting"));
        await Task.Delay(50);
        // Shows that the producer really is held by the limit, so its later exception comes from
        // the shutdown.
        Assert.False(producer.IsCompleted);
        queue.Shutdown();
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => producer.WaitAsync(Bound));
        Assert.Equal("Queue was shutdown. Enqueue was not allowed.", refused.Message);
        // Shutdown refuses new items but leaves those already queued available to take.
        Assert.Equal("full", queue.Dequeue());
    }

    [Fact]
    public void The_unblocking_pair_refuses_past_the_limit_and_gives_null_when_empty()
    {
        var queue = new BlockQueue<string>(sizeLimit: 1);
        Assert.Null(queue.DequeueUnBlock());
        queue.EnqueueUnBlock("one");
        Assert.Equal("Unblock queue is full.", Assert.Throws<InvalidOperationException>(() => queue.EnqueueUnBlock("two")).Message);
        Assert.Equal("one", queue.DequeueUnBlock());
    }

    // Each on a thread of its own, so that a busy pool cannot hold one back.
    static Task Apart(Action action) => Task.Factory.StartNew(action, TaskCreationOptions.LongRunning);
}
