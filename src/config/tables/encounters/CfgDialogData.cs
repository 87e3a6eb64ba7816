namespace Halvrin.Tavrune.Config;

public sealed class CfgDialogTable : CfgTable<CfgDialogTable, CfgDialogData>;

/// <summary>One step of a conversation.</summary>
public sealed class CfgDialogData : BaseCfgDialogData;

public abstract class BaseCfgDialogData : BaseCfgData<CfgDialogTable>
{
    /// <summary>The step that each option leads to; 0 ends the conversation.</summary>
    public int[] JumpID { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> of each option.</summary>
    public int[] ChooseCondition { get; private set; }

    /// <summary>A row of services for each option.</summary>
    public int[][] JumService { get; private set; }
}
