namespace Halvrin.Tavrune.Client.Game.Home;

public sealed partial class HomelandScene
{
    const float RoomApartSize = 3.75f;

    /// <summary>Of the view's height, what a room shown apart leaves free above it and below it each: the bars and a margin.</summary>
    const float RoomBarShare = 0.16f;

    /// <summary>Of the view's width, the margin at either side of a room shown apart.</summary>
    const float RoomSideShare = 0.04f;

    /// <summary>The width over the height of the canvas that the home's forms and rooms are laid out for.</summary>
    const float ReferenceAspect = 1334f / 750;
    const float CastlePanPixelsPerUnit = 30;
    const float RoomPanPixelsPerUnit = 80;
    const float BackgroundPanShare = 0.2f;
    const float InertiaShare = 0.1f;
    const float InertiaSeconds = 3;

    const int CastleAutoMove = 1;
    const int RoomAutoMove = 2;

    SceneObject? _backgroundCamera;
    Vector3 _goCameraStandPoint1;

    /// <summary>In pixels a frame.</summary>
    float autoMoveDeltaX;

    /// <summary>In pixels a frame.</summary>
    float autoMoveDeltaY;

    bool enableAutoMove;
    float autoMoveTime;

    /// <summary>What the inertia pans: the castle or a room.</summary>
    int autoMoveType = CastleAutoMove;

    /// <summary>The room that the last pan moved; null when that was the castle.</summary>
    HomelandRoomComponent? currMoveRoomComponent;

    Camera Camera => foreground.Get<Camera>()!;

    /// <summary>The width over the height of what the black edges leave free.</summary>
    float FreeAspect => uiEdgeCoverComponent is { limitedCanvasSize: { Y: > 0 } free } ? free.X / free.Y : Camera.Aspect;

    /// <summary>The room that the player is in when it is shown apart from the castle picture.</summary>
    static CfgHomeLandRoomData? RoomApart => Model.Castle.CurrentEntryRoomID is > 0 and var id
        && CfgHomeLandRoomTable.Instance.GetDataByID(id) is { IsShownApart: true } room ? room : null;

    bool IsBasedOnWidth => uiEdgeCoverComponent is { basedOnWidth: true };

    /// <summary>In units.</summary>
    Vector2 ViewSize => new Vector2(FreeAspect, 1) * (IsBasedOnWidth ? Camera.Aspect / FreeAspect : 1) * Camera.Size * 2;

    /// <summary>
    /// The camera size at which a room shown apart stands whole in what the black edges leave free, with a margin round it
    /// that keeps the home form's bars above and below it clear, whatever the shape of the window.
    /// </summary>
    public float GetRoomCameraSize()
    {
        if (RoomApart is not { } room)
            return RoomApartSize * Math.Max(1, ReferenceAspect / Camera.Aspect);
        var freeAspect = IsBasedOnWidth ? Camera.Aspect : Math.Min(FreeAspect, Camera.Aspect);
        var byHeight = room.Size.Y / 2 / (1 - 2 * RoomBarShare);
        var byWidth = room.Size.X / 2 / (1 - 2 * RoomSideShare) / freeAspect;
        return Math.Max(byHeight, byWidth);
    }

    /// <summary>A window of another shape frames the room shown apart anew, as entering it there would have.</summary>
    void RefitRoomApart()
    {
        if (foreground.IsGone() || foreground.IsMoving || RoomApart is null)
            return;
        foreground.ChangeSizeCamera(GetRoomCameraSize(), 0);
        foreground.MoveCamera(foreground.RoomCenterPoint, 0);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        FollowHover();
        if (!enableAutoMove)
            return;
        if (autoMoveTime > InertiaSeconds)
        {
            StopAutoMove();
            return;
        }
        var kept = 1 - Scalar.Clamp01(autoMoveTime);
        (autoMoveDeltaX, autoMoveDeltaY) = (autoMoveDeltaX * kept, autoMoveDeltaY * kept);
        autoMoveTime += Time.SmoothedDelta;
        if (autoMoveType == RoomAutoMove)
            PanRoom(autoMoveDeltaX);
        else
            PanCastle(autoMoveDeltaX, autoMoveDeltaY);
    }

    public void StartAutoMove(float deltaX, float deltaY)
    {
        if ((deltaX, deltaY) is not (0, 0))
            (autoMoveDeltaX, autoMoveDeltaY, autoMoveTime, enableAutoMove) = (deltaX * InertiaShare, deltaY * InertiaShare, 0, true);
    }

    public void StopAutoMove() => (enableAutoMove, autoMoveTime) = (false, 0);

    /// <summary>The deltas are in screen pixels.</summary>
    public void PanCastle(float deltaX, float deltaY)
    {
        var reach = HomelandFraming.Reach(ViewSize);
        var home = foreground.StandPoint.XY;
        var offset = Vector2.Clamp(foreground.Transform.Position.XY - new Vector2(deltaX, deltaY) / CastlePanPixelsPerUnit - home, -reach, reach);
        MoveCameras(home + offset, background.DefaultPosition + (offset * BackgroundPanShare).WithZ());
    }

    public void PanRoom(float deltaX)
    {
        if (currMoveRoomComponent is not { RoomData.CfgData: var room } || (room.Size.X - ViewSize.X) / 2 is not (> 0 and var reach))
            return;
        var (position, centre) = (foreground.Transform.Position, foreground.RoomCenterPoint.X);
        var offset = Math.Clamp(position.X - deltaX / RoomPanPixelsPerUnit - centre, -reach, reach);
        MoveCameras(
            new(centre + offset, position.Y),
            background.Transform.Position with { X = background.DefaultPosition.X + offset * BackgroundPanShare });
    }

    public void ScaleCastle(float scaleMultiplier)
    {
        Camera.Size = Math.Max(Math.Min(Camera.Size / scaleMultiplier, HomelandFraming.FarSize), HomelandFraming.NearSize);
        background.Camera.Size = HomelandFraming.BackgroundSize(background.DefaultSize, Camera.Size);
        PanCastle(0, 0);
    }

    void Pan(Vector2 delta)
    {
        if (currMoveRoomComponent is null)
            PanCastle(delta.X, delta.Y);
        else
            PanRoom(delta.X);
    }

    void MoveCameras(Vector2 main, Vector3 behind)
    {
        foreground.Transform.Position = main.WithZ(foreground.Transform.Position.Z);
        background.Transform.Position = behind;
        GameEntry.Event.FireNow(this, HomelandDragIngEventArgs.Acquire().Fill());
    }

    void SetUpCameras()
    {
        _goCameraStandPoint1 = Find("Root/CameraPoint/CameraStandPoint_01").Transform.Position;
        foreground = Find("Main Camera").GetOrAdd<HomelandCameraComponent>();
        foreground.Initialize(_goCameraStandPoint1);
        _backgroundCamera = Find("BackgroundCamera");
        background = _backgroundCamera.GetOrAdd<HomelandBgCameraComponent>();
        background.Initialize();
        ScaleCastle(1);
    }

    void RestoreCameras()
    {
        foreground.OrNull()?.DestroyNow();
        if (background.IsGone())
            return;
        (background.Transform.Position, background.Camera.Size) = (background.DefaultPosition, background.DefaultSize);
        background.DestroyNow();
    }

    void OnFullScreenUIChange(FullScreenUIChangeEventArgs e) =>
        Camera.Enabled = background.Camera.Enabled = !e.FullScreen || e.NotHideScene;
}
