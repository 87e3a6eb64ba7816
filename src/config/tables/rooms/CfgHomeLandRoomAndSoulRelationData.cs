namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandRoomAndSoulRelationTable
    : CfgTable<CfgHomeLandRoomAndSoulRelationTable, CfgHomeLandRoomAndSoulRelationData>;

/// <summary>
/// How much a resident likes each room: two weights, one per kind of random choice, then the thresholds of its stay
/// steps.
/// </summary>
public sealed class CfgHomeLandRoomAndSoulRelationData : BaseCfgHomeLandRoomAndSoulRelationData;

public abstract class BaseCfgHomeLandRoomAndSoulRelationData : BaseCfgData<CfgHomeLandRoomAndSoulRelationTable>
{
    /// <summary>The <see cref="CfgHomeLandRoleData"/>.</summary>
    public int RoleId { get; private set; }

    /// <summary>For its own room.</summary>
    public int[] DormitoryValue { get; private set; }

    /// <summary>For workplaces, whose weights go unused.</summary>
    public int[] WorkValue { get; private set; }

    /// <summary>A row for each castle room, by room index.</summary>
    public int[][] RoomValue { get; private set; }
}
