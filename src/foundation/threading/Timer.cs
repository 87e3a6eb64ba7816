using System.Diagnostics;

namespace Halvrin.Tavrune.Foundation.Threading;

/// <summary>
/// Runs a task at a fixed rate on a background thread. After an overrun the following runs catch up back to back: none
/// is skipped and no two overlap. Started and shut down from the main thread.
/// </summary>
public class Timer(Timer.TimerTask timerTask, int period)
{
    static readonly GameLog _logger = new(nameof(Timer));

    readonly TimerTask _timerTask = timerTask;
    Thread? _thread;

    // Each worker has its own, so that starting again cannot revive one that was told to stop.
    ManualResetEventSlim? _manualResetEvent;

    public delegate void TimerTask();

    public void Start()
    {
        if (_manualResetEvent is not null)
            return;
        var (predecessor, stop, start) = (_thread, _manualResetEvent = new(), Stopwatch.GetTimestamp());
        _thread = new Thread(() => Work(predecessor, stop, start)) { IsBackground = true, Name = nameof(Timer) };
        _thread.Start();
    }

    /// <summary>Starts no further run. It neither interrupts nor waits for one in progress.</summary>
    public void Shutdown()
    {
        _manualResetEvent?.Set();
        _manualResetEvent = null;
    }

    void Work(Thread? predecessor, ManualResetEventSlim stop, long start)
    {
        predecessor?.Join();
        for (long plannedStart = period; ; plannedStart += period)
        {
            var now = (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (stop.Wait((int)Math.Max(plannedStart - now, 0)))
                return;
            RunTask();
        }
    }

    void RunTask()
    {
        try
        {
            _timerTask();
        }
        catch (Exception exception)
        {
            ActionAsyncer.CallInMainThread(() => _logger.Error(exception.ToString()));
        }
    }
}
