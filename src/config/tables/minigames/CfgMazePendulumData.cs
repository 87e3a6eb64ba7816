namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePendulumTable : CfgTable<CfgMazePendulumTable, CfgMazePendulumData>;

public sealed class CfgMazePendulumData : BaseCfgData<CfgMazePendulumTable>
{
    public FixedPoint PointerSpeed { get; private set; }
    public int[] ShadowArea { get; private set; }
    public int[] FailService { get; private set; }
    public int[][] LevelSpeed { get; private set; }
    public int[] ClockType { get; private set; }
    public int[] ClockLevel { get; private set; }
    public int[][] ClockArea { get; private set; }
    public int[][] ClockService { get; private set; }
}
