namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeGlobalTable : CfgTable<CfgMazeGlobalTable, CfgMazeGlobalData>;

/// <summary>A maze-wide parameter. No code reads this table.</summary>
public sealed class CfgMazeGlobalData : BaseCfgMazeGlobalData;

public abstract class BaseCfgMazeGlobalData : BaseCfgData<CfgMazeGlobalTable>
{
    public string Parameter { get; private set; }
}
