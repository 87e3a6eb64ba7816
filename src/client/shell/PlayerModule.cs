using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell;

/// <summary>The client's copy of the server's clock and weather. Between two synchronisations the clock runs on game time.</summary>
public sealed class PlayerModule
{
    const int SecondsPerHour = 3600;

    int m_ServerTime;
    float m_LastPangClientTime;
    int m_weatherCid;
    int m_periodOfTime;

    public static PlayerModule Instance { get; } = new();

    /// <summary>The server's time zone, in hours.</summary>
    public int RawOffset { get; set; }

    public int CurrWeather => m_weatherCid;

    public int PeriodOfTime => m_periodOfTime;

    /// <param name="lastPangClientTime">The game time at which the server's time arrived.</param>
    public void SetServerTime(int serverTime, float lastPangClientTime) =>
        (m_ServerTime, m_LastPangClientTime) = (serverTime, lastPangClientTime);

    /// <summary>Whole seconds since 1970.</summary>
    public int GetServerTime() => m_ServerTime + (int)(Time.Game - m_LastPangClientTime);

    /// <summary>What a clock on the server's wall reads.</summary>
    public DateTime GetServerDateTime() => DateTime.UnixEpoch.AddSeconds(GetServerTime() + RawOffset * SecondsPerHour);

    /// <summary>Reads a table's date as the device's local time, and moves it to the server's zone.</summary>
    public DateTime ConvertToServerDateTime(string csvDateStr) =>
        DateTime.ParseExact(csvDateStr, "yyyy/M/d HH:mm", CultureInfo.CurrentCulture).ToUniversalTime().AddHours(RawOffset);

    public void SetWeather(int weatherCid, int periodOfTime)
    {
        (m_weatherCid, m_periodOfTime) = (weatherCid, periodOfTime);
        GameEntry.Event.Fire(this, WeatherChangeEventArgs.Acquire());
    }
}
