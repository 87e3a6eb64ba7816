namespace Halvrin.Tavrune.Foundation.Timing;

/// <summary>One handler scheduled with the <see cref="TimerComponent"/>.</summary>
public abstract class TimerCounter(float interval, Action? handler, bool loop)
{
    // Never reset: a counter that falls behind fires once a pass until it has caught up.
    protected float _Counter;
    int _LoopCount = 1;

    /// <summary>Seconds or frames; -1 means every frame.</summary>
    public float Interval => interval;

    public Action? Handler { get; internal set; } = handler;

    public bool Loop => loop;

    public bool Expired { get; internal set; }

    internal void Update()
    {
        if (Expired)
            return;
        AddCount();
        if (!(_Counter > Interval * _LoopCount))
            return;
        try
        {
            Handler!();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"Error occurred in timer. Message : {exception.Message}\n{exception.StackTrace}");
        }
        if (Loop)
            _LoopCount++;
        else
            Expired = true;
    }

    protected abstract void AddCount();
}

sealed class FrameCounter(int frames, Action? handler, bool loop) : TimerCounter(frames, handler, loop)
{
    protected override void AddCount() => _Counter++;
}

sealed class TimeCounter(float seconds, Action? handler, bool loop) : TimerCounter(seconds, handler, loop)
{
    protected override void AddCount() => _Counter += Time.Delta;
}
