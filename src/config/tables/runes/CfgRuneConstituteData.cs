namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneConstituteTable : CfgTable<CfgRuneConstituteTable, CfgRuneConstituteData>;

public sealed class CfgRuneConstituteData : BaseCfgData<CfgRuneConstituteTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public int[] RuneNum { get; private set; }
    public int[] Buff { get; private set; }
    public FixedPoint[][] Attribute { get; private set; }
    public int[] SoulTeamFightBuff { get; private set; }
    public int[] MonsterTeamFightBuff { get; private set; }
    public int[] AllSoulFightBuff { get; private set; }
    public int[] AllMonsterFightBuff { get; private set; }
}
