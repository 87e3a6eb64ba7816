namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePlayerParamTable : CfgTable<CfgMazePlayerParamTable, CfgMazePlayerParamData>;

/// <summary>An integer that a run keeps, for conditions to test and services to change.</summary>
public sealed class CfgMazePlayerParamData : BaseCfgMazePlayerParamData;

public abstract class BaseCfgMazePlayerParamData : BaseCfgData<CfgMazePlayerParamTable>
{
    /// <summary>Its value until it is first set.</summary>
    public int Value { get; private set; }

    /// <summary>The lowest and highest random start.</summary>
    public int[] InitializeValue { get; private set; }

    /// <summary>2 starts it at random.</summary>
    public int Type { get; private set; }

    public int[] MazeChapterType { get; private set; }
}
