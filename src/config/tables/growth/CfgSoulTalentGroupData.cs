namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulTalentGroupTable : CfgTable<CfgSoulTalentGroupTable, CfgSoulTalentGroupData>;

public sealed class CfgSoulTalentGroupData : BaseCfgData<CfgSoulTalentGroupTable>
{
    public string Name { get; private set; }
    public string Desc { get; private set; }
    public int Level { get; private set; }
    public int UnlockLv { get; private set; }
    public int DefaultUnlock { get; private set; }
    public int PreGroup { get; private set; }
    public int SoulId { get; private set; }
    public int[] AttType { get; private set; }
    public FixedPoint[] AttValue { get; private set; }
    public int Mould { get; private set; }
}
