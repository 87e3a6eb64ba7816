namespace Halvrin.Tavrune.Foundation.Timing;

/// <summary>
/// Calls handlers on the main thread after, or every, so many scaled seconds or frames. The count must exceed the
/// interval, so a delay of n frames fires in pass n + 1. A handler is known by delegate equality.
/// </summary>
public class TimerComponent : FrameworkComponent
{
    /// <summary>The interval of a handler that runs in every frame.</summary>
    public const float EveryFrame = -1;

    readonly List<TimerCounter> Timers = [];
    ulong _frame;

    /// <summary>The number of passes so far.</summary>
    public ulong CurrentFrame => _frame;

    /// <summary>How many counters are still to fire.</summary>
    public int Count => Timers.Count(timer => !timer.Expired);

    public void AddRender(float interval, Action handler, bool loop) => Timers.Add(new TimeCounter(interval, handler, loop));

    public void AddFrameRender(int frame, Action handler, bool loop) => Timers.Add(new FrameCounter(frame, handler, loop));

    /// <summary>Added by a handler with a delay of 0, it runs in the same pass; so no handler may add itself that way.</summary>
    public void AddDelayCall(int delayFrames, Action handler) => AddFrameRender(delayFrames, handler, loop: false);

    public void AddTimeDelayCall(float delayTime, Action handler) => AddRender(delayTime, handler, loop: false);

    /// <summary>Cancels the first live counter of that handler.</summary>
    public void RemoveRender(Action handler) => Timers.Find(timer => !timer.Expired && timer.Handler == handler)?.Expired = true;

    public void DeleteDelayCall(Action handler) => RemoveRender(handler);

    /// <summary>Removes the one-shot counters at once, and if asked the looping ones, whoever added them.</summary>
    /// <remarks>
    /// A looping counter that is cancelled but spared stays until the end of the pass: taking it out now would move the
    /// counters behind it below a running pass, which would then skip one of them.
    /// </remarks>
    public void RemoveAllRender(bool includeInfinite)
    {
        foreach (var timer in Timers)
        {
            if (includeInfinite || !timer.Loop)
                (timer.Expired, timer.Handler) = (true, null);
        }
        Timers.RemoveAll(timer => includeInfinite || !timer.Loop);
    }

    protected override void OnUpdate()
    {
        // By position, since handlers add and remove counters.
        for (var i = 0; i < Timers.Count; i++)
            Timers[i].Update();
        RemoveExpired();
        _frame++;
    }

    void RemoveExpired()
    {
        foreach (var timer in Timers)
        {
            if (timer.Expired)
                timer.Handler = null;
        }
        Timers.RemoveAll(timer => timer.Expired);
    }
}
