namespace Halvrin.Tavrune.Config;

public sealed class CfgCardGameTable : CfgTable<CfgCardGameTable, CfgCardGameData>;

public sealed class CfgCardGameData : BaseCfgData<CfgCardGameTable>
{
    public int ShuffleTimes { get; private set; }
    public FixedPoint ShuffleDuration { get; private set; }
    public string[] CardDescribe { get; private set; }
    public string Background { get; private set; }
    public int[] CardType { get; private set; }
    public int[] CardStyle { get; private set; }
    public string[] CardIcon { get; private set; }
    public int[][] CardService { get; private set; }
    public FixedPoint SwitchInterval { get; private set; }
}
