namespace Halvrin.Tavrune.Config;

public sealed class CfgGoodsLibraryTable : CfgTable<CfgGoodsLibraryTable, CfgGoodsLibraryData>;

public sealed class CfgGoodsLibraryData : BaseCfgData<CfgGoodsLibraryTable>
{
    public int Group { get; private set; }
    public int[] LevelInterval { get; private set; }
    public int RandomRules { get; private set; }
    public int[] Weight { get; private set; }
    public int[] SellGoods { get; private set; }
}
