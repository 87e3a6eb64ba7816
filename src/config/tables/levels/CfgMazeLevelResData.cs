/*
 * Read-only rows, each pairing a level's scenery prefabs with its sounds and fallback battle area;
 * a run draws one from the level's MazeLevelRes list.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeLevelResTable : CfgTable<CfgMazeLevelResTable, CfgMazeLevelResData>;

/// <summary>The scenery and sounds of a level.</summary>
public sealed class CfgMazeLevelResData : BaseCfgMazeLevelResData;

/// <summary>
/// The setters are private to this class, so not even the sealed row type can assign them.
/// </summary>
public abstract class BaseCfgMazeLevelResData : BaseCfgData<CfgMazeLevelResTable>
{
    /// <summary>The <see cref="CfgBattleAreaData"/> of fights that name none.</summary>
    public int BattleAreaId { get; private set; }

    /// <summary>
    /// Separate from the battle area's own BGM.
    /// </summary>
    public int BGM { get; private set; }
    public int EnvironmentalSound { get; private set; }
    public int WalkSound { get; private set; }
    public string MapPrefab { get; private set; }
    public string PathPrefab { get; private set; }
    public string StagePrefab { get; private set; }
    public string ScrollStagePrefab { get; private set; }
}
