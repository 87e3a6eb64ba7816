namespace Halvrin.Tavrune.Foundation.Profiling;

/// <summary>Nested timing samples on one thread: each end closes the latest begin.</summary>
public static class ProfilerF
{
    public const long mDefaultMinLogTime = 500;

    static readonly ObjectPool<WatchInfo> mPool = new();
    static readonly Stack<WatchInfo> sStack = new();

    public static void BeginSample(string text, bool addProfiler) => BeginSample(text, mDefaultMinLogTime, addProfiler);

    /// <param name="minLogTime">The milliseconds above which the sample is logged.</param>
    public static void BeginSample(string text, long minLogTime = mDefaultMinLogTime, bool addProfiler = false)
    {
        sStack.Push(mPool.Get());
        sStack.Peek().Start(text, minLogTime, addProfiler);
    }

    /// <returns>The sample's milliseconds.</returns>
    public static long EndSample()
    {
        var sample = sStack.Pop();
        var milliseconds = sample.Stop();
        mPool.Recycle(sample);
        return milliseconds;
    }
}
