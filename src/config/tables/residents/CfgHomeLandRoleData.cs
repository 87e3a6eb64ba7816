namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoleTable : CfgTable<CfgHomeLandRoleTable, CfgHomeLandRoleData>;

public sealed class CfgHomeLandRoleData : BaseCfgData<CfgHomeLandRoleTable>
{
    public int SoulId { get; private set; }
    public int EntityId { get; private set; }
    public int StateMachineID { get; private set; }
    public FixedPoint Speed { get; private set; }
    public int[] TransItem { get; private set; }
    public string Bust { get; private set; }
    public string HeadIcon { get; private set; }
}
