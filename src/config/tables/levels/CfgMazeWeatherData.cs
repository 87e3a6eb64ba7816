namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeWeatherTable : CfgTable<CfgMazeWeatherTable, CfgMazeWeatherData>;

/// <summary>A weather on a maze map.</summary>
public sealed class CfgMazeWeatherData : BaseCfgMazeWeatherData;

public abstract class BaseCfgMazeWeatherData : BaseCfgData<CfgMazeWeatherTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public string Icon { get; private set; }
    public int EffectId { get; private set; }
    public int EnvironmentalSound { get; private set; }

    /// <summary>The map's buffs while it lasts; they replace all others.</summary>
    public int[] Buff { get; private set; }
}
