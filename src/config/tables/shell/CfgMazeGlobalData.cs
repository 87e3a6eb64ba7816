namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeGlobalTable : CfgTable<CfgMazeGlobalTable, CfgMazeGlobalData>;

public sealed class CfgMazeGlobalData : BaseCfgData<CfgMazeGlobalTable>
{
    public string Parameter { get; private set; }
}
