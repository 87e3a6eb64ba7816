namespace Halvrin.Tavrune.Config;

public sealed class CfgElementAllTable : CfgTable<CfgElementAllTable, CfgElementAllData>;

public sealed class CfgElementAllData : BaseCfgData<CfgElementAllTable>
{
    public int[] ServiceIDList { get; private set; }
    public int EntityId { get; private set; }
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public int[] ElementCollection { get; private set; }
    public int ElementType { get; private set; }
    public bool CanMove { get; private set; }
    public int[] RandomElementID { get; private set; }
    public int[] RandomElementWeight { get; private set; }
    public int RandomType { get; private set; }
    public bool IsChangeState { get; private set; }
    public int InitialState { get; private set; }
    public FixedPoint InitialStateDuration { get; private set; }
    public FixedPoint[] ChangeStateDuration { get; private set; }
    public int[] ExecutionCount { get; private set; }
    public bool IgnoreMask { get; private set; }
    public int[] WeakTypeShow { get; private set; }
    public int[] ShopList { get; private set; }
}
