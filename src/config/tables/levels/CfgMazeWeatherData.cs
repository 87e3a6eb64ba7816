namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeWeatherTable : CfgTable<CfgMazeWeatherTable, CfgMazeWeatherData>;

public sealed class CfgMazeWeatherData : BaseCfgData<CfgMazeWeatherTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public string Icon { get; private set; }
    public int EffectId { get; private set; }
    public int EnvironmentalSound { get; private set; }
    public int[] Buff { get; private set; }
}
