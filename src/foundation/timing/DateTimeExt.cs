/*
 * Divides DateTime.Ticks by the tick constants: the L methods give whole units, the D methods keep
 * the fraction. Kind is ignored, so a local date counts by its local clock.
 */
namespace Halvrin.Tavrune.Foundation.Timing;

/// <summary>Dates as counts from the start of year 1, and the constants of the calendar.</summary>
public static class DateTimeExt
{
    public const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;
    public const long TicksPerMinute = TimeSpan.TicksPerMinute;
    public const long TicksPerHour = TimeSpan.TicksPerHour;
    public const long TicksPerDay = TimeSpan.TicksPerDay;
    public const int MillisPerSecond = 1000;
    public const int MillisPerMinute = MillisPerSecond * 60;
    public const int MillisPerHour = MillisPerMinute * 60;
    /// <summary>
    /// 86,400,000, so an int holds no more than 24 whole days of milliseconds.
    /// </summary>
    public const int MillisPerDay = MillisPerHour * 24;
    public const int DaysPerYear = 365;
    public const int DaysPer4Years = DaysPerYear * 4 + 1;
    /// <summary>
    /// 36,524: a century year is no leap year, except each fourth, which DaysPer400Years adds back.
    /// </summary>
    public const int DaysPer100Years = DaysPer4Years * 25 - 1;
    public const int DaysPer400Years = DaysPer100Years * 4 + 1;
    public const int DaysTo1601 = 584388;
    /// <summary>
    /// Counts to 30 December 1899, not to 1 January.
    /// </summary>
    public const int DaysTo1899 = 693593;
    public const int DaysTo10000 = 3652059;

    public static long TotalMillisecondL(this DateTime dateTime) => dateTime.Ticks / TicksPerMillisecond;

    /// <summary>
    /// The cast comes before the division: 15,000 ticks give 1.5, where the long version gives 1.
    /// </summary>
    public static double TotalMillisecondD(this DateTime dateTime) => dateTime.Ticks / (double)TicksPerMillisecond;

    public static long TotalSecondL(this DateTime dateTime) => dateTime.Ticks / TicksPerSecond;

    public static double TotalSecondD(this DateTime dateTime) => dateTime.Ticks / (double)TicksPerSecond;
}
