using System.Diagnostics;

namespace Halvrin.Tavrune.Benchmarks.Harness;

/// <summary>Times an action or counts what it allocates, after the just-in-time compiler has settled.</summary>
static class Measure
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>The median time of one call.</summary>
    public static double Milliseconds(Action action, int samples = 31)
    {
        Warm(action);
        var times = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>
    /// How many times as long one call of the action takes as one of the baseline: the median of several rounds, each of
    /// which times both. One round alone moved with the load of the machine, which can fall on only one of the two.
    /// </summary>
    public static double Ratio(Action action, Action baseline, int rounds = 5)
    {
        var ratios = new double[rounds];
        for (var i = 0; i < rounds; i++)
            ratios[i] = Milliseconds(action) / Milliseconds(baseline);
        Array.Sort(ratios);
        return ratios[rounds / 2];
    }

    /// <summary>The mean number of managed bytes that one call allocates on this thread.</summary>
    public static double Bytes(Action action, int calls = 100)
    {
        Warm(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    static void Warm(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        do
            action();
        while (Stopwatch.GetElapsedTime(start) < WarmUp);
    }
}
