namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillActionGroupTable : CfgTable<CfgSkillActionGroupTable, CfgSkillActionGroupData>;

public sealed class CfgSkillActionGroupData : BaseCfgData<CfgSkillActionGroupTable>
{
    public int[] MonsterID { get; private set; }
    public int[] SkillAction { get; private set; }
}
