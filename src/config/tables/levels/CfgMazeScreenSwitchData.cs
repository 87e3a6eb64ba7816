namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeScreenSwitchTable : CfgTable<CfgMazeScreenSwitchTable, CfgMazeScreenSwitchData>;

public sealed class CfgMazeScreenSwitchData : BaseCfgData<CfgMazeScreenSwitchTable>
{
    public int NodeId { get; private set; }
    public int SwitchMode { get; private set; }
    public int MoveTime { get; private set; }
    public FixedPoint LastTime { get; private set; }
    public int[] InShowService { get; private set; }
}
