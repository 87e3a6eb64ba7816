using System.Collections;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Home.Records;

/// <summary>A whole home, as the scripts hand it over on entry.</summary>
public sealed class HomelandPOD : BaseHomelandPOD
{
    /// <exception cref="ArgumentException">A table is missing, or two buildings or two plots share an id.</exception>
    public HomelandPOD(IDictionary? table)
    {
        homelandBaseInfoPOD = new(table.RequireTable("baseInfo"));
        arrHomelandRoomPOD = table.ReadRecords("rooms", room => new HomelandRoomPOD(room));
        arrHomelandRolePOD = table.ReadRecords("roles", role => new HomelandRolePOD(role));

        var buildings = table.ReadRecords("buildings", building => new HomelandBuildingPOD(building));
        homelandBuildingDic = buildings.ToDictionary(building => building.cid);
        homeLandPlantDic = buildings.SelectMany(building => building.lands).ToDictionary(land => land.cid);

        triggerDialogs = table.ReadInts("triggerDialogs");
        unlockAIActions = table.ReadInts("unlockAIActions");
        todayActions = table.ReadInts("todayActions");
    }

    public HomelandBaseInfoPOD homelandBaseInfoPOD { get; }
    public List<HomelandRoomPOD> arrHomelandRoomPOD { get; }
    public List<HomelandRolePOD> arrHomelandRolePOD { get; }
    public Dictionary<int, HomelandLandPOD> homeLandPlantDic { get; }
    public Dictionary<int, HomelandBuildingPOD> homelandBuildingDic { get; }

    /// <summary>The action units whose dialog has been shown.</summary>
    public List<int> triggerDialogs { get; }

    public List<int> unlockAIActions { get; }

    /// <summary>The daily actions already done today.</summary>
    public List<int> todayActions { get; }
}

/// <summary>The owner of a home.</summary>
public sealed class HomelandBaseInfoPOD(IDictionary? table) : BaseHomelandPOD
{
    public long id { get; } = table.ReadLong("id");
    public string pname { get; } = table.ReadText("pname");
}
