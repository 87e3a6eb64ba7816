/*
 * Brings up the castle in two stages, each with a set of ids still awaited. Every report takes its
 * id out, and an empty set starts the next stage: first the rooms, then the residents, then the
 * event that the castle is created.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>Builds the rooms, then the residents, and announces the castle when all have reported.</summary>
public sealed class HomelandCastleComponent : HomelandView
{
    /// <summary>Where residents wait until they are born into a room.</summary>
    public const string WaitingPlace = "Root/Castle/UnVisible";

    HomelandCastleData _castleData = null!;
    HashSet<int> _allLoadRoomId = [], _allLoadRoleIds = [];

    public int TotalRoomNum { get; private set; }

    public void Initialize(HomelandCastleData castleData)
    {
        _castleData = castleData;
        (castleData.GoCastle, castleData.CastleComponent) = (SceneObject, this);
        InitRooms(_castleData.GetAllRoomData());
    }

    void InitRooms(IReadOnlyList<HomelandRoomData> rooms)
    {
        _allLoadRoomId = [.. rooms.Select(room => room.RoomID)];
        TotalRoomNum = rooms.Count;
        Subscriptions.Add<HomelandRoomCreatedEventArgs>(OnHomelandRoomCreated);
        // The ids and the subscription are in place before any room starts, so no report can be
        // missed.
        foreach (var room in rooms)
            HomelandScene.Find(room.CfgData.ScenePath).GetOrAdd<HomelandRoomComponent>().Initialize(room);
        // With no rooms there is no report to wait for, so the check is made here too.
        ContinueAfterRooms();
    }

    void OnHomelandRoomCreated(HomelandRoomCreatedEventArgs e)
    {
        // A repeated or unknown id does not count as progress. With 5 rooms and 2 still awaited,
        // this reports 3 of 5.
        if (_allLoadRoomId.Remove(e.RoomID))
            GameEntry.Event.Fire(this, LoadSceneCustomPreloadEventArgs.Acquire().Fill(TotalRoomNum - _allLoadRoomId.Count, TotalRoomNum));
        ContinueAfterRooms();
    }

    void ContinueAfterRooms()
    {
        if (_allLoadRoomId.Count > 0)
            return;
        // Must precede InitRoles, which subscribes anew; clearing afterwards would drop the
        // residents' reports.
        Subscriptions.Clear();
        InitRoles(Model.GetAllRoleData());
    }

    void InitRoles(IReadOnlyList<HomelandRoleData> roles)
    {
        _allLoadRoleIds = [.. roles.Select(role => role.RoleID)];
        Subscriptions.Add<HomelandRoleCreatedEventArgs>(OnHomelandRoleCreated);
        foreach (var role in roles)
        {
            var holder = AddChild(HomelandScene.Find(WaitingPlace).Transform, $"role_{role.RoleID}");
            holder.Add<HomelandRoleComponent>().Initialize(role);
            holder.Add<HomelandDragRoleComponent>().Initialize(role);
        }
        ContinueAfterRoles();
    }

    void OnHomelandRoleCreated(HomelandRoleCreatedEventArgs e)
    {
        // A resident whose figure failed to load reports in the same way, so it does not hold up
        // the castle.
        _allLoadRoleIds.Remove(e.RoleID);
        ContinueAfterRoles();
    }

    void ContinueAfterRoles()
    {
        if (_allLoadRoleIds.Count > 0)
            return;
        Subscriptions.Clear();
        GameEntry.Event.Fire(this, HomelandCastleCreatedEventArgs.Acquire().Fill());
    }
}
