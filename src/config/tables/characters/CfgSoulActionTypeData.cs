namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulActionTypeTable : CfgTable<CfgSoulActionTypeTable, CfgSoulActionTypeData>;

public sealed class CfgSoulActionTypeData : BaseCfgData<CfgSoulActionTypeTable>
{
    public int Priority { get; private set; }
    public int Condition { get; private set; }
    public string[] Parameter { get; private set; }
}
