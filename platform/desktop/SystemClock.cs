/*
 * Counts seconds from its own creation on a stopwatch, so setting the system's clock moves only
 * LocalNow.
 */
using System.Diagnostics;

namespace Halvrin.Tavrune.Desktop;

sealed class SystemClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
    public DateTime LocalNow => DateTime.Now;
}
