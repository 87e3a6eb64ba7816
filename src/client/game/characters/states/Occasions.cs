namespace Halvrin.Tavrune.Client.Game.Characters.States;

/// <summary>The tests of date, time and weather by which state files and action types choose what a character does.</summary>
static class Occasions
{
    const int NotCompared = -1;

    /// <summary>In place of the end of a period.</summary>
    const string Endless = "-9";

    enum Kind
    {
        Hours = 1,
        Dates = 2,
        WeekDays = 3,
        Periods = 4,
        TimeAway = 5,
        HoursAndWeather = 6,
        Birthday = 7,
    }

    static PuppetModule Souls => PuppetModule.Instance;

    /// <summary>Whether all parts that are compared equal the present ones. Comparing none gives false.</summary>
    public static bool DoCheckDate(DateTime now, int month, int day, int hour = NotCompared, int minute = NotCompared)
    {
        return (month, day, hour, minute) != (NotCompared, NotCompared, NotCompared, NotCompared)
            && Fits(month, now.Month) && Fits(day, now.Day) && Fits(hour, now.Hour) && Fits(minute, now.Minute);

        static bool Fits(int wanted, int present) => wanted == NotCompared || wanted == present;
    }

    /// <param name="day">From 0, Sunday.</param>
    public static bool IsWeekDay(DateTime now, int day) => day == (int)now.DayOfWeek;

    /// <summary>A range does not wrap round midnight.</summary>
    public static bool IsInHours(DateTime now, int first, int end) => first <= now.Hour && now.Hour < end;

    public static bool Applies(CfgSoulActionTypeData type, int soulId, DateTime now) => (Kind)type.Condition switch
    {
        Kind.Hours => Any(type.Parameter, 2, range => IsInHours(now, int.Parse(range[0]), int.Parse(range[1]))),
        Kind.Dates => IsAnyDate(type.Parameter, now),
        Kind.WeekDays => type.Parameter.Any(day => IsWeekDay(now, int.Parse(day))),
        Kind.Periods => Any(type.Parameter, 2, period => IsInPeriod(now, period[0], period[1])),
        Kind.TimeAway => Any(type.Parameter, 2, range => WasAway(range[0], range[1])),
        Kind.HoursAndWeather => Any(type.Parameter, 3, entry =>
            IsInHours(now, int.Parse(entry[0]), int.Parse(entry[1])) && int.Parse(entry[2]) == Souls.GetCurrentWeatherCid()),
        Kind.Birthday => IsAnyDate(CfgSoulTable.Instance.Require(soulId).BirthDay.Split('/'), now),
        _ => true,
    };

    /// <summary>A list that does not divide into whole groups fails, whatever its first groups say.</summary>
    static bool Any(string[] texts, int groupSize, Func<string[], bool> test) =>
        texts.Length % groupSize == 0 && texts.Chunk(groupSize).Any(test);

    static bool IsAnyDate(string[] texts, DateTime now) =>
        Any(texts, 2, date => (int.Parse(date[0]), int.Parse(date[1])) == (now.Month, now.Day));

    static bool IsInPeriod(DateTime now, string start, string end) =>
        PlayerModule.Instance.ConvertToServerDateTime(start) < now
        && (end == Endless || now <= PlayerModule.Instance.ConvertToServerDateTime(end));

    static bool WasAway(string least, string most)
    {
        var seconds = Souls.GetLoginTime() - Souls.GetOfflineTime();
        return int.Parse(least) < seconds && (most == Endless || seconds <= int.Parse(most));
    }
}
