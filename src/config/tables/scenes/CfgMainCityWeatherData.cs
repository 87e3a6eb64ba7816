namespace Halvrin.Tavrune.Config;

public sealed class CfgMainCityWeatherTable : CfgTable<CfgMainCityWeatherTable, CfgMainCityWeatherData>;

public sealed class CfgMainCityWeatherData : BaseCfgData<CfgMainCityWeatherTable>
{
    public string Name { get; private set; }
    public string Icon { get; private set; }
    public int[] Weight { get; private set; }
    public int[][] Time { get; private set; }
    public int[] Performance { get; private set; }
}
