/*
 * Sets up a room's view, takes in residents, finds paths across its floor, and fills or empties a
 * room that is shown apart. Initialize ties view and data together, makes the parent nodes and
 * runs the first build, so it must come before any other call. EnterTempRoom and QuitTempRoom are
 * a pair: the first adds the pieces without interaction data and may hide residents, the second
 * undoes both. TempRoomIsEnter and HiddenRoleId carry the state between them.
 */
using Halvrin.Tavrune.Client.Game.Home.Paths;

namespace Halvrin.Tavrune.Client.Game.Home.Views;

/// <summary>The view of a room. It owns the wall, floor and decoration views, and holds the residents that are in it.</summary>
public sealed partial class HomelandRoomComponent : HomelandView
{
    public const string Tag = "HomeLandRoom";

    static readonly GameLog _logger = new(nameof(HomelandRoomComponent));

    readonly PathFinder _pathFinder = new();
    /// <summary>
    /// Residents that GatherCrew hid, kept so that QuitTempRoom shows just these again.
    /// </summary>
    readonly List<int> HiddenRoleId = [];
    Transform wallAndFloorNode = null!, rolesNode = null!, objectsNode = null!, tilesNode = null!;

    public HomelandRoomData RoomData { get; private set; } = null!;

    /// <summary>Whether a room shown apart is fully built. Otherwise it has only the furniture that residents use.</summary>
    public bool TempRoomIsEnter { get; private set; }

    /// <summary>
    /// False as well while there is no castle data, since a null id equals no room id.
    /// </summary>
    bool IsCurrent => Model.CastleData?.CurrentEntryRoomID == RoomData.RoomID;

    public void Initialize(HomelandRoomData roomData)
    {
        SceneObject.Tag = Tag;
        (RoomData, roomData.GoRoom, roomData.RoomComponent) = (roomData, SceneObject, this);
        wallAndFloorNode = AddChild(Transform, "WallAndFloor").Transform;
        rolesNode = AddChild(Transform, "Roles").Transform;
        objectsNode = AddChild(Transform, "Objects").Transform;
        tilesNode = AddChild(Transform, "Tiles").Transform;
        AddEventListener();
        CreateRoom(forceAll: false);
        SceneObject.GetOrAdd<SolidBoxCollider>().Size = roomData.CfgData.Size.WithZ();
        if (roomData.CfgData.UnlockBuilding is not [])
            AddWorldCanvas("RoomUIObj", Constant.SortingLayer.UI, Vector2.Zero, Vector2.One);
    }

    public void AddRole(HomelandRoleData roleData, HomelandTileData tileData)
    {
        // Within the same room only the tile changes; a newcomer first gets its room data, is told
        // of the change and moves under this room's node.
        if (roleData.CurrentRoomData != RoomData)
        {
            roleData.CurrentRoomData = RoomData;
            roleData.OnRoomChange();
            roleData.GoRole.Transform.SetParent(rolesNode);
        }
        roleData.RoleComponent.ChangeTile(tileData);
    }

    /// <summary>The tiles from the source to the target, both included; null when there is no way.</summary>
    public List<HomelandTileData>? GetRoomPath(int sourceColumn, int sourceRow, int targetColumn, int targetRow)
    {
        var map = RoomData.GetFindPathMap();
        // The finder is set up again only when the data hands out a different map, so repeated
        // searches share one setup.
        if (_pathFinder.MapData != map)
            _pathFinder.InitMap(map, null);
        try
        {
            var start = RoomData.GetFloorPosFromRoomPos(sourceColumn, sourceRow);
            var goal = RoomData.GetFloorPosFromRoomPos(targetColumn, targetRow);
            return _pathFinder.FindPath(start.x, start.y, goal.x, goal.y)?.ConvertAll(TileOf);
        }
        catch (ArgumentException failure)
        {
            // Bad coordinates can end here; the caller gets the same null as for a missing way,
            // and only the log tells them apart.
            _logger.Error($"{failure.Message}\n{failure.StackTrace}");
            return null;
        }
    }

    /// <param name="userData">For a workplace, the work whose residents are to be seen in it.</param>
    public void EnterTempRoom(object? userData)
    {
        if (TempRoomIsEnter)
        {
            // Nothing is added on a second entry, but whoever waits for the created event still
            // gets it.
            ReportCreated();
            return;
        }

        TempRoomIsEnter = true;
        if (RoomData.CfgData.IsWorkplace)
            GatherCrew(Logic.Core.DictionaryUtil.ToInt(userData));
        // The counterpart of the filter in CreateRoom: of five pieces, two with interaction data,
        // the first build shows two and this adds three. FindView skips furniture already on show.
        Build(() => AddObjects(each => each.CfgInteractionData is null && FindView(each.Id) is null));
    }

    public void QuitTempRoom()
    {
        // Without this, the next EnterTempRoom would only report and leave the room half empty.
        TempRoomIsEnter = false;
        HiddenRoleId.ForEach(id => Model.GetRoleData(id)?.RoleComponent.SetVisible(true));
        HiddenRoleId.Clear();
        RemoveViews(view => view.ObjectData.CfgInteractionData is null);
        RemoveSurfaces();
    }

    void GatherCrew(int work)
    {
        // Goes through the residents of all rooms: those on other work are hidden wherever they
        // are, and those on this work are sent here unless already present. Residents without a
        // room are passed over.
        foreach (var role in Model.GetAllRoleData().Where(role => role.CurrentRoomData is not null))
        {
            if (role.TransactionCid != work)
            {
                role.RoleComponent.SetVisible(false);
                HiddenRoleId.Add(role.RoleID);
            }
            else if (role.CurrentRoomData != RoomData)
                role.SendTo(RoomData);
        }
    }

    HomelandTileData TileOf(PathNode node)
    {
        // Path nodes are in floor coordinates, so they are turned back into the room's own before
        // the tile is looked up.
        var (column, row) = RoomData.GetRoomPosFromFloorPos(node.x, node.y);
        return RoomData.GetTileData(column, row)!;
    }
}
