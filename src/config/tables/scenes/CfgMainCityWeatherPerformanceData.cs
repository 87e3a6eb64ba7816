namespace Halvrin.Tavrune.Config;

public sealed class CfgMainCityWeatherPerformanceTable
    : CfgTable<CfgMainCityWeatherPerformanceTable, CfgMainCityWeatherPerformanceData>;

/// <summary>How one weather looks in one period of the day.</summary>
public sealed class CfgMainCityWeatherPerformanceData : BaseCfgMainCityWeatherPerformanceData;

public abstract class BaseCfgMainCityWeatherPerformanceData : BaseCfgData<CfgMainCityWeatherPerformanceTable>
{
    /// <summary>Which group of the home's weather objects shows.</summary>
    public int TimeGroup { get; private set; }

    /// <summary>The city's background; empty for none.</summary>
    public string MainCityPrefab { get; private set; }

    public int MainCityBGM { get; private set; }
    public int MainCityEnvironmentalSound { get; private set; }
    public string TownPrefab { get; private set; }
    public int TownBGM { get; private set; }
    public int TownEnvironmentalSound { get; private set; }
    public int GirlBGM { get; private set; }
    public int GirlEnvironmentalSound { get; private set; }
    public string GirlUiBg { get; private set; }

    /// <summary>The home's background.</summary>
    public string HomelandPrefab { get; private set; }

    /// <summary>The home's castle.</summary>
    public string HomelandCastlePrefab { get; private set; }

    public int HomelandBGM { get; private set; }
    public int HomelandEnvironmentalSound { get; private set; }
    public string FishUiPrefab { get; private set; }
    public int FishUiBGM { get; private set; }
    public int FishUiEnvironmentalSound { get; private set; }
}
