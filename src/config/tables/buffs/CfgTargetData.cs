namespace Halvrin.Tavrune.Config;

public sealed class CfgTargetTable : CfgTable<CfgTargetTable, CfgTargetData>;

public sealed class CfgTargetData : BaseCfgData<CfgTargetTable>
{
    public int TargetType { get; private set; }
    public int[] TargetParams { get; private set; }
    public int TargetNum { get; private set; }
    public int DefaultNum { get; private set; }
    public int ChangeStatus { get; private set; }
    public string TargetDes { get; private set; }
}
