namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoomDoorTable : CfgTable<CfgHomeLandRoomDoorTable, CfgHomeLandRoomDoorData>;

/// <summary>One side of a doorway.</summary>
public sealed class CfgHomeLandRoomDoorData : BaseCfgHomeLandRoomDoorData;

public abstract class BaseCfgHomeLandRoomDoorData : BaseCfgData<CfgHomeLandRoomDoorTable>
{
    /// <summary>3 is the wall's left door, 4 its right; others are not drawn.</summary>
    public int Type { get; private set; }

    /// <summary>The other side.</summary>
    public int TargetDoor { get; private set; }

    /// <summary>Its <see cref="CfgHomeLandRoomData"/>; 0 for the own room of whoever passes.</summary>
    public int Room { get; private set; }

    /// <summary>Its column and row.</summary>
    public int[] DoorTile { get; private set; }
}
