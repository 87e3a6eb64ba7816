using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Home.Cameras;

/// <summary>How the two cameras frame the castle and its rooms. Sizes are half the height of the view, in units.</summary>
static class HomelandFraming
{
    /// <summary>The room under the castle, which has a framing of its own.</summary>
    public const int Cellar = 19;

    public const float ReturnSeconds = 1;

    const float RoomSize = 7.75f;
    const float CellarSize = 4.7f;
    const float RoomCameraZ = -47;
    const float CellarY = -19.69f;
    const float GroundsY = -26.25f;
    const float ZoomPerSecond = 30;
    const float ShortestEntrySeconds = 0.5f;
    const float BackgroundZoomShare = 0.05f;
    const float LeastReachShare = 0.1f;

    public static float NearSize => Read(GlobalKey.HomelandCameraNearSize);
    public static float FarSize => Read(GlobalKey.HomelandCameraFarSize);

    /// <summary>The castle picture with its grounds, over which the view may roam; in units.</summary>
    public static Vector2 CastleSize =>
        new Vector2(Read(GlobalKey.HomelandCastlePanMaxWidth), Read(GlobalKey.HomelandCastlePanMaxHeight))
        / HomelandRoomRows.PixelsPerUnit;

    /// <summary>
    /// How far the view may leave the castle's stand point, each way: as far as the picture reaches beyond it, and always at
    /// least a tenth of the view, so that a drag moves it up, down and sideways at every zoom. A view larger than the picture
    /// thus stays round the middle, rather than at the picture's edge.
    /// </summary>
    public static Vector2 Reach(Vector2 viewSize) => Vector2.Max((CastleSize - viewSize) / 2, viewSize * LeastReachShare);

    public static float SizeIn(int castleRoomId) => castleRoomId == Cellar ? CellarSize : RoomSize;

    public static Vector3 CentreOf(CfgHomeLandRoomData room)
    {
        var centre = HomelandScene.Find(room.ScenePath).Transform.Position with { Z = RoomCameraZ };
        return room switch
        {
            { IsShownApart: true } => centre,
            { Id: >= 15 and <= 18 } => centre with { Y = GroundsY },
            { Id: Cellar } => centre with { Y = CellarY },
            _ => centre,
        };
    }

    public static float SecondsToEnter(int castleRoomId, float fromSize) =>
        Math.Max(ShortestEntrySeconds, Math.Abs(fromSize - SizeIn(castleRoomId)) / ZoomPerSecond);

    /// <summary>The background zooms only a little, and so seems far away.</summary>
    public static float BackgroundSize(float defaultSize, float mainSize) => defaultSize - (FarSize - mainSize) * BackgroundZoomShare;

    static float Read(GlobalKey key) =>
        float.Parse(CfgGlobalTable.Instance.Require((int)key).Parameter, CultureInfo.InvariantCulture);
}
