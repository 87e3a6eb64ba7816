namespace Halvrin.Tavrune.Config;

public sealed class CfgElementServiceActionExecutionTable
    : CfgTable<CfgElementServiceActionExecutionTable, CfgElementServiceActionExecutionData>;

public sealed class CfgElementServiceActionExecutionData : BaseCfgData<CfgElementServiceActionExecutionTable>
{
    public int ExecutionType { get; private set; }
    public string[] Params { get; private set; }
}
