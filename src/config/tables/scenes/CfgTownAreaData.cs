/*
 * Declares the row type for town areas and its table; the class bodies hold only columns, and
 * loading and lookup are inherited from the generic bases.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgTownAreaTable : CfgTable<CfgTownAreaTable, CfgTownAreaData>;

/// <summary>A part of the town that can be tapped. Its collider is named after the id.</summary>
public sealed class CfgTownAreaData : BaseCfgTownAreaData;

/// <summary>
/// The setters are private to this class, so not even the sealed row type can assign a column
/// directly. Until one is set, numbers read 0 and strings and arrays read null.
/// </summary>
public abstract class BaseCfgTownAreaData : BaseCfgData<CfgTownAreaTable>
{
    public string Name { get; private set; }
    public string ShortName { get; private set; }
    public int[] SiteIconPosition { get; private set; }
    public int IsUnlocked { get; private set; }
    public int[] FunctionId { get; private set; }
    public string[] FunctionIcon { get; private set; }
    public string Background { get; private set; }
    public int[] PatrolAward { get; private set; }
    public int ShowLocation { get; private set; }
    public int[] WanderCost { get; private set; }
    public int BGM { get; private set; }
    public int[] BGMNew { get; private set; }
    public int[] AmbientSound { get; private set; }
    public string[] AreaPrefabs { get; private set; }
}
