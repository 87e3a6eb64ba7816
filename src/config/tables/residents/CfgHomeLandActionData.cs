namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandActionTable : CfgTable<CfgHomeLandActionTable, CfgHomeLandActionData>;

public sealed class CfgHomeLandActionData : BaseCfgData<CfgHomeLandActionTable>
{
    public int[] ConditionIDList { get; private set; }
    public bool isRoomLimit { get; private set; }
    public bool isDailyAction { get; private set; }
    public int[] ActionUnitIDList { get; private set; }
    public int RandomWeight { get; private set; }
    public bool IsLock { get; private set; }
    public int SubstituteAction { get; private set; }
}
