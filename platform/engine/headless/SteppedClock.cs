namespace Halvrin.Tavrune.Engine.Headless;

/// <summary>A clock that moves only when told. Other threads may read it and wait on it.</summary>
public sealed class SteppedClock : IClock
{
    readonly object advancing = new();
    double seconds;

    public double Seconds => Volatile.Read(ref seconds);
    public DateTime StartedAt { get; set; } = DateTime.Now;
    public DateTime LocalNow => StartedAt.AddSeconds(Seconds);

    public void Advance(double by)
    {
        lock (advancing)
        {
            Volatile.Write(ref seconds, seconds + by);
            Monitor.PulseAll(advancing);
        }
    }

    /// <summary>Wakes at each step: the time it waits for may come much sooner, or much later, than on the wall.</summary>
    public bool WaitUntil(double until, CancellationToken stop)
    {
        using var wake = stop.Register(() =>
        {
            lock (advancing)
                Monitor.PulseAll(advancing);
        });
        lock (advancing)
        {
            while (seconds < until && !stop.IsCancellationRequested)
                Monitor.Wait(advancing);
        }
        return stop.IsCancellationRequested;
    }
}
