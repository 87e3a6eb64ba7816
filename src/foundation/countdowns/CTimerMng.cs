/*
 * Keeps a list of timers and passes them the elapsed time. Start and the Add methods put timers
 * in, and Update advances each and removes those that return true. Stop leaves a timer listed
 * until the next Update finds it finished.
 */
namespace Halvrin.Tavrune.Foundation.Countdowns;

/// <summary>Drives timers, the latest first, and drops each as it finishes.</summary>
public class CTimerMng : ITimer
{
    readonly List<ITimer> mTimers = [];

    public void Start(CTimer timer)
    {
        mTimers.Add(timer);
        // A new CTimer is Idle, a state in which its Update counts no time.
        timer.SetState(TState.Runing);
    }

    public TimeOne AddTimer(float delay, Action? func)
    {
        var timer = new TimeOne(delay);
        timer.onComplete += func;
        Start(timer);
        return timer;
    }

    public TimeRepeat AddTimerRepeat(float delay, Action<int>? func) => AddTimerRepeat(delay, int.MaxValue, func);

    public TimeRepeat AddTimerRepeat(float interval, int repeatCount, Action<int>? func, Action? comlete = null)
    {
        var timer = new TimeRepeat(interval, repeatCount);
        timer.onRepeat += func;
        timer.onComplete += comlete;
        Start(timer);
        return timer;
    }

    /// <returns>Whether no timer is left.</returns>
    public bool Update(float dt)
    {
        // Going down, RemoveAt shifts only entries already visited, and a timer added by a
        // callback waits for the next Update.
        for (var i = mTimers.Count - 1; i >= 0; i--)
        {
            if (mTimers[i].Update(dt))
                mTimers.RemoveAt(i);
        }
        return mTimers.Count == 0;
    }

    public void Stop(ITimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        timer.Stop();
    }

    /// <summary>Not offered: timers are stopped one by one.</summary>
    public void Stop() => throw new NotImplementedException();
}
