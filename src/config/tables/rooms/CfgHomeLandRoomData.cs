namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoomTable : CfgTable<CfgHomeLandRoomTable, CfgHomeLandRoomData>;

/// <summary>A room of the home. Sizes are hundredths of a scene unit.</summary>
public sealed class CfgHomeLandRoomData : BaseCfgHomeLandRoomData;

public abstract class BaseCfgHomeLandRoomData : BaseCfgData<CfgHomeLandRoomTable>
{
    public string Name { get; private set; }

    /// <summary>The number of its scene node, from 1.</summary>
    public int RoomIndex { get; private set; }

    /// <summary>Where it lies: 1 in the castle, 2 among the private rooms, 3 among the workplaces.</summary>
    public int CastleIndex { get; private set; }

    /// <summary>When set it is built only if the player has it; otherwise it shows locked until then.</summary>
    public bool IsOpen { get; private set; }

    public bool IsAutoUnLock { get; private set; }
    public int[] OpenCost { get; private set; }
    public string Comfort { get; private set; }
    public string Unlocking { get; private set; }
    public int ConditionId { get; private set; }

    /// <summary>Any entry gives the room a canvas of its own.</summary>
    public int[] UnlockBuilding { get; private set; }

    public int Score { get; private set; }
    public string Icon { get; private set; }

    /// <summary>Its width.</summary>
    public int RoomWidth { get; private set; }

    /// <summary>Its height.</summary>
    public int RoomHeight { get; private set; }

    public bool CanEnter { get; private set; }

    /// <summary>Whether the player can rearrange it.</summary>
    public bool CanEdit { get; private set; }

    public bool CanChangeSuit { get; private set; }

    /// <summary>Two flags, for the left and the right door.</summary>
    public int[] WhereDoor { get; private set; }

    /// <summary>Triples of row, first column and last column.</summary>
    public int[] CeilingTilesData { get; private set; }

    /// <summary>Triples of row, first column and last column.</summary>
    public int[] WallTilesData { get; private set; }

    /// <summary>Triples of row, first column and last column; residents walk only on these.</summary>
    public int[] FloorTilesData { get; private set; }

    public int MaxRoleNum { get; private set; }

    /// <summary>The <see cref="CfgHomeLandDecorateSuitData"/> it shows while locked.</summary>
    public int LockedSuit { get; private set; }

    public int DefaultSuit { get; private set; }
    public int[] OtherSuit { get; private set; }
    public string ComfortShow { get; private set; }
    public int ComfortNeed { get; private set; }
    public int[] ComfortReward { get; private set; }
}
