namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeQTETable : CfgTable<CfgMazeQTETable, CfgMazeQTEData>;

public sealed class CfgMazeQTEData : BaseCfgData<CfgMazeQTETable>
{
    public string TitleBefore { get; private set; }
    public string Describe { get; private set; }
    public string TitleAfter { get; private set; }
    public int QTEType { get; private set; }
    public int ButtonCount { get; private set; }
    public int[] SuccessService { get; private set; }
    public int[] FailService { get; private set; }
    public FixedPoint[] ButtonDelay { get; private set; }
    public FixedPoint[] ButtonTime { get; private set; }
}
