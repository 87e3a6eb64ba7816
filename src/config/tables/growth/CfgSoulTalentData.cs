namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulTalentTable : CfgTable<CfgSoulTalentTable, CfgSoulTalentData>;

/// <summary>A talent of a character.</summary>
public sealed class CfgSoulTalentData : BaseCfgSoulTalentData;

public abstract class BaseCfgSoulTalentData : BaseCfgData<CfgSoulTalentTable>
{
    public int GroupId { get; private set; }
    public int[] PreTalent { get; private set; }
    public int Type { get; private set; }
    public int[] Cost { get; private set; }
    public int DefaultUnlock { get; private set; }
    public int ActivationLv { get; private set; }

    /// <summary>The <see cref="CfgSkillData"/> rows it grants.</summary>
    public int[] Skill { get; private set; }

    /// <summary>The attributes it raises.</summary>
    public int[] AttType { get; private set; }

    /// <summary>The amount for each of <see cref="AttType"/>.</summary>
    public FixedPoint[] AttValue { get; private set; }
}
