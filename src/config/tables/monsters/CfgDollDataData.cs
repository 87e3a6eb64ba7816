namespace Halvrin.Tavrune.Config;

public sealed class CfgDollDataTable : CfgTable<CfgDollDataTable, CfgDollDataData>;

public sealed class CfgDollDataData : BaseCfgData<CfgDollDataTable>
{
    public int SoulCid { get; private set; }
    public int SoulQualityCid { get; private set; }
    public int Lv { get; private set; }
    public int Power { get; private set; }
    public int[] SkillStrengthens { get; private set; }
    public int Dress2DCid { get; private set; }
    public int Dress3DCid { get; private set; }
    public int[] PAblityIds { get; private set; }
    public int Position { get; private set; }
    public int[] UnlockSkillGroups { get; private set; }
}
