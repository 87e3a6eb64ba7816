namespace Halvrin.Tavrune.Config;

public sealed class CfgVisitTreasureChestTable : CfgTable<CfgVisitTreasureChestTable, CfgVisitTreasureChestData>;

/// <summary>A chest that can appear in the home.</summary>
public sealed class CfgVisitTreasureChestData : BaseCfgVisitTreasureChestData;

public abstract class BaseCfgVisitTreasureChestData : BaseCfgData<CfgVisitTreasureChestTable>
{
    /// <summary>Its <see cref="CfgHomeLandRoomData"/>.</summary>
    public int RoomId { get; private set; }

    /// <summary>The <see cref="CfgHomeLandDecorateData"/> that shows it.</summary>
    public int BoxDecorate { get; private set; }

    public int[] BoxReward { get; private set; }

    /// <summary>Its column and row.</summary>
    public int[] BoxPoint { get; private set; }
}
