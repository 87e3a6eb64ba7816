namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulFavorTable : CfgTable<CfgSoulFavorTable, CfgSoulFavorData>;

public sealed class CfgSoulFavorData : BaseCfgData<CfgSoulFavorTable>
{
    public int SoulID { get; private set; }
    public int FavorDegree { get; private set; }
    public int FavorValue { get; private set; }
    public int LoveUIStyle { get; private set; }
    public string LoveStage { get; private set; }
    public string FullRankTip { get; private set; }
}
