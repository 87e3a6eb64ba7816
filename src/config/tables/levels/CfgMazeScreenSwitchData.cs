namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeScreenSwitchTable : CfgTable<CfgMazeScreenSwitchTable, CfgMazeScreenSwitchData>;

/// <summary>A change of view that the client plays and then reports.</summary>
public sealed class CfgMazeScreenSwitchData : BaseCfgMazeScreenSwitchData;

public abstract class BaseCfgMazeScreenSwitchData : BaseCfgData<CfgMazeScreenSwitchTable>
{
    public int NodeId { get; private set; }
    public int SwitchMode { get; private set; }
    public int MoveTime { get; private set; }
    public FixedPoint LastTime { get; private set; }

    /// <summary>Services run once it has played.</summary>
    public int[] InShowService { get; private set; }
}
