namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillFunctionTable : CfgTable<CfgSkillFunctionTable, CfgSkillFunctionData>;

public sealed class CfgSkillFunctionData : BaseCfgData<CfgSkillFunctionTable>
{
    public int DamageType { get; private set; }
    public bool IsDamagePlus { get; private set; }
    public FixedPoint BasicDamage { get; private set; }
    public int MinDamage { get; private set; }
    public int MaxDamage { get; private set; }
    public int MaxFunctionRPN { get; private set; }
    public bool IsBaseAttribute { get; private set; }
    public bool IsIgnoreInverted { get; private set; }
    public bool IsIgnoreSheild { get; private set; }
    public bool IsIgnoreAbsorb { get; private set; }
    public bool IsIgnoreShare { get; private set; }
    public int[] SelfAtt { get; private set; }
    public FixedPoint[][] SelfAttVal { get; private set; }
    public int[] TargetAtt { get; private set; }
    public FixedPoint[][] TargetAttVal { get; private set; }
    public string DynamicRPNExp { get; private set; }
    public int[] DynamicArgType { get; private set; }
    public string[][] DynamicArgParams { get; private set; }
}
