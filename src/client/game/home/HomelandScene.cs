using Halvrin.Tavrune.Client.Game.UI.Screens;

namespace Halvrin.Tavrune.Client.Game.Home;

/// <summary>The home's scene: it builds the castle, dresses it for the weather, and turns gestures into pans, zooms and taps.</summary>
public sealed partial class HomelandScene : SceneBase
{
    const string WeatherArtPrefix = "Assets/03_Prefabs/ART_Prefabs/Element/Homeland";
    const string BackgroundHolder = "Root/BackgroundCanvas";
    const string CastleArtHolder = "Root/Castle/Castle_Root";

    /// <summary>
    /// The part of the sky that a room shown apart would half hide, peeking over its edge or under the form's panels,
    /// since the sky stays where it is behind it: it sets while the player is in such a room.
    /// </summary>
    const string Moon = "Moon";

    static readonly GameLog _logger = new(nameof(HomelandScene));

    readonly Subscriptions subscriptions = new();

    /// <summary>The art asked for last, by what it dresses. An earlier load may well finish later.</summary>
    readonly Dictionary<Awaited, string> wantedArt = [];

    /// <summary>Null before the scene is set up and after it is shut down.</summary>
    SceneObject? goRoot;

    SceneObject? goCastle;
    bool _loadWeatherSuccessed;
    bool _loadCastleResSuccessed;
    bool _loadCastleSuccessed;

    UIEdgeCoverComponent? uiEdgeCoverComponent;
    HomelandCameraComponent foreground = null!;
    HomelandBgCameraComponent background = null!;

    enum Awaited { Background, CastleArt, Castle }

    static HomelandDataMgr Model => HomelandDataMgr.Current;

    public override int GetSceneID() => SceneID.Home;

    public override void Initialize()
    {
        base.Initialize();
        uiEdgeCoverComponent = World.Find("UIEdgeCover")?.Get<UIEdgeCoverComponent>();
        goRoot = World.Find("Root");
        if (goRoot is null)
        {
            _logger.Error("Can not find the root in Home scene.");
            return;
        }

        AddInput();
        (_loadWeatherSuccessed, _loadCastleResSuccessed, _loadCastleSuccessed) = (false, false, false);
        var module = HomelandModule.Instance;
        Model.Init(module.HomelandPOD ?? throw new InvalidOperationException("No home has been entered."), module.IsVisitHome);
        subscriptions.Add<HomelandCastleCreatedEventArgs>(OnCastleCreated);
        goCastle = Find("Root/Castle");
        goCastle.GetOrAdd<HomelandCastleComponent>().Initialize(Model.Castle);
        OnChangeBgWeather();
        SetUpCameras();
        subscriptions.Add<WeatherChangeEventArgs>(_ => OnChangeBgWeather());
        subscriptions.Add<FullScreenUIChangeEventArgs>(OnFullScreenUIChange);
        subscriptions.Add<HomelandEnterRoomEventArgs>(OnEnterRoom);
        subscriptions.Add<HomelandQuitRoomEventArgs>(_ => ShowMoon(true));
        subscriptions.Add<GameScreenSizeChangeEventArgs>(OnScreenSizeChange);
    }

    // A window of another shape sees more or less of the castle: the view is held within its new reach. A room shown
    // apart is framed anew.
    void OnScreenSizeChange(GameScreenSizeChangeEventArgs e)
    {
        if (Model.Castle.CurrentEntryRoomID == 0 && !foreground.IsGone() && !foreground.IsMoving)
            PanCastle(0, 0);
        else
            RefitRoomApart();
    }

    /// <summary>Leaves the scene's objects as its file has them, since a visit to another home uses them again.</summary>
    public override void Shutdown()
    {
        if (goRoot is null)
            return;
        goRoot = null;
        subscriptions.Clear();
        RemoveInput();
        foreach (var role in Model.GetAllRoleData())
            role.RoleComponent.OrNull()?.RoleAction?.Shutdown();

        DestroyCastle();
        RestoreCameras();
        HomelandInteractionModule.Instance.CleanAll();
        Model.ClearAllData();
        AssetUtility.UnloadAsset(this);
    }

    internal static SceneObject Find(string path) =>
        World.Find(path) ?? throw new InvalidOperationException($"The home scene has no object '{path}'.");

