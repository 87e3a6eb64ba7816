namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeQTETable : CfgTable<CfgMazeQTETable, CfgMazeQTEData>;

/// <summary>A quick-time event.</summary>
public sealed class CfgMazeQTEData : BaseCfgMazeQTEData;

public abstract class BaseCfgMazeQTEData : BaseCfgData<CfgMazeQTETable>
{
    public string TitleBefore { get; private set; }
    public string Describe { get; private set; }
    public string TitleAfter { get; private set; }
    public int QTEType { get; private set; }

    /// <summary>How many buttons it has before buffs.</summary>
    public int ButtonCount { get; private set; }

    /// <summary>Services run on success.</summary>
    public int[] SuccessService { get; private set; }

    /// <summary>Services run on failure.</summary>
    public int[] FailService { get; private set; }

    public FixedPoint[] ButtonDelay { get; private set; }
    public FixedPoint[] ButtonTime { get; private set; }
}
