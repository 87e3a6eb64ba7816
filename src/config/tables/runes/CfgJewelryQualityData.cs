namespace Halvrin.Tavrune.Config;

public sealed class CfgJewelryQualityTable : CfgTable<CfgJewelryQualityTable, CfgJewelryQualityData>;

public sealed class CfgJewelryQualityData : BaseCfgData<CfgJewelryQualityTable>
{
    public int JewelryId { get; private set; }
    public int Quality { get; private set; }
    public int QualityLevel { get; private set; }
    public int JewelryPabilityID { get; private set; }
    public int SpeedLimit { get; private set; }
    public int[] RisingStarCostItem { get; private set; }
    public int[] RisingStarCostJewelry { get; private set; }
    public int[] Recycling { get; private set; }
    public int[] RecyclingCost { get; private set; }
}
