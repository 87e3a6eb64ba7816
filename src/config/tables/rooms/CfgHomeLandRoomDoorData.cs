namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoomDoorTable : CfgTable<CfgHomeLandRoomDoorTable, CfgHomeLandRoomDoorData>;

public sealed class CfgHomeLandRoomDoorData : BaseCfgData<CfgHomeLandRoomDoorTable>
{
    public int Type { get; private set; }
    public int TargetDoor { get; private set; }
    public int Room { get; private set; }
    public int[] DoorTile { get; private set; }
}
