namespace Halvrin.Tavrune.Config;

public sealed class CfgLegendConstituteTable : CfgTable<CfgLegendConstituteTable, CfgLegendConstituteData>;

public sealed class CfgLegendConstituteData : BaseCfgData<CfgLegendConstituteTable>
{
    public int[] RuneConstitute { get; private set; }
    public int[] ConstituteNum { get; private set; }
    public int[] Buff { get; private set; }
    public int[] SoulTeamFightBuff { get; private set; }
    public int[] MonsterTeamFightBuff { get; private set; }
    public int[] AllSoulFightBuff { get; private set; }
    public int[] AllMonsterFightBuff { get; private set; }
}
