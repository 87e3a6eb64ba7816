namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulSpecialSpiritTable : CfgTable<CfgSoulSpecialSpiritTable, CfgSoulSpecialSpiritData>;

public sealed class CfgSoulSpecialSpiritData : BaseCfgData<CfgSoulSpecialSpiritTable>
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
    public int[] AttType { get; private set; }
    public FixedPoint[] AttValue { get; private set; }
    public int AddOptionalSkill { get; private set; }
    public int[] ADDSkillID { get; private set; }
    public int[] ADDSkillStrengthen { get; private set; }
}
