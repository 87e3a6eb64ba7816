using System.Globalization;

namespace Halvrin.Tavrune.Foundation.Timing;

/// <summary>Timestamps counted from 1970, and durations as text. A local date is not converted to UTC.</summary>
public static class TimeUtil
{
    public const long mBaseTicks = 621355968000000000;
    public const long mTicks2Second = TimeSpan.TicksPerSecond;
    public const long mTicks2Ms = TimeSpan.TicksPerMillisecond;

    public static int timestamp => ToTimestamp(DateTime.UtcNow);

    public static int nowTotalSeconds => timestamp;

    public static long timestampMs => ToTimestampMs(DateTime.UtcNow);

    public static long nowTotalMilliseconds => timestampMs;

    public static long realtimeSinceStartupMs => (long)(Time.Real * DateTimeExt.MillisPerSecond);

    public static int ToTimestamp(DateTime dateTime) => (int)((dateTime.Ticks - mBaseTicks) / mTicks2Second);

    public static long ToTimestampMs(DateTime dateTime) => (dateTime.Ticks - mBaseTicks) / mTicks2Ms;

    /// <summary>3661 gives "01:01:01", and a day more "1D 01:01:01".</summary>
    public static string Second2String(long seconds) => $"{TimeSpan.FromSeconds(seconds):T}".Replace(".", "D ");

    /// <summary>A text that is no number counts as 0.</summary>
    public static string Second2String(string? text) =>
        Second2String(long.TryParse(text, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0);
}
