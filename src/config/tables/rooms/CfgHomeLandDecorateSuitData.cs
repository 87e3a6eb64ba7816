namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandDecorateSuitTable : CfgTable<CfgHomeLandDecorateSuitTable, CfgHomeLandDecorateSuitData>;

/// <summary>A ready-made furnishing for a room.</summary>
public sealed class CfgHomeLandDecorateSuitData : BaseCfgHomeLandDecorateSuitData;

public abstract class BaseCfgHomeLandDecorateSuitData : BaseCfgData<CfgHomeLandDecorateSuitTable>
{
    public int Item { get; private set; }
    public string Name { get; private set; }
    public int Type { get; private set; }
    public FixedPoint ChangeMoodSpeed { get; private set; }
    public int Star { get; private set; }
    public string Icon { get; private set; }
    public int BuyMallId { get; private set; }
    public int Score { get; private set; }
    public int[] UnlockPiece { get; private set; }
    public string UnlockWay { get; private set; }

    /// <summary>Its wallpaper; 0 for none.</summary>
    public int WallResUnlocked { get; private set; }

    /// <summary>Its flooring; 0 for none.</summary>
    public int FloorResUnlocked { get; private set; }

    public int SuitId { get; private set; }
    public int QuickLayoutNum { get; private set; }

    /// <summary>Triples of <see cref="CfgHomeLandDecorateData"/>, column and row.</summary>
    public int[] FurnitureIDList { get; private set; }
}
