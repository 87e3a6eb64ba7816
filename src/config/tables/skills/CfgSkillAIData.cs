namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillAITable : CfgTable<CfgSkillAITable, CfgSkillAIData>;

public sealed class CfgSkillAIData : BaseCfgData<CfgSkillAITable>
{
    public int Priority { get; private set; }
    public string DynamicRPNExp { get; private set; }
    public int[] DynamicArgType { get; private set; }
    public string[][] DynamicArgParams { get; private set; }
}
