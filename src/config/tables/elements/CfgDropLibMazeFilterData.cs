namespace Halvrin.Tavrune.Config;

public sealed class CfgDropLibMazeFilterTable : CfgTable<CfgDropLibMazeFilterTable, CfgDropLibMazeFilterData>;

/// <summary>Changes a loot table under conditions. The first case that holds decides.</summary>
public sealed class CfgDropLibMazeFilterData : BaseCfgDropLibMazeFilterData;

public abstract class BaseCfgDropLibMazeFilterData : BaseCfgData<CfgDropLibMazeFilterTable>
{
    /// <summary>The <see cref="CfgDropLibMazeData"/> to change; only its first filter counts.</summary>
    public int DropLibMazeId { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> of each case.</summary>
    public int[] ConditionId { get; private set; }

    /// <summary>What each case does: 1 adds its library, 2 rolls it instead.</summary>
    public int[] ControlType { get; private set; }

    /// <summary>The library of each case.</summary>
    public int[] ExDropLibMazeId { get; private set; }
}
