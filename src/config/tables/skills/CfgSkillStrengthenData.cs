namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillStrengthenTable : CfgTable<CfgSkillStrengthenTable, CfgSkillStrengthenData>;

/// <summary>An upgrade that changes some of its owner's skills.</summary>
public sealed class CfgSkillStrengthenData : BaseCfgSkillStrengthenData;

public abstract class BaseCfgSkillStrengthenData : BaseCfgData<CfgSkillStrengthenTable>
{
    /// <summary>Further upgrades that come with it in battle, one level deep.</summary>
    public int[] ExtraSkillStrengthen { get; private set; }

    public string Name { get; private set; }

    /// <summary>Upgrades apply in ascending order.</summary>
    public int Order { get; private set; }

    public int StrengthenType { get; private set; }
    public string EffectText { get; private set; }
    public string Describe { get; private set; }
    public string Icon { get; private set; }
    public int INSkill { get; private set; }
    public int UnLockLv { get; private set; }
    public int[] UnLockCost { get; private set; }

    /// <summary>For each change, the skills it applies to.</summary>
    public int[][] EffectSkill { get; private set; }

    /// <summary>The kind of each change.</summary>
    public int[] SkillSlotEffect { get; private set; }

    /// <summary>A row of parameters for each change.</summary>
    public string[][] SkillSlotEffectParam { get; private set; }
}
