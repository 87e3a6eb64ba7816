namespace Halvrin.Tavrune.Config;

public sealed class CfgGoodsTable : CfgTable<CfgGoodsTable, CfgGoodsData>;

public sealed class CfgGoodsData : BaseCfgData<CfgGoodsTable>
{
    public string Name { get; private set; }
    public int[] ItemId { get; private set; }
    public int[] Cost { get; private set; }
    public int DoSkillAffect { get; private set; }
    public int OriginalCost { get; private set; }
    public int PlayerParam { get; private set; }
    public int RandomCondition { get; private set; }
    public int UnlockCondition { get; private set; }
    public string SellTime { get; private set; }
    public bool IsLimitPurchase { get; private set; }
    public int Label { get; private set; }
    public int BroadcastId { get; private set; }
}
