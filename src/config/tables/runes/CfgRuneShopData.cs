namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneShopTable : CfgTable<CfgRuneShopTable, CfgRuneShopData>;

public sealed class CfgRuneShopData : BaseCfgData<CfgRuneShopTable>
{
    public int[] RuneLibraryDrop { get; private set; }
    public int[] RuneLibraryCondition { get; private set; }
    public int[][] RuneLibraryDiscount { get; private set; }
    public int RefreshNum { get; private set; }
    public int RefreshPrice { get; private set; }
}
