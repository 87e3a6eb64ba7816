using System.Diagnostics;
using Halvrin.Tavrune.Engine.Devices;

namespace Halvrin.Tavrune.Foundation.Threading;

/// <summary>
/// Runs a task at a fixed rate on a background thread. After an overrun the following runs catch up back to back: none
/// is skipped and no two overlap. Started and shut down from the main thread.
/// </summary>
/// <remarks>
/// The runs are planned on the host's clock, the one that frames are timed by, so that rules ticked here keep pace with
/// the frames that show them wherever the host's time goes faster or slower than the wall's.
/// </remarks>
public class Timer(Timer.TimerTask timerTask, int period)
{
    static readonly GameLog _logger = new(nameof(Timer));

    readonly TimerTask _timerTask = timerTask;
    readonly int _period = period;
    Thread? _thread;
    volatile bool _running;

    // Milliseconds of the host's clock. Only the worker writes it, and only after its predecessor has ended.
    long _nextExecutionTime;

    // Each worker has its own, so that starting again cannot revive one that was told to stop.
    CancellationTokenSource? _stop;

    public delegate void TimerTask();

    public void Start()
    {
        if (_running)
            return;
        _running = true;
        var clock = Host.IsRunning ? Host.Current.Clock : new WallClock();
        var (predecessor, stop, start) = (_thread, (_stop = new()).Token, clock.Seconds);
        _thread = new Thread(() => Work(predecessor, clock, stop, start)) { IsBackground = true, Name = nameof(Timer) };
        _thread.Start();
    }

    /// <summary>Starts no further run. It neither interrupts nor waits for one in progress.</summary>
    public void Shutdown()
    {
        if (!_running)
            return;
        _running = false;
        _stop?.Cancel();
        _stop = null;
    }

    void Work(Thread? predecessor, IClock clock, CancellationToken stop, double start)
    {
        predecessor?.Join();
        _nextExecutionTime = (long)(start * 1000) + _period;
        while (!clock.WaitUntil(_nextExecutionTime / 1000.0, stop))
        {
            RunTask();
            _nextExecutionTime += _period;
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

    /// <summary>For a timer started where no host runs.</summary>
    sealed class WallClock : IClock
    {
        readonly long started = Stopwatch.GetTimestamp();

        public double Seconds => Stopwatch.GetElapsedTime(started).TotalSeconds;
        public DateTime LocalNow => DateTime.Now;
    }
}
