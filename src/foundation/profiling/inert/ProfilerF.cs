namespace Halvrin.Tavrune.Foundation.Profiling.Inert;

/// <summary>The profiler switched off: import this namespace instead, and the samples can stay in the code.</summary>
public static class ProfilerF
{
    public static void BeginSample(string text, bool addProfiler) { }

    public static void BeginSample(string text, long minLogTime = 0, bool addProfiler = false) { }

    public static void BeginSample_(string text, long minLogTime, bool addProfiler) { }

    public static long EndSample() => 0;
}
