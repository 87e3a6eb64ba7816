/*
 * Builds and clears what a room shows: furniture views kept in a list, and at most one wallpaper
 * and one floor under their own holders. QuickPut and CreateRoom make their changes inside Build,
 * while AddObjectInRoom notes the entity ids whose art the room must wait for. StopWaitingFor
 * strikes an id off when its entity reports or its view goes, and the last one makes the room fire
 * its created event. Views must therefore leave through RemoveViews or RemoveSurfaces, or their
 * ids could stay in the waiting set and hold that event back.
 */
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.HomelandObjectType;

namespace Halvrin.Tavrune.Client.Game.Home.Views;

public sealed partial class HomelandRoomComponent
{
    readonly List<HomelandObjectComponent> _allHomeObjects = [];

    /// <summary>The entities that must arrive before the room counts as built.</summary>
    readonly HashSet<int> _allLoadingEntity = [];

    /// <summary>
    /// True while Build runs its changes. StopWaitingFor then holds back the report, since removing
    /// old views can empty the waiting set before the new pieces have joined it.
    /// </summary>
    bool isBuilding;

    /// <summary>The holders of the floor and the wallpaper views; null while the room shows none.</summary>
    SceneObject? floorGO, wallGO;

    public HomelandWallComponent? HomelandWallComponent => wallGO?.Get<HomelandWallComponent>();
    public HomelandFloorComponent? HomelandFloorComponent => floorGO?.Get<HomelandFloorComponent>();

    /// <summary>Replaces the furnishings, and the wallpaper or the floor if the records bring one.</summary>
    /// <returns>The decoration ids taken out.</returns>
    public List<int> QuickPut(List<HomelandObjectPOD> objPods)
    {
        var objects = objPods.ConvertAll(record => new HomelandObjectData(record, RoomData));
        List<int> takenOut = [];
        Build(() =>
        {
            takenOut.AddRange(RoomData.TakeOutFurnishings());
            foreach (var objectData in objects)
            {
                // Must precede AddObjectInRoom, which hands the newcomer to the view on show,
                // whose ObjectData then no longer tells what was replaced. If the records bring
                // wallpapers A and B, A replaces the one on show, and B then takes out A.
                takenOut.AddRange(TakeOutSurfaceLike(objectData));
                RoomData.AddObjectData(objectData);
                AddObjectInRoom(objectData, isEdite: false);
            }
        });
        return takenOut;
    }

    /// <summary>Takes out of the room's data the wallpaper or floor on show that the newcomer replaces.</summary>
    public List<int> TakeOutSurfaceLike(HomelandObjectData newcomer)
    {
        var shown = newcomer.LevelType switch
        {
            DECORATE_TYPE_WALLPAPER => HomelandWallComponent?.ObjectData,
            DECORATE_TYPE_FLOOR => HomelandFloorComponent?.ObjectData,
            _ => null,
        };
        // The view may still show a surface that the data has already let go; the lookup keeps it
        // from being taken out a second time.
        return shown is not null && RoomData.GetObjectData(shown.Id) is not null ? RoomData.TakeOut(shown) : [];
    }

    void CreateRoom(bool forceAll) => Build(() =>
    {
        RemoveViews(_ => true);
        RemoveSurfaces();
        var isApart = RoomData.CfgData.IsShownApart;
        // Only raises the flag; a partial rebuild leaves it as it was, and QuitTempRoom lowers it.
        TempRoomIsEnter |= forceAll && isApart;
        // A room shown apart gets just the pieces with interaction data unless forceAll is set;
        // EnterTempRoom adds the others later.
        AddObjects(each => forceAll || !isApart || each.CfgInteractionData is not null);
    });

    /// <summary>Makes the changes, and reports the room once the art that they asked for has arrived.</summary>
    void Build(Action changes)
    {
        isBuilding = true;
        try
        {
            changes();
        }
        finally
        {
            isBuilding = false;
        }
        // With nothing left to wait for, no entity event would bring the report, so it is made
        // here. If the changes throw, the flag is still reset but nothing is reported.
        if (_allLoadingEntity.Count == 0)
            ReportCreated();
    }

