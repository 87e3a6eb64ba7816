namespace Halvrin.Tavrune.Config;

public sealed class CfgSearchTargetTable : CfgTable<CfgSearchTargetTable, CfgSearchTargetData>;

public sealed class CfgSearchTargetData : BaseCfgData<CfgSearchTargetTable>
{
    public int TargetType { get; private set; }
    public int SelectCamp { get; private set; }
    public bool SelectStealth { get; private set; }
    public int PositionType { get; private set; }
    public bool SelectSelf { get; private set; }
    public bool AttackStealth { get; private set; }
    public bool AlivePriority { get; private set; }
    public bool IgnoreTaunt { get; private set; }
    public bool SelectDeath { get; private set; }
    public bool IsGroup { get; private set; }
    public int SelectNum { get; private set; }
    public int[] TargetUnitType { get; private set; }
    public int[][] TargetUnitParam { get; private set; }
}
