namespace Halvrin.Tavrune.Config;

public sealed class CfgJewelryQualityTable : CfgTable<CfgJewelryQualityTable, CfgJewelryQualityData>;

/// <summary>A jewel at one star level.</summary>
public sealed class CfgJewelryQualityData : BaseCfgJewelryQualityData;

public abstract class BaseCfgJewelryQualityData : BaseCfgData<CfgJewelryQualityTable>
{
    /// <summary>The jewel.</summary>
    public int JewelryId { get; private set; }

    public int Quality { get; private set; }

    /// <summary>The star level.</summary>
    public int QualityLevel { get; private set; }

    /// <summary>The <see cref="CfgPabilityData"/> it then gives.</summary>
    public int JewelryPabilityID { get; private set; }

    public int SpeedLimit { get; private set; }
    public int[] RisingStarCostItem { get; private set; }
    public int[] RisingStarCostJewelry { get; private set; }
    public int[] Recycling { get; private set; }
    public int[] RecyclingCost { get; private set; }
}
