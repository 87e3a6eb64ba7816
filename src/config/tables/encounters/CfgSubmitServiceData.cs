namespace Halvrin.Tavrune.Config;

public sealed class CfgSubmitServiceTable : CfgTable<CfgSubmitServiceTable, CfgSubmitServiceData>;

/// <summary>An offer that a panel accepts.</summary>
public sealed class CfgSubmitServiceData : BaseCfgSubmitServiceData;

public abstract class BaseCfgSubmitServiceData : BaseCfgData<CfgSubmitServiceTable>
{
    /// <summary>The items it must hold.</summary>
    public int[] CoreItem { get; private set; }

    /// <summary>Services run once they are taken.</summary>
    public int[] TriggerService { get; private set; }
}
