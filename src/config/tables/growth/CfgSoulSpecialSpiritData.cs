namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulSpecialSpiritTable : CfgTable<CfgSoulSpecialSpiritTable, CfgSoulSpecialSpiritData>;

/// <summary>A special spirit of a character.</summary>
public sealed class CfgSoulSpecialSpiritData : BaseCfgSoulSpecialSpiritData;

public abstract class BaseCfgSoulSpecialSpiritData : BaseCfgData<CfgSoulSpecialSpiritTable>
{
    public int SoulId { get; private set; }
    public int Group { get; private set; }
    public int Stage { get; private set; }
    public int Level { get; private set; }
    public int[] PreSpirit { get; private set; }
    public int NeedSoulLevel { get; private set; }
    public int[] NeedSkillLv { get; private set; }
    public int Skill { get; private set; }
    public int[] Cost { get; private set; }

    /// <summary>The attributes it raises.</summary>
    public int[] AttType { get; private set; }

    /// <summary>The amount for each of <see cref="AttType"/>.</summary>
    public FixedPoint[] AttValue { get; private set; }

    public int AddOptionalSkill { get; private set; }

    /// <summary>The <see cref="CfgSkillData"/> rows it grants.</summary>
    public int[] ADDSkillID { get; private set; }

    /// <summary>The <see cref="CfgSkillStrengthenData"/> rows it grants.</summary>
    public int[] ADDSkillStrengthen { get; private set; }
}