    void OnHomelandEntityShowSucEvent(HomelandEntityShowSucEventArgs e) => StopWaitingFor(e.EntityID);

    void StopWaitingFor(int entityId)
    {
        if (_allLoadingEntity.Remove(entityId) && _allLoadingEntity.Count == 0 && !isBuilding)
            ReportCreated();
    }

    void ReportCreated() => GameEntry.Event.Fire(this, HomelandRoomCreatedEventArgs.Acquire().Fill(RoomData.RoomID));

    void AddObjects(Func<HomelandObjectData, bool> isWanted)
    {
        foreach (var objectData in RoomData.GetAllObjectData().Where(isWanted))
            AddObjectInRoom(objectData, isEdite: false);
    }

    /// <param name="isEdite">The player has just added it. It comes selected, and nobody waits for it.</param>
    void AddObjectInRoom(HomelandObjectData objectData, bool isEdite)
    {
        var entityId = objectData.LevelType switch
        {
            DECORATE_TYPE_WALLPAPER => CreateWall(objectData),
            DECORATE_TYPE_FLOOR => CreateFloor(objectData),
            _ => CreateDecorate(objectData, isEdite),
        };
        if (!isEdite)
            _allLoadingEntity.Add(entityId);
    }

    int CreateWall(HomelandObjectData objectData)
    {
        if (HomelandWallComponent is { } wall)
            return ChangeSurface(wall, objectData);
        var created = CreateSurface<HomelandWallComponent>("wall", objectData);
        wallGO = created.SceneObject;
        return created.EntityID;
    }

    int CreateFloor(HomelandObjectData objectData)
    {
        if (HomelandFloorComponent is { } floor)
            return ChangeSurface(floor, objectData);
        var created = CreateSurface<HomelandFloorComponent>("floor", objectData);
        floorGO = created.SceneObject;
        return created.EntityID;
    }

    T CreateSurface<T>(string name, HomelandObjectData objectData) where T : HomelandSurface
    {
        var surface = AddChild(wallAndFloorNode, name).Add<T>();
        surface.Initialize(objectData);
        return surface;
    }

    int ChangeSurface(HomelandSurface surface, HomelandObjectData objectData)
    {
        // Strikes off the old art's id while EntityID still gives it; ChangeObject asks for new
        // art, whose id is then returned for the caller to wait for.
        StopWaitingFor(surface.EntityID);
        surface.ChangeObject(objectData);
        return surface.EntityID;
    }

    int CreateDecorate(HomelandObjectData objectData, bool isEdite)
    {
        var view = AddChild(objectsNode, "object").Add<HomelandObjectComponent>();
        view.Initialize(objectData, isEdite, RoomData.SuitCid);
        _allHomeObjects.Add(view);
        return view.EntityID;
    }

    HomelandObjectComponent? FindView(long objectId) => _allHomeObjects.Find(view => view.ObjectData.Id == objectId);

    void RemoveViews(Predicate<HomelandObjectComponent> isDoomed)
    {
        // FindAll returns a list of its own, so views can leave _allHomeObjects during the loop.
        foreach (var view in _allHomeObjects.FindAll(isDoomed))
        {
            view.Get<HomelandDragObjectComponent>()?.ClearnLastOccupy();
            view.DismissUsers();
            // Outside Build, removing the last piece that was still loading makes the room report
            // itself as created.
            StopWaitingFor(view.EntityID);
            _allHomeObjects.Remove(view);
            view.SceneObject.DestroyNow();
        }
    }

    void RemoveSurfaces()
    {
        // Gathered before the holders are cleared, because both properties read through them. Once
        // they are null, CreateWall and CreateFloor make new views instead of changing doomed
        // ones.
        HomelandSurface?[] surfaces = [HomelandFloorComponent, HomelandWallComponent];
        (floorGO, wallGO) = (null, null);
        foreach (var surface in surfaces.OfType<HomelandSurface>())
        {
            StopWaitingFor(surface.EntityID);
            surface.SceneObject.DestroyNow();
        }
    }
}
