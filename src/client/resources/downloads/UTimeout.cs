using System.Diagnostics;

namespace Halvrin.Tavrune.Client.Resources.Downloads;

/// <summary>An interval on the wall clock, since the network keeps its pace whatever the frames do.</summary>
public sealed class UTimeout(float mInterval, bool mAutoFlush = true)
{
    long startedAt = Stopwatch.GetTimestamp();

    public bool isDone => Stopwatch.GetElapsedTime(startedAt).TotalSeconds >= mInterval;

    public void Start() => Flush();

    public void Flush() => startedAt = Stopwatch.GetTimestamp();

    public void SetInterval(float seconds) => mInterval = seconds;

    /// <summary>Whether the interval has passed; if so, the next one begins.</summary>
    public bool Update()
    {
        if (!isDone)
            return false;
        End();
        return true;
    }

    public void End()
    {
        if (mAutoFlush)
            Flush();
    }
}
