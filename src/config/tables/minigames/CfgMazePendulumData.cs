namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePendulumTable : CfgTable<CfgMazePendulumTable, CfgMazePendulumData>;

/// <summary>A game of stopping a pointer inside a zone.</summary>
public sealed class CfgMazePendulumData : BaseCfgMazePendulumData;

public abstract class BaseCfgMazePendulumData : BaseCfgData<CfgMazePendulumTable>
{
    public FixedPoint PointerSpeed { get; private set; }
    public int[] ShadowArea { get; private set; }

    /// <summary>Services run when it stops in no zone.</summary>
    public int[] FailService { get; private set; }

    public int[][] LevelSpeed { get; private set; }

    /// <summary>The type of each zone; 0 leaves the zone out.</summary>
    public int[] ClockType { get; private set; }

    /// <summary>The level of each zone.</summary>
    public int[] ClockLevel { get; private set; }

    /// <summary>The start and end of each zone.</summary>
    public int[][] ClockArea { get; private set; }

    /// <summary>A row of services for each zone.</summary>
    public int[][] ClockService { get; private set; }
}
