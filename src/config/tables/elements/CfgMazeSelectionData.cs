namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeSelectionTable : CfgTable<CfgMazeSelectionTable, CfgMazeSelectionData>;

/// <summary>A panel of options.</summary>
public sealed class CfgMazeSelectionData : BaseCfgMazeSelectionData;

public abstract class BaseCfgMazeSelectionData : BaseCfgData<CfgMazeSelectionTable>
{
    public int SwitchType { get; private set; }
    public int Type { get; private set; }
    public int Entity { get; private set; }
    public FixedPoint EntityOffset { get; private set; }
    public string TriggerAnimation { get; private set; }
    public string[] ScrollDialog { get; private set; }
    public string DeleteAnimation { get; private set; }
    public string[] Image { get; private set; }
    public FixedPoint[] ImageScale { get; private set; }
    public int[] ImagePos { get; private set; }
    public int[] DialogCondition { get; private set; }
    public string[] Dialog { get; private set; }

    /// <summary>The name of each option; one entry per option.</summary>
    public string[] SelectionName { get; private set; }

    public int[] ShowCondition { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> of each option.</summary>
    public int[] ChooseCondition { get; private set; }

    /// <summary>Pairs of item and count, split evenly among the options and padded with 0.</summary>
    public int[] ChooseCost { get; private set; }

    /// <summary>A row of services for each option.</summary>
    public int[][] SelectionService { get; private set; }
}
