namespace Halvrin.Tavrune.Config;

public sealed class CfgShopTable : CfgTable<CfgShopTable, CfgShopData>;

public sealed class CfgShopData : BaseCfgData<CfgShopTable>
{
    public string Name { get; private set; }
    public string EngName { get; private set; }
    public int Type { get; private set; }
    public int ShowType { get; private set; }
    public int[] ShowCost { get; private set; }
    public int npcGroupId { get; private set; }
    public int[] RefreshTime { get; private set; }
    public int FreeRefreshNumber { get; private set; }
    public int ItemRefreshNumber { get; private set; }
    public int[] ItemRefreshCost { get; private set; }
    public int PayRefreshNumber { get; private set; }
    public int[] PayRefreshCost { get; private set; }
    public int Timelast { get; private set; }
    public int[] GoodsLibraryId { get; private set; }
}
