namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneDropTable : CfgTable<CfgRuneDropTable, CfgRuneDropData>;

public sealed class CfgRuneDropData : BaseCfgData<CfgRuneDropTable>
{
    public int Type { get; private set; }
    public int[] RuneId { get; private set; }
    public int[] RuneWeight { get; private set; }
    public int SpareRuneDropId { get; private set; }
    public int[][] AreaRange { get; private set; }
    public int[][] QualityWeight { get; private set; }
    public int[][] TypeWeight { get; private set; }
    public int[][] FeatureWeight { get; private set; }
    public int[][] TagWeight { get; private set; }
}
