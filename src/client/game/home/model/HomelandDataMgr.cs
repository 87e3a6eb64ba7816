namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>Something of the home that a condition can be asked about.</summary>
public interface ICheckerHostData;

/// <summary>The live model of the home that the player is in. It shares its lists and maps with the home's record.</summary>
public sealed class HomelandDataMgr
{
    readonly OrderedDictionary<int, HomelandRoleData> _dictRoleData = [];
    long _serialID;
    HomelandBaseInfoPOD? _baseInfoPOD;

    public bool IsInHome { get; private set; }
    public bool IsVisitHome { get; private set; }

    /// <summary>The owner of the home; null outside a home.</summary>
    public HomelandBaseInfoPOD? BaseInfoPOD => _baseInfoPOD;

    /// <summary>Null outside a home.</summary>
    public HomelandCastleData? CastleData { get; private set; }

    public Dictionary<int, HomelandLandPOD> HomeLandPlantDic { get; private set; } = [];
    public Dictionary<int, HomelandBuildingPOD> HomelandBuildingDic { get; private set; } = [];
    public List<int> TriggerDialogsActionUnitId { get; private set; } = [];
    public List<int> UnlockAIActions { get; private set; } = [];
    public List<int> TodayActions { get; private set; } = [];
    public List<int> VisitTreasureChest { get; private set; } = [];

    /// <summary>The resident in the player's hand; 0 for none.</summary>
    public int CurrentDragRoleID { get; set; }

    /// <summary>The game time until which the scene ignores pans.</summary>
    public float SceneFreezeTime { get; set; }

    internal static HomelandDataMgr Current => GameEntry.Data.Homeland;

    internal HomelandCastleData Castle => CastleData ?? throw new InvalidOperationException("The player is not in a home.");

    /// <summary>An id for an object or an interaction. None repeats in the life of the process.</summary>
    public long GenerateID() => ++_serialID;

    public void Init(HomelandPOD homeLandPOD, bool isVisitHome)
    {
        (IsInHome, IsVisitHome) = (true, isVisitHome);
        CastleData = new(homeLandPOD);
        _baseInfoPOD = homeLandPOD.homelandBaseInfoPOD;
        HomeLandPlantDic = homeLandPOD.homeLandPlantDic;
        HomelandBuildingDic = homeLandPOD.homelandBuildingDic;
        TriggerDialogsActionUnitId = homeLandPOD.triggerDialogs;
        UnlockAIActions = homeLandPOD.unlockAIActions;
        TodayActions = homeLandPOD.todayActions;
        VisitTreasureChest = [];

        _dictRoleData.Clear();
        foreach (var role in homeLandPOD.arrHomelandRolePOD)
            _dictRoleData[role.roleCid] = new(role);
    }

    public void ClearAllData()
    {
        (IsInHome, _baseInfoPOD, CastleData, CurrentDragRoleID) = (false, null, null, 0);
        (HomeLandPlantDic, HomelandBuildingDic) = ([], []);
        (TriggerDialogsActionUnitId, UnlockAIActions, TodayActions, VisitTreasureChest) = ([], [], [], []);
        _dictRoleData.Clear();
    }

    public HomelandRoleData? GetRoleData(int roleId) => _dictRoleData.GetValueOrDefault(roleId);

    public IReadOnlyList<HomelandRoleData> GetAllRoleData() => _dictRoleData.Values;

    /// <exception cref="KeyNotFoundException">The home has no such resident.</exception>
    public void UpdateRole(HomelandRolePOD rolePOD) => _dictRoleData[rolePOD.roleCid].Update(rolePOD);

    public HomelandBuildingPOD? GetHomelandBuildingPOD(int buildingCid) => HomelandBuildingDic.GetValueOrDefault(buildingCid);

    public void UpdateBuildPOD(HomelandBuildingPOD building)
    {
        if (IsInHome)
            HomelandBuildingDic[building.cid] = building;
    }

    public void UpdateLandPOD(HomelandLandPOD land) =>
        HomeLandPlantDic[land.cid] = IsInHome ? land : throw new InvalidOperationException("The player is not in a home.");

    public HomelandLandPOD? GetLandPODBydecorationID(int decorationID) =>
        HomeLandPlantDic.Values.FirstOrDefault(land => land.decorationID == decorationID);
}
