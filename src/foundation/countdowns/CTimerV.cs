/*
 * Forwards time to the wrapped timer and invokes the action in the update where that timer returns
 * true, which for a CTimer includes having been stopped.
 */
namespace Halvrin.Tavrune.Foundation.Countdowns;

/// <summary>Runs an action when another timer finishes.</summary>
public class CTimerV(ITimer timer, Action? action) : ITimer
{
    readonly ITimer mTimer = timer;
    Action? mAction = action;

    public void SetFunc(Action? func) => mAction = func;

    public bool Update(float dt)
    {
        if (!mTimer.Update(dt))
            return false;
        mAction?.Invoke();
        return true;
    }

    public void Stop() => mTimer.Stop();
}
