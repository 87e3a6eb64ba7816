namespace Halvrin.Tavrune.Foundation.Countdowns;

public interface ITimer
{
    /// <returns>Whether the timer is finished and may be dropped.</returns>
    bool Update(float dt);

    void Stop();
}

public enum TState { Idle, Runing, Pause, Stop, Complete }

/// <summary>Counts time towards a period. It goes on counting once complete, with the remainder of the last period.</summary>
public class CTimer : ITimer
{
    const float FallbackInterval = 0.02f;

    float mUsedtime;

    public CTimer(float duration) => SetInterval(duration);

    public event Action? onComplete;

    public TState State { get; private set; }

    public float Interval { get; private set; }

    public void SetState(TState v) => State = v;

    public void SetInterval(float v)
    {
        if (v <= 0)
            EngineLog.Error("持续时间不能小于等于0");
        Interval = v > 0 ? v : FallbackInterval;
    }

    public virtual bool Update(float dt)
    {
        if (State is TState.Idle or TState.Pause or TState.Stop)
            return State == TState.Stop;
        mUsedtime += dt;
        if (mUsedtime < Interval)
            return false;
        mUsedtime %= Interval;
        State = TState.Complete;
        return true;
    }

    public virtual void Stop() => State = TState.Stop;

    public virtual void Reset() => (mUsedtime, State) = (0, TState.Runing);

    protected void RaiseComplete() => onComplete?.Invoke();
}

/// <summary>Completes once; stopped, it finishes silently.</summary>
public class TimeOne(float duration) : CTimer(duration)
{
    public override bool Update(float dt)
    {
        if (!base.Update(dt))
            return false;
        if (State == TState.Complete)
            RaiseComplete();
        return true;
    }
}

/// <summary>Repeats a number of times, at most once an update, and then completes.</summary>
public class TimeRepeat(float interval, int count) : CTimer(interval)
{
    readonly int mCount = count;
    int mCurCount;

    /// <summary>Raised with the number of the repeat, from 0.</summary>
    public event Action<int>? onRepeat;

    public override bool Update(float dt)
    {
        if (State == TState.Stop)
            return true;
        if (!base.Update(dt))
            return false;
        onRepeat?.Invoke(mCurCount);
        if (mCurCount < mCount && ++mCurCount < mCount)
            return false;
        RaiseComplete();
        return true;
    }

    public override void Stop()
    {
        base.Stop();
        mCurCount = mCount;
    }
}
