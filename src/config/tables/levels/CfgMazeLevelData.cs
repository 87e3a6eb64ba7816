namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeLevelTable : CfgTable<CfgMazeLevelTable, CfgMazeLevelData>;

/// <summary>A level: how its map is put together, its weather, and what it remembers.</summary>
public sealed class CfgMazeLevelData : BaseCfgMazeLevelData;

public abstract class BaseCfgMazeLevelData : BaseCfgData<CfgMazeLevelTable>
{
    /// <summary>The <see cref="CfgMazeLevelResData"/> rows of which a run draws one.</summary>
    public int[] MazeLevelRes { get; private set; }

    /// <summary>1 builds the map from <see cref="MazeLevelMapType"/>, anything else from <see cref="MazeLevelMap"/>.</summary>
    public int MapType { get; private set; }

    /// <summary>The map types that keep their place when a group is shuffled.</summary>
    public int[] DefaultMazeLevelMapType { get; private set; }

    /// <summary>Groups of <see cref="CfgMazeLevelMapTypeData"/> rows, each shuffled; every type yields one piece.</summary>
    public int[][] MazeLevelMapType { get; private set; }

    /// <summary>Groups of <see cref="CfgMazeLevelMapData"/> pieces, each shuffled.</summary>
    public int[][] MazeLevelMap { get; private set; }

    public int StreamingLoadType { get; private set; }
    public int MapUILimitType { get; private set; }
    public int GlobalParamsId { get; private set; }

    /// <summary>The <see cref="CfgMazeWeatherData"/> rows of which a run draws one.</summary>
    public int[] Weather { get; private set; }

    /// <summary>The weight of each; a total of 0 means no weather.</summary>
    public int[] WeatherWeight { get; private set; }

    /// <summary>Buffs that the map starts with.</summary>
    public int[] MazeBuff { get; private set; }

    /// <summary>Whether tasks carry over into later runs.</summary>
    public bool IsTaskSave { get; private set; }

    /// <summary>Whether the elements left on the map carry over into later runs.</summary>
    public bool IsElementSave { get; private set; }
}
