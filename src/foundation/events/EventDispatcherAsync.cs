using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Foundation.Events;

/// <summary>Fires queued events in its next update.</summary>
public class EventDispatcherAsync : SingletonBehaviourAsync<EventDispatcherAsync>
{
    readonly ConcurrentQueue<IEventTrigger> queue = [];

    /// <summary>From any thread, also before the dispatcher exists: only the main thread may create it.</summary>
    public static void Post(IEventTrigger trigger) => Frame.Post(() => instance.Add(trigger));

    /// <summary>From any thread.</summary>
    public void Add(IEventTrigger trigger) => queue.Enqueue(trigger);

    protected override void OnUpdate()
    {
        // Off the queue before it fires, so that an exception cannot make it or an earlier one fire again.
        for (var due = queue.Count; due > 0 && queue.TryDequeue(out var trigger); due--)
            trigger.Trigger(isLog: true);
    }
}
