namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillDetailTable : CfgTable<CfgSkillDetailTable, CfgSkillDetailData>;

public sealed class CfgSkillDetailData : BaseCfgData<CfgSkillDetailTable>
{
    public int Priority { get; private set; }
    public int[] SkillAIGroup { get; private set; }
    public int TargetTypeID { get; private set; }
    public int FunctionID { get; private set; }
    public FixedPoint[] SkillRatio { get; private set; }
    public int Element { get; private set; }
    public FixedPoint Sputter { get; private set; }
    public FixedPoint BreakThrough { get; private set; }
    public int[] BuffOrder { get; private set; }
    public FixedPoint[] BuffProbability { get; private set; }
    public int[] BuffTarget { get; private set; }
    public int[] BuffID { get; private set; }
    public int[] BuffTime { get; private set; }
    public int[] BuffStackNum { get; private set; }
    public FixedPoint[] Parameter { get; private set; }
    public int[] TemporaryAttType { get; private set; }
    public FixedPoint[] TemporaryAttValue { get; private set; }
    public int InitCD { get; private set; }
    public int CoolDown { get; private set; }
    public int AICD { get; private set; }
    public int CostEnergy { get; private set; }
    public int AddEnergy { get; private set; }
    public int[] CastRemoveBuffTag { get; private set; }
    public bool IsNotBreakWeak { get; private set; }
}
