namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulTalentTable : CfgTable<CfgSoulTalentTable, CfgSoulTalentData>;

public sealed class CfgSoulTalentData : BaseCfgData<CfgSoulTalentTable>
{
    public int GroupId { get; private set; }
    public int[] PreTalent { get; private set; }
    public int Type { get; private set; }
    public int[] Cost { get; private set; }
    public int DefaultUnlock { get; private set; }
    public int ActivationLv { get; private set; }
    public int[] Skill { get; private set; }
    public int[] AttType { get; private set; }
    public FixedPoint[] AttValue { get; private set; }
}
