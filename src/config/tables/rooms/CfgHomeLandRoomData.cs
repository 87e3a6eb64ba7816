namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoomTable : CfgTable<CfgHomeLandRoomTable, CfgHomeLandRoomData>;

public sealed class CfgHomeLandRoomData : BaseCfgData<CfgHomeLandRoomTable>
{
    public string Name { get; private set; }
    public int RoomIndex { get; private set; }
    public int CastleIndex { get; private set; }
    public bool IsOpen { get; private set; }
    public bool IsAutoUnLock { get; private set; }
    public int[] OpenCost { get; private set; }
    public string Comfort { get; private set; }
    public string Unlocking { get; private set; }
    public int ConditionId { get; private set; }
    public int[] UnlockBuilding { get; private set; }
    public int Score { get; private set; }
    public string Icon { get; private set; }
    public int RoomWidth { get; private set; }
    public int RoomHeight { get; private set; }
    public bool CanEnter { get; private set; }
    public bool CanEdit { get; private set; }
    public bool CanChangeSuit { get; private set; }
    public int[] WhereDoor { get; private set; }
    public int[] CeilingTilesData { get; private set; }
    public int[] WallTilesData { get; private set; }
    public int[] FloorTilesData { get; private set; }
    public int MaxRoleNum { get; private set; }
    public int LockedSuit { get; private set; }
    public int DefaultSuit { get; private set; }
    public int[] OtherSuit { get; private set; }
    public string ComfortShow { get; private set; }
    public int ComfortNeed { get; private set; }
    public int[] ComfortReward { get; private set; }
}
