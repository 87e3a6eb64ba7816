namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillGroupTable : CfgTable<CfgSkillGroupTable, CfgSkillGroupData>;

/// <summary>A set of skills that a doll can switch to.</summary>
public sealed class CfgSkillGroupData : BaseCfgSkillGroupData;

public abstract class BaseCfgSkillGroupData : BaseCfgData<CfgSkillGroupTable>
{
    public int Soul { get; private set; }
    public string GroupName { get; private set; }
    public string GroupDesc { get; private set; }
    public string Icon { get; private set; }

    /// <summary>The <see cref="CfgSkillData"/> rows it gives.</summary>
    public int[] GroupSkills { get; private set; }

    public int[] SoulClass { get; private set; }
    public int[] SkillTag { get; private set; }
    public int SoulDamageType { get; private set; }
    public int GroupQuality { get; private set; }
    public int IsDefault { get; private set; }

    /// <summary>Lets the player pick four skills of different types from all unlocked groups instead.</summary>
    public bool IsChange { get; private set; }

    public int UnlockLv { get; private set; }
    public int[] GroupUnlockCost { get; private set; }
}
