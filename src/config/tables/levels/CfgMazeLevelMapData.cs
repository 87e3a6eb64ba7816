namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeLevelMapTable : CfgTable<CfgMazeLevelMapTable, CfgMazeLevelMapData>;

/// <summary>A piece of a map: a grid of nodes and their links.</summary>
public sealed class CfgMazeLevelMapData : BaseCfgMazeLevelMapData;

public abstract class BaseCfgMazeLevelMapData : BaseCfgData<CfgMazeLevelMapTable>
{
    /// <summary>The width of the grid.</summary>
    public int Row { get; private set; }

    public int Col { get; private set; }
    public int Distance { get; private set; }
    public int RandOffset { get; private set; }
    public int BornNode { get; private set; }

    /// <summary>
    /// Each node as "number#kind#unused#next#next...", where the kind is a <see cref="CfgMazePathNodeData"/> and numbers run
    /// from 1, line by line.
    /// </summary>
    public string[] PathNode { get; private set; }
}
