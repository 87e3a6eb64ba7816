namespace Halvrin.Tavrune.Config;

public sealed class CfgMainCityWeatherTable : CfgTable<CfgMainCityWeatherTable, CfgMainCityWeatherData>;

/// <summary>A weather of the city and the home.</summary>
public sealed class CfgMainCityWeatherData : BaseCfgMainCityWeatherData;

public abstract class BaseCfgMainCityWeatherData : BaseCfgData<CfgMainCityWeatherTable>
{
    public string Name { get; private set; }
    public string Icon { get; private set; }
    public int[] Weight { get; private set; }
    public int[][] Time { get; private set; }

    /// <summary>The <see cref="CfgMainCityWeatherPerformanceData"/> of each period of the day.</summary>
    public int[] Performance { get; private set; }
}
