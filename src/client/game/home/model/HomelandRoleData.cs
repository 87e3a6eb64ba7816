using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>The live state of a resident.</summary>
public sealed class HomelandRoleData : ICheckerHostData
{
    public const int WorkStartedState = 1001;
    public const int WorkEndedState = 1002;

    readonly Dictionary<int, int> _dictActionVariable = [];

    public HomelandRoleData(HomelandRolePOD rolePOD)
    {
        RoleID = rolePOD.roleCid;
        CfgData = CfgHomeLandRoleTable.Instance.Require(RoleID);
        Take(rolePOD);
    }

    public int RoleID { get; }
    public CfgHomeLandRoleData CfgData { get; }
    public int Dress2DCid { get; private set; }
    public int Dress3DCid { get; private set; }
    public int FavorStage { get; private set; }

    /// <summary>Its own room; 0 for none.</summary>
    public int BelongRoom { get; private set; }

    /// <summary>The work it is doing; 0 for none.</summary>
    public int TransactionCid { get; private set; }

    public int WorkRoomId { get; private set; }

    /// <summary>A story that waits to be told; always 0 in another player's home.</summary>
    public int NewStoryId { get; set; }

    /// <summary>Null until it is born.</summary>
    public HomelandRoomData? CurrentRoomData { get; set; }

    public int CurrentTileColumn { get; set; }
    public int CurrentTileRow { get; set; }
    public HomelandTileData? CurrentTile => CurrentRoomData?.GetTileData(CurrentTileColumn, CurrentTileRow);

    /// <summary>Null until every room is built.</summary>
    [NotNull, AllowNull]
    public SceneObject GoRole { get; set; }

    /// <inheritdoc cref="GoRole"/>
    [NotNull, AllowNull]
    public HomelandRoleComponent RoleComponent { get; set; }

    public bool IsInDragging { get; set; }

    /// <summary>The actions limited to one for each stay that it has begun in this room.</summary>
    public HashSet<int> RoomActionRecords { get; } = [];

    public int RoomStayValue { get; set; }

    /// <summary>Set by action units and read by conditions.</summary>
    public int ActionState { get; set; }

    /// <summary>Set and read by its state graph.</summary>
    public int State { get; set; }

    /// <summary>The action unit whose dialog it offers; 0 for none.</summary>
    public int TriggerDialogActionUnitId { get; set; }

    /// <summary>The interaction of the furniture it is using; 0 for none.</summary>
    public int CurrInteracteId { get; set; }

    /// <summary>How much it likes each room.</summary>
    public CfgHomeLandRoomAndSoulRelationData? RoomRelation =>
        CfgHomeLandRoomAndSoulRelationTable.Instance.GetAllData().Values.FirstOrDefault(row => row.RoleId == RoleID);

    public static int _GetFavorStageByLevel(int soulCid, int level) =>
        CfgSoulFavorTable.Instance.GetAllData().Values
            .FirstOrDefault(row => row.SoulID == soulCid && row.FavorDegree == level)?.LoveUIStyle ?? 0;

    public void Update(HomelandRolePOD rolePOD)
    {
        var earlierWork = TransactionCid;
        Take(rolePOD);
        if (!HomelandDataMgr.Current.IsVisitHome)
            RoleComponent.OrNull()?.CheckNewStory();

        if (earlierWork != 0 && TransactionCid == 0)
            ChangeStateInTurn(WorkEndedState, earlierWork);
        else if (earlierWork == 0 && TransactionCid != 0)
            ChangeStateInTurn(WorkStartedState, TransactionCid);
    }

    public void OnRoomChange()
    {
        RoomStayValue = 0;
        RoomActionRecords.Clear();
    }

    /// <summary>Interrupts whatever it does and puts it somewhere on that room's floor.</summary>
    public void SendTo(HomelandRoomData room)
    {
        RoleComponent.RoleAction?.StopCurrentAction();
        room.RoomComponent.AddRole(this, room.GetBornTileData());
    }

    public void UpdateActionVariable(int id, int value) => _dictActionVariable[id] = value;

    public int GetActionVariable(int id) => _dictActionVariable.GetValueOrDefault(id);

    void Take(HomelandRolePOD rolePOD)
    {
        WorkRoomId = rolePOD.transactionCid == 0 ? 0 : CfgTransactionListTable.Instance.Require(rolePOD.transactionCid).RoomId;
        TransactionCid = rolePOD.transactionCid;
        (Dress2DCid, Dress3DCid, BelongRoom) = (rolePOD.dress2DCid, rolePOD.dress3DCid, rolePOD.belongRoom);
        FavorStage = _GetFavorStageByLevel(CfgData.SoulId, rolePOD.favorLv);
        if (!HomelandDataMgr.Current.IsVisitHome)
            NewStoryId = rolePOD.newStoryId;
    }

    /// <summary>Waits a second for each workmate, so that a crew does not set off in step.</summary>
    void ChangeStateInTurn(int state, int work)
    {
        var workmates = HomelandDataMgr.Current.GetAllRoleData().Count(role => role.RoleID != RoleID && role.TransactionCid == work);
        GameEntry.Timer.AddTimeDelayCall(workmates, () => State = state);
    }
}
