namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeCountdownTable : CfgTable<CfgMazeCountdownTable, CfgMazeCountdownData>;

/// <summary>A timer that runs during a maze.</summary>
public sealed class CfgMazeCountdownData : BaseCfgMazeCountdownData;

public abstract class BaseCfgMazeCountdownData : BaseCfgData<CfgMazeCountdownTable>
{
    public string Describe { get; private set; }

    /// <summary>Its length in seconds.</summary>
    public int TimeLimit { get; private set; }

    /// <summary>1 to run at once or 0 to wait, an interval in seconds, then the services to repeat.</summary>
    public int[] IntervalService { get; private set; }

    /// <summary>Services run on every tick from zero until it is closed.</summary>
    public int[] FinishService { get; private set; }

    /// <summary>Rows of seconds left, then the services to run at that moment.</summary>
    public int[][] RemainService { get; private set; }
}
