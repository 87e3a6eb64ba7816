using Halvrin.Tavrune.Client.Networking;

namespace Halvrin.Tavrune.Client.Tests.Networking;

public class BlockQueueTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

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
        await Task.Delay(50);
        queue.Shutdown();
        await Assert.ThrowsAsync<InvalidOperationException>(() => consumer.WaitAsync(Bound));
        var refused = Assert.Throws<InvalidOperationException>(() => queue.Enqueue("late"));
        Assert.Equal("Queue was shutdown. Enqueue was not allowed.", refused.Message);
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
}
