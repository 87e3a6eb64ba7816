/*
 * Zooms and shifts the background camera when rooms are entered and left. Initialize records the
 * resting position and size and subscribes to both events; entering a room goes to a framing
 * worked out from these, and leaving goes back to them. Each change runs as two tweens, found by
 * name, which OnDestroy stops. Rooms shown apart do not move this camera.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Cameras;

/// <summary>Moves the background's camera along when a room of the castle is entered or left.</summary>
public sealed class HomelandBgCameraComponent : HomelandView
{
    const string SizeTween = "homdland_bg_camera_change_size";
    const string MoveTween = "homdland_bg_camera_change_position";
    const float CellarSize = 25.68f;
    const float CellarY = -25;

    Vector3 _defaultPosition;

    public Vector3 DefaultPosition => _defaultPosition;
    public float DefaultSize { get; set; }
    public Camera Camera => Get<Camera>()!;

    /// <summary>
    /// Call it while the camera is at rest, because what it finds here is where every return ends.
    /// </summary>
    public void Initialize()
    {
        (_defaultPosition, DefaultSize) = (Transform.Position, Camera.Size);
        Subscriptions.Add<HomelandEnterRoomEventArgs>(OnEnterRoomEvent);
        Subscriptions.Add<HomelandQuitRoomEventArgs>(OnQuitRoomEvent);
    }

    public void ChangeSizeCamera(float targetSize, float tweenDuration) =>
        Tween.Start(SceneObject, SizeTween, Camera.Size, targetSize, tweenDuration, step => Camera.Size = step.Value);

    public void ChangePositionCamera(Vector3 position, float tweenDuration) =>
        Tween.Start(SceneObject, MoveTween, Transform.Position, position, tweenDuration, step => Transform.Position = step.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tween.Find(MoveTween)?.Stop();
        Tween.Find(SizeTween)?.Stop();
    }

    static bool IsInCastle(int roomId) => !CfgHomeLandRoomTable.Instance.Require(roomId).IsShownApart;

    void OnEnterRoomEvent(HomelandEnterRoomEventArgs e)
    {
        if (!IsInCastle(e.RoomID))
            return;
        // Timed by the main camera's zoom, not by this camera's own, so that both take equally
        // long to reach the room.
        var seconds = HomelandFraming.SecondsToEnter(e.RoomID, HomelandPicking.Camera.Size);
        // The cellar has a fixed height and size. Other rooms keep the resting position and pass
        // on a twentieth of the main camera's zoom: from a FarSize of 27.75 to 7.75 is 20, which
        // takes 1 off DefaultSize.
        if (e.RoomID == HomelandFraming.Cellar)
            Go(DefaultPosition with { Y = CellarY }, CellarSize, seconds);
        else
            Go(DefaultPosition, HomelandFraming.BackgroundSize(DefaultSize, HomelandFraming.SizeIn(e.RoomID)), seconds);
    }

    void OnQuitRoomEvent(HomelandQuitRoomEventArgs e)
    {
        if (IsInCastle(e.RoomId))
            Go(DefaultPosition, DefaultSize, HomelandFraming.ReturnSeconds);
    }

    void Go(Vector3 position, float size, float seconds)
    {
        ChangeSizeCamera(size, seconds);
        ChangePositionCamera(position, seconds);
    }
}
