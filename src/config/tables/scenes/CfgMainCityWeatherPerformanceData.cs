namespace Halvrin.Tavrune.Config;

public sealed class CfgMainCityWeatherPerformanceTable
    : CfgTable<CfgMainCityWeatherPerformanceTable, CfgMainCityWeatherPerformanceData>;

public sealed class CfgMainCityWeatherPerformanceData : BaseCfgData<CfgMainCityWeatherPerformanceTable>
{
    public int TimeGroup { get; private set; }
    public string MainCityPrefab { get; private set; }
    public int MainCityBGM { get; private set; }
    public int MainCityEnvironmentalSound { get; private set; }
    public string TownPrefab { get; private set; }
    public int TownBGM { get; private set; }
    public int TownEnvironmentalSound { get; private set; }
    public int GirlBGM { get; private set; }
    public int GirlEnvironmentalSound { get; private set; }
    public string GirlUiBg { get; private set; }
    public string HomelandPrefab { get; private set; }
    public string HomelandCastlePrefab { get; private set; }
    public int HomelandBGM { get; private set; }
    public int HomelandEnvironmentalSound { get; private set; }
    public string FishUiPrefab { get; private set; }
    public int FishUiBGM { get; private set; }
    public int FishUiEnvironmentalSound { get; private set; }
}
