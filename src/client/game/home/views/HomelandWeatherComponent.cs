using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>Sits on the root of a piece of art, and switches parts of it by the weather and the time of day.</summary>
public sealed class HomelandWeatherComponent : Component
{
    public List<HomelandWeatherObjs> OutObjects = [];

    /// <summary>How the present weather looks at this time of day; null when the tables do not say.</summary>
    internal static CfgMainCityWeatherPerformanceData? CurrentPerformance =>
        CfgMainCityWeatherTable.Instance.GetDataByID(PlayerModule.Instance.CurrWeather) is { } weather
            ? CfgMainCityWeatherPerformanceTable.Instance.GetDataByID(
                weather.Performance.ElementAtOrDefault(PlayerModule.Instance.PeriodOfTime - 1))
            : null;

    public void SetWeatherTimerGroup(int groupID)
    {
        var wanted = groupID.ToString(CultureInfo.InvariantCulture);
        foreach (var group in OutObjects.SelectMany(entry => entry.OutWeatherGroups))
        {
            if (!string.IsNullOrEmpty(group.TimeGroup))
                group.TargeObj.OrNull()?.Active = group.TimeGroup.Split('|').Contains(wanted);
        }
    }

    internal static void WeatherChange(SceneObject? art)
    {
        if (art?.Get<HomelandWeatherComponent>() is { } switcher && CurrentPerformance is { } performance)
            switcher.SetWeatherTimerGroup(performance.TimeGroup);
    }
}

/// <summary>The looks of one part of the art.</summary>
public sealed class HomelandWeatherObjs
{
    public List<HomelandWeatherGroup> OutWeatherGroups = [];
}

/// <summary>An object, and the time groups in which it shows, as in "1|2".</summary>
public sealed class HomelandWeatherGroup
{
    public string? TimeGroup;
    public SceneObject? TargeObj;
}
