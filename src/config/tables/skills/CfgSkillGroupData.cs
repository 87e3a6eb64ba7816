namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillGroupTable : CfgTable<CfgSkillGroupTable, CfgSkillGroupData>;

public sealed class CfgSkillGroupData : BaseCfgData<CfgSkillGroupTable>
{
    public int Soul { get; private set; }
    public string GroupName { get; private set; }
    public string GroupDesc { get; private set; }
    public string Icon { get; private set; }
    public int[] GroupSkills { get; private set; }
    public int[] SoulClass { get; private set; }
    public int[] SkillTag { get; private set; }
    public int SoulDamageType { get; private set; }
    public int GroupQuality { get; private set; }
    public int IsDefault { get; private set; }
    public bool IsChange { get; private set; }
    public int UnlockLv { get; private set; }
    public int[] GroupUnlockCost { get; private set; }
}
