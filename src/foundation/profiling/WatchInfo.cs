using System.Diagnostics;

namespace Halvrin.Tavrune.Foundation.Profiling;

/// <summary>One named sample, which logs itself when it took too long.</summary>
public class WatchInfo
{
    public readonly Stopwatch watch = new();
    public string name = "";

    /// <summary>In milliseconds.</summary>
    public long minLogTime;

    public bool mAddProfiler;

    public void Start(string text, long minLogTime, bool addProfiler)
    {
        (name, this.minLogTime, mAddProfiler) = (text, minLogTime, addProfiler);
        watch.Restart();
    }

    /// <returns>The milliseconds since the start.</returns>
    public long Stop()
    {
        watch.Stop();
        if (watch.ElapsedMilliseconds > minLogTime)
            EngineLog.Info($"{name} cost:{watch.ElapsedMilliseconds} ms\n{watch.ElapsedSeconds():f3} s  {watch.Elapsed}");
        return watch.ElapsedMilliseconds;
    }
}
