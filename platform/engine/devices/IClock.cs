namespace Halvrin.Tavrune.Engine.Devices;

/// <summary>The source of all times.</summary>
public interface IClock
{
    /// <summary>Since the host started; never goes back.</summary>
    double Seconds { get; }

    DateTime LocalNow { get; }

    /// <summary>
    /// Blocks the calling thread until the clock reads at least <paramref name="seconds"/>, or until the stop is asked for;
    /// true if it was. A clock that keeps pace with the wall can simply sleep the difference, which is what this does.
    /// </summary>
    bool WaitUntil(double seconds, CancellationToken stop)
    {
        for (double left; (left = seconds - Seconds) > 0;)
        {
            if (stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(left)))
                return true;
        }
        return stop.IsCancellationRequested;
    }
}
