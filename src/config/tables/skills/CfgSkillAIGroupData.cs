namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillAIGroupTable : CfgTable<CfgSkillAIGroupTable, CfgSkillAIGroupData>;

public sealed class CfgSkillAIGroupData : BaseCfgData<CfgSkillAIGroupTable>
{
    public int[] SkillAIGroup { get; private set; }
}
