namespace Halvrin.Tavrune.Foundation.Countdowns;

/// <summary>Runs an action when another timer finishes.</summary>
public class CTimerV(ITimer timer, Action? action) : ITimer
{
    Action? mAction = action;

    public void SetFunc(Action? func) => mAction = func;

    public bool Update(float dt)
    {
        if (!timer.Update(dt))
            return false;
        mAction?.Invoke();
        return true;
    }

    public void Stop() => timer.Stop();
}
