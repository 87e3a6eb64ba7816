namespace Halvrin.Tavrune.Config;

public sealed class CfgDropLibMazeFilterTable : CfgTable<CfgDropLibMazeFilterTable, CfgDropLibMazeFilterData>;

public sealed class CfgDropLibMazeFilterData : BaseCfgData<CfgDropLibMazeFilterTable>
{
    public int DropLibMazeId { get; private set; }
    public int[] ConditionId { get; private set; }
    public int[] ControlType { get; private set; }
    public int[] ExDropLibMazeId { get; private set; }
}
