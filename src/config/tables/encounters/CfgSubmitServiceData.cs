namespace Halvrin.Tavrune.Config;

public sealed class CfgSubmitServiceTable : CfgTable<CfgSubmitServiceTable, CfgSubmitServiceData>;

public sealed class CfgSubmitServiceData : BaseCfgData<CfgSubmitServiceTable>
{
    public int[] CoreItem { get; private set; }
    public int[] TriggerService { get; private set; }
}
