namespace Halvrin.Tavrune.Foundation.Countdowns;

/// <summary>
/// Drives the timers of <see cref="UTimer"/> from the fixed step, and switches itself off while there are none.
/// </summary>
public class EngineTimer : SingletonBehaviour<EngineTimer>
{
    readonly CTimerMng mTimerMng = new();

    public CTimerMng TimerMng => mTimerMng;

    protected override void OnPhysicsStep()
    {
        if (mTimerMng.Update(Time.PhysicsStep))
            Enabled = false;
    }
}

/// <summary>Timers on the engine's fixed step.</summary>
public static class UTimer
{
    public static EngineTimer instance => EngineTimer.instance;

    public static TimeOne AddTimer(float delay, Action? func) => Wake().AddTimer(delay, func);

    public static TimeRepeat AddTimerRepeat(float delay, Action<int>? func) => Wake().AddTimerRepeat(delay, func);

    public static TimeRepeat AddTimerRepeat(float delay, int repeatMax, Action<int>? func, Action? comlete = null) =>
        Wake().AddTimerRepeat(delay, repeatMax, func, comlete);

    public static void StopTimer(ITimer timer) => instance.TimerMng.Stop(timer);

    static CTimerMng Wake()
    {
        instance.Enabled = true;
        return instance.TimerMng;
    }
}
