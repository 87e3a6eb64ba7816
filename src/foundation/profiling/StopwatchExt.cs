/*
 * Reads and logs stopwatch times in whole milliseconds, dropping any fraction.
 */
using System.Diagnostics;

namespace Halvrin.Tavrune.Foundation.Profiling;

public static class StopwatchExt
{
    /// <summary>To the whole millisecond.</summary>
    public static float ElapsedSeconds(this Stopwatch stopwatch) =>
        stopwatch.ElapsedMilliseconds / (float)DateTimeExt.MillisPerSecond;

    /// <summary>Logs only a time above <paramref name="minLogMs"/>.</summary>
    public static void StopAndLog(this Stopwatch stopwatch, string text, long minLogMs = 0)
    {
        // Stopped first, so the time tested is the time logged.
        stopwatch.Stop();
        // With a limit of 0, a run under one millisecond logs nothing.
        if (stopwatch.ElapsedMilliseconds > minLogMs)
            EngineLog.Info($"{text} cost:{stopwatch.ElapsedMilliseconds}ms");
    }
}
