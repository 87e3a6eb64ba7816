using System.Diagnostics;

namespace Halvrin.Tavrune.Foundation.Threading;

public static class ThreadUtility
{
    /// <summary>Calls the function at most <paramref name="fps"/> times a second, until it returns false.</summary>
    public static void ProcByFps(int fps, Func<bool> func)
    {
        var period = fps > 0 ? DateTimeExt.MillisPerSecond / fps : 0;
        bool goesOn;
        do
        {
            var start = Stopwatch.GetTimestamp();
            goesOn = func();
            var rest = period - (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (rest > 0)
                Thread.Sleep(rest);
        }
        while (goesOn);
    }
}
