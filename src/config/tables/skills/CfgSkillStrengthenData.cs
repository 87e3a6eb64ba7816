namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillStrengthenTable : CfgTable<CfgSkillStrengthenTable, CfgSkillStrengthenData>;

public sealed class CfgSkillStrengthenData : BaseCfgData<CfgSkillStrengthenTable>
{
    public int[] ExtraSkillStrengthen { get; private set; }
    public string Name { get; private set; }
    public int Order { get; private set; }
    public int StrengthenType { get; private set; }
    public string EffectText { get; private set; }
    public string Describe { get; private set; }
    public string Icon { get; private set; }
    public int INSkill { get; private set; }
    public int UnLockLv { get; private set; }
    public int[] UnLockCost { get; private set; }
    public int[][] EffectSkill { get; private set; }
    public int[] SkillSlotEffect { get; private set; }
    public string[][] SkillSlotEffectParam { get; private set; }
}
