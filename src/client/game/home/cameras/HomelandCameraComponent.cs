/*
 * Moves the main camera between the whole castle and its rooms, and keeps
 * Model.Castle.CurrentEntryRoomID up to date. A castle room is entered in a glide that is reported
 * when its time is up. A room shown apart is first told to open; the camera cuts to it a few
 * frames after its created event. Quitting calls off such a wait, and then glides or cuts back to
 * StandPoint. Arrivals either way are fired as HomelandMoveCameraEndEventArgs, whose last value is
 * true for an entry and false for a return.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Cameras;

/// <summary>Takes the main camera into rooms and back, and records which room it is in.</summary>
public sealed class HomelandCameraComponent : HomelandView
{
    const string SizeTween = "homdland_camera_change_size";
    const string MoveTween = "homdland_camera_move";
    const float LookSeconds = 0.5f;

    /// <summary>A room shown apart gets this long to settle between its report and the cut to it.</summary>
    const int SettleFrames = 3;

    Vector3 _tfStandPoint;
    /// <summary>
    /// Set on entry and not cleared on quitting, so it then still holds the centre of the room last
    /// entered.
    /// </summary>
    Vector3 _roomCenterPoint;

    /// <summary>Where it rests while the whole castle shows.</summary>
    public Vector3 StandPoint
    {
        get => _tfStandPoint;
        set => _tfStandPoint = value;
    }

    public Vector3 RoomCenterPoint => _roomCenterPoint;
    /// <summary>
    /// Looks at the position tween alone. A move with a duration of 0 starts none, so a cut does
    /// not count as moving.
    /// </summary>
    public bool IsMoving => Tween.Find(MoveTween) is not null;

    Camera Camera => Get<Camera>()!;

    public void Initialize(Vector3 standPoint)
    {
        _tfStandPoint = standPoint;
        Subscriptions.Add<HomelandEnterRoomEventArgs>(OnEnterRoomEvent);
        Subscriptions.Add<HomelandQuitRoomEventArgs>(OnQuitRoomEvent);
        Subscriptions.Add<HomelandLookObjEventArgs>(OnLookObjEvent);
    }

    public void ChangeSizeCamera(float targetSize, float tweenDuration)
    {
        // A tween still running would go on writing its own sizes over the new one, even after a
        // cut.
        Tween.Find(SizeTween)?.Stop();
        // With 0 the size is in place before this returns, so a cut can be reported straight after
        // it.
        if (tweenDuration == 0)
            Camera.Size = targetSize;
        else
            Tween.Start(SceneObject, SizeTween, Camera.Size, targetSize, tweenDuration, step => Camera.Size = step.Value);
    }

    public void MoveCamera(Vector3 targetPos, float tweenDuration)
    {
        Tween.Find(MoveTween)?.Stop();
        if (tweenDuration == 0)
            Transform.Position = targetPos;
        else
            Tween.Start(SceneObject, MoveTween, Transform.Position, targetPos, tweenDuration, step => Transform.Position = step.Value);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tween.Find(MoveTween)?.Stop();
        Tween.Find(SizeTween)?.Stop();
    }

    void OnLookObjEvent(HomelandLookObjEventArgs e) => Go(e.Position, e.TargetSize, LookSeconds);

    void OnEnterRoomEvent(HomelandEnterRoomEventArgs e)
    {
        var room = Model.Castle.RequireRoom(e.RoomID);
        Model.Castle.CurrentEntryRoomID = e.RoomID;
        _roomCenterPoint = HomelandFraming.CentreOf(room.CfgData);
        // Here the entry pauses until the room reports that it is created. The centre is already
        // stored for the cut that follows.
        if (room.CfgData.IsShownApart)
        {
            room.RoomComponent.EnterTempRoom(e.UserData);
            Subscriptions.Add<HomelandRoomCreatedEventArgs>(OnTempRoomShowEvent);
            return;
        }

        // The zoom covers 30 units a second but takes at least half a second: from 37.75 to 7.75
        // lasts 1 second, while from 12.75 it would be 0.17 and so lasts 0.5.
        var (size, seconds) = (HomelandFraming.SizeIn(e.RoomID), HomelandFraming.SecondsToEnter(e.RoomID, Camera.Size));
        Go(RoomCenterPoint, size, seconds);
        ModuleTimer.AddTimeDelayCall(this, seconds, () => ReportEntry(size));
    }

    void OnTempRoomShowEvent(HomelandRoomCreatedEventArgs e)
    {
        // Another room's creation is passed over, and the wait goes on.
        if (e.RoomID != Model.Castle.CurrentEntryRoomID)
            return;
        Subscriptions.Remove<HomelandRoomCreatedEventArgs>(OnTempRoomShowEvent);
        ModuleTimer.AddDelayCall(this, SettleFrames, EnterTempRoom);
    }

    void EnterTempRoom()
    {
        // Read only after the settling frames, and from the scene, since HomelandFraming.SizeIn
        // holds the sizes of castle rooms. The current scene must be a HomelandScene, or the cast
        // throws.
        var size = ((HomelandScene)SceneManager.getInstance().CurrScene!).GetRoomCameraSize();
        Go(RoomCenterPoint, size, seconds: 0);
        ReportEntry(size);
    }

    void OnQuitRoomEvent(HomelandQuitRoomEventArgs e)
    {
        var (roomId, size) = (e.RoomId, HomelandFraming.FarSize);
        // 0 stands for no room. The room's id was copied above because the return still has to
        // report it.
        Model.Castle.CurrentEntryRoomID = 0;

        // An entry that is still under way must not cut to its room afterwards.
        Subscriptions.Remove<HomelandRoomCreatedEventArgs>(OnTempRoomShowEvent);
        ModuleTimer.DeleteDelayCall(this, EnterTempRoom);

        if (!CfgHomeLandRoomTable.Instance.Require(roomId).IsShownApart)
        {
            Go(StandPoint, size, HomelandFraming.ReturnSeconds);
            ModuleTimer.AddTimeDelayCall(this, HomelandFraming.ReturnSeconds, () => ReportReturn(roomId, size));
            return;
        }

        Go(StandPoint, size, seconds: 0);
        ReportReturn(roomId, size);
        // Goes to every room shown apart, so QuitTempRoom is also called on rooms that were not
        // entered.
        foreach (var room in Model.Castle.GetAllRoomData().Where(room => room.CfgData.IsShownApart))
            room.RoomComponent.QuitTempRoom();
    }

    void Go(Vector3 position, float size, float seconds)
    {
        ChangeSizeCamera(size, seconds);
        MoveCamera(position, seconds);
    }

    void ReportEntry(float size) => GameEntry.Event.Fire(
        this, HomelandMoveCameraEndEventArgs.Acquire().Fill(Model.Castle.CurrentEntryRoomID, RoomCenterPoint, size, true));

    void ReportReturn(int roomId, float size) =>
        GameEntry.Event.Fire(this, HomelandMoveCameraEndEventArgs.Acquire().Fill(roomId, StandPoint, size, false));
}
