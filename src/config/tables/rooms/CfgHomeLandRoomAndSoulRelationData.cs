namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoomAndSoulRelationTable
    : CfgTable<CfgHomeLandRoomAndSoulRelationTable, CfgHomeLandRoomAndSoulRelationData>;

public sealed class CfgHomeLandRoomAndSoulRelationData : BaseCfgData<CfgHomeLandRoomAndSoulRelationTable>
{
    public int RoleId { get; private set; }
    public int[] DormitoryValue { get; private set; }
    public int[] WorkValue { get; private set; }
    public int[][] RoomValue { get; private set; }
}
