namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandActionUnitTable : CfgTable<CfgHomeLandActionUnitTable, CfgHomeLandActionUnitData>;

public sealed class CfgHomeLandActionUnitData : BaseCfgData<CfgHomeLandActionUnitTable>
{
    public int UnitType { get; private set; }
    public string[] UnitParam { get; private set; }
    public int[] Effect { get; private set; }
    public FixedPoint[] EffectTime { get; private set; }
    public FixedPoint EndTime { get; private set; }
    public int[] BreakTime { get; private set; }
    public int Dialog { get; private set; }
    public bool IsDialogLimit { get; private set; }
    public int StayValue { get; private set; }
    public int StateChange { get; private set; }
    public int[] ActionVariableChange { get; private set; }
}