    static void DestroyCastle()
    {
        foreach (var holder in new[] { BackgroundHolder, CastleArtHolder, HomelandCastleComponent.WaitingPlace })
            DestroyChildren(Find(holder));
        foreach (var room in Find("Root/Castle/Rooms").GetChildCollection())
        {
            DestroyChildren(room);
            room.Get<HomelandRoomComponent>()?.DestroyNow();
            room.Get<SolidBoxCollider>()?.DestroyNow();
        }
        Find("Root/Castle").Get<HomelandCastleComponent>()?.DestroyNow();
    }

    static void DestroyChildren(SceneObject parent) => parent.GetChildCollection().ForEach(child => child.DestroyNow());

    void OnEnterRoom(HomelandEnterRoomEventArgs e)
    {
        StopAutoMove();
        ShowMoon(!CfgHomeLandRoomTable.Instance.Require(e.RoomID).IsShownApart);
    }

    static void ShowMoon(bool shown)
    {
        foreach (var art in Find(BackgroundHolder).GetChildCollection())
            art.Transform.Find(Moon)?.SceneObject.Active = shown;
    }

    void OnChangeBgWeather()
    {
        var performance = HomelandWeatherComponent.CurrentPerformance;
        LoadArt(performance?.HomelandPrefab, Awaited.Background, LoadBgWeatherCallbacks);
        LoadArt(performance?.HomelandCastlePrefab, Awaited.CastleArt, LoadCastleCallbacks);
    }

    void LoadArt(string? name, Awaited part, AssetLoaded loaded)
    {
        if (name is null)
        {
            Arrive(part);
            return;
        }
        AssetUtility.LoadAsset(this, wantedArt[part] = WeatherArtPrefix + name, loaded, OnFailed, part);
    }

    void LoadBgWeatherCallbacks(string assetName, object asset, float duration, object? userData) =>
        ShowArt(assetName, (SceneObject)asset, Awaited.Background, BackgroundHolder, sortsByItself: false);

    void LoadCastleCallbacks(string assetName, object asset, float duration, object? userData) =>
        ShowArt(assetName, (SceneObject)asset, Awaited.CastleArt, CastleArtHolder, sortsByItself: true);

    // A failed load counts as arrived: the castle shows without that picture, and its loading ends.
    void OnFailed(string assetName, LoadStatus status, string error, object? userData)
    {
        _logger.Error("The home's art '{0}' could not be loaded: {1}", assetName, error);
        Arrive((Awaited)userData!);
    }

    void ShowArt(string assetName, SceneObject template, Awaited part, string holderPath, bool sortsByItself)
    {
        if (goRoot is null || assetName != wantedArt[part])
            return;
        ShowArt(template, Find(holderPath), sortsByItself);
        if (part == Awaited.Background)
            ShowMoon(RoomApart is null);
        Arrive(part);
    }

    static void ShowArt(SceneObject template, SceneObject holder, bool sortsByItself)
    {
        DestroyChildren(holder);
        var art = template.Instantiate(holder.Transform);
        // The sky is drawn by the camera behind, which sees only its holder's layer; drawn by the main camera it would lie
        // over the castle, and it would not lag behind the castle as the view pans.
        art.Transform.SetLayerRecursively(holder.Layer);
        foreach (var sorted in art.GetAllInDescendants<SortedComponentOrder>())
            sorted.UIRootCanvas = (sortsByItself ? art : holder).Get<Canvas>();
    }

    void OnCastleCreated(HomelandCastleCreatedEventArgs e)
    {
        subscriptions.Remove<HomelandCastleCreatedEventArgs>(OnCastleCreated);
        Arrive(Awaited.Castle);
    }

    void Arrive(Awaited part)
    {
        ref var arrived = ref ArrivalOf(part);
        if (arrived)
            return;
        arrived = true;
        if (_loadWeatherSuccessed && _loadCastleResSuccessed && _loadCastleSuccessed)
            GameEntry.Event.FireNow(this, LoadSceneExtResEndEventArgs.Acquire().Fill(SceneID.Home));
    }

    ref bool ArrivalOf(Awaited part)
    {
        switch (part)
        {
            case Awaited.Background:
                return ref _loadWeatherSuccessed;
            case Awaited.CastleArt:
                return ref _loadCastleResSuccessed;
            case Awaited.Castle:
                return ref _loadCastleSuccessed;
            default:
                throw new ArgumentOutOfRangeException(nameof(part));
        }
    }
}
