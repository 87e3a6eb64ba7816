namespace Halvrin.Tavrune.Config;

public sealed class CfgVisitTreasureChestTable : CfgTable<CfgVisitTreasureChestTable, CfgVisitTreasureChestData>;

public sealed class CfgVisitTreasureChestData : BaseCfgData<CfgVisitTreasureChestTable>
{
    public int RoomId { get; private set; }
    public int BoxDecorate { get; private set; }
    public int[] BoxReward { get; private set; }
    public int[] BoxPoint { get; private set; }
}
