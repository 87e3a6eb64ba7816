namespace Halvrin.Tavrune.Config;

public sealed class CfgDialogTable : CfgTable<CfgDialogTable, CfgDialogData>;

public sealed class CfgDialogData : BaseCfgData<CfgDialogTable>
{
    public int[] JumpID { get; private set; }
    public int[] ChooseCondition { get; private set; }
    public int[][] JumService { get; private set; }
}
