namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeJudgeTable : CfgTable<CfgMazeJudgeTable, CfgMazeJudgeData>;

/// <summary>A test of luck that the client plays out.</summary>
public sealed class CfgMazeJudgeData : BaseCfgMazeJudgeData;

public abstract class BaseCfgMazeJudgeData : BaseCfgData<CfgMazeJudgeTable>
{
    public string Title { get; private set; }
    public int[] TargetPoints { get; private set; }
    public int ReDiceCount { get; private set; }

    /// <summary>Services run on success.</summary>
    public int[] SuccessService { get; private set; }

    /// <summary>Services run on failure.</summary>
    public int[] FailService { get; private set; }
}
