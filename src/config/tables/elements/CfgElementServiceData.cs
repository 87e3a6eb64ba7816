namespace Halvrin.Tavrune.Config;

public sealed class CfgElementServiceTable : CfgTable<CfgElementServiceTable, CfgElementServiceData>;

public sealed class CfgElementServiceData : BaseCfgData<CfgElementServiceTable>
{
    public int[] PreExecution { get; private set; }
    public int TriggerType { get; private set; }
    public string[] TriggerParams { get; private set; }
    public bool FailedNotice { get; private set; }
    public int ConditionID { get; private set; }
    public int[] ExecutionID { get; private set; }
    public int[] VetoExecutionID { get; private set; }
}
