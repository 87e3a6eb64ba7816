/*
 * Loads the weather and waits for the character, and reports the city as ready once both are done,
 * whether they succeeded or failed. Each sets its own flag and calls ReportWhenComplete, which
 * acts only when both are set. Later weather changes go through the same loading path but do not
 * report again. Apart from that, a tap becomes a town area event when it hits a collider named
 * after a row of the area table, provided the scripts have allowed the view to move.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>The hub: shows the weather, turns taps on town areas into events, and tells when it is ready to be seen.</summary>
public sealed class MainCityScene : SceneBase
{
    const string WeatherFolder = "Assets/03_Prefabs/ART_Prefabs/Element/MainCity";

    /// <summary>The frames that the loading form still covers once everything is in place.</summary>
    const int FirstSettleFrames = 30, LaterSettleFrames = 10;

    static readonly GameLog _logger = new(nameof(MainCityScene), true);

    /// <summary>
    /// Static, so it outlasts each scene object: only the first report of a run gets the longer
    /// wait. It is set back when the host stops.
    /// </summary>
    static bool _fristEnterScene = true;

    bool weatherLoadSuccess;
    bool puppetLoadSuccess;
    SceneObject? goBgWeather;
    Camera? _mainCamera;

    /// <summary>Whether the view is the player's to move, and so whether taps count.</summary>
    bool _isMoveCamera;

    static MainCityScene() => Host.Stopping += () => _fristEnterScene = true;

    public override int GetSceneID() => SceneID.MainCity;

    public override void Initialize()
    {
        base.Initialize();
        // Without the root nothing more is set up: no gestures, no weather and no subscriptions.
        if (World.Find("Root") is null)
        {
            FrameworkLog.Error("Can not find the root in MainCity.");
            return;
        }
        _mainCamera = World.Find("Main Camera")?.Get<Camera>();
        goBgWeather = World.Find("Root/Weather");
        EnableGestures();
        (weatherLoadSuccess, puppetLoadSuccess) = (false, false);
        // Has to follow the clearing of the flags. With no prefab to load it finishes at once, and
        // clearing them afterwards would lose that result.
        ShowWeather();
        GameEntry.Event.Subscribe<WeatherChangeEventArgs>(OnWeatherChanged);
        GameEntry.Event.Subscribe<FullScreenUIChangeEventArgs>(OnFullScreenChanged);
        GameEntry.Event.Subscribe<MainCityMoveEventArgs>(OnMoveAllowed);
        GameEntry.Event.Subscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
        GameEntry.Event.Subscribe<LoadPuppetFailureEventArgs>(OnPuppetFailed);
    }

    public override void Shutdown()
    {
        // Drops a report that is still waiting for its frames, so that a closed scene does not
        // announce itself as ready.
        ModuleTimer.DeleteAllDelayCall(this);
        AssetUtility.UnloadAsset(this);
        GameEntry.Event.Unsubscribe<WeatherChangeEventArgs>(OnWeatherChanged);
        GameEntry.Event.Unsubscribe<FullScreenUIChangeEventArgs>(OnFullScreenChanged);
        GameEntry.Event.Unsubscribe<MainCityMoveEventArgs>(OnMoveAllowed);
        GameEntry.Event.Unsubscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
        GameEntry.Event.Unsubscribe<LoadPuppetFailureEventArgs>(OnPuppetFailed);
        DisableGestures();
    }

    /// <summary>Null, after an error line, when the tables know no such weather or period.</summary>
    static CfgMainCityWeatherPerformanceData? CurrentPerformance()
    {
        var (weatherId, period) = (PlayerModule.Instance.CurrWeather, PlayerModule.Instance.PeriodOfTime);
        // Periods count from 1 and the array from 0. With four entries, period 4 reads index 3,
        // while 0 and 5 end in the error below.
        if (CfgMainCityWeatherTable.Instance.GetDataByID(weatherId) is { } weather
            && period >= 1 && period <= weather.Performance.Length)
            return CfgMainCityWeatherPerformanceTable.Instance.GetDataByID(weather.Performance[period - 1]);
        _logger.Error($"There is no weather {weatherId} with a period {period}.");
        return null;
    }

    void EnableGestures()
    {
        GameEntry.Input.InitTapGesture();
        GameEntry.Input.InitPanGesture();
        GameEntry.Input.InitLongPressGesture();
        GameEntry.Input.InitScaleGesture();
        // Only after InitTapGesture, which makes the recognizer on first use.
        GameEntry.Input.TapGesture!.StateChanged += OnTap;
    }

    void DisableGestures()
    {
        // The recognizer outlives this scene, so a handler left on it would go on receiving taps
        // in later scenes.
        GameEntry.Input.TapGesture?.StateChanged -= OnTap;
        GameEntry.Input.RemoveTapGesture();
        GameEntry.Input.RemovePanGesture();
        GameEntry.Input.RemoveScaleGesture();
        GameEntry.Input.RemoveLongPressGesture();
    }

    // A weather that cannot be shown counts as done too, or the loading form would never go.
    void ShowWeather()
    {
        // The folder and the prefab are joined as they stand, so the table's value has to bring
        // any slash that the path needs.
        if (CurrentPerformance() is { MainCityPrefab: not "" and var prefab })
            AssetUtility.LoadAsset(this, WeatherFolder + prefab, OnWeatherLoaded, OnWeatherLoadFailed);
        else
            OnWeatherDone();
    }

    void OnWeatherLoaded(string assetName, object asset, float duration, object? userData)
    {
        // The weather object may be gone by the time the asset arrives. The step still counts as
        // done.
        if (asset is SceneObject template && goBgWeather.IsAlive())
            ReplaceWeather(template, goBgWeather);
        OnWeatherDone();
    }

    static void ReplaceWeather(SceneObject template, SceneObject holder)
    {
        foreach (var old in holder.Transform.Children)
            old.SceneObject.Destroy();
        // The parts of the new weather that sort themselves need the canvas of the holder they now
        // sit under.
        foreach (var sorted in template.Instantiate(holder.Transform).GetAllInDescendants<SortedComponentOrder>())
            sorted.UIRootCanvas = holder.Get<Canvas>();
        // Last, so that the frame is fitted with the new weather in place.
        holder.Get<TownFrame>()?.Fit();
    }

    void OnWeatherLoadFailed(string assetName, LoadStatus status, string errorMessage, object? userData)
    {
        _logger.Warning("Load main city weather background error. Error message: " + errorMessage);
        OnWeatherDone();
    }

    void OnWeatherDone()
    {
        // After the first report, a weather change sets this flag again, but the character's stays
        // false, so no second report follows.
        weatherLoadSuccess = true;
        ReportWhenComplete();
    }

    void OnPuppetShown(LoadPuppetSuccessEventArgs e) => OnPuppetDone();

    /// <summary>A character that cannot be loaded leaves the city without her rather than the player on the loading screen.</summary>
    void OnPuppetFailed(LoadPuppetFailureEventArgs e)
    {
        _logger.Warning($"The city's character {e.AssetName} could not be loaded; the city opens without her.");
        OnPuppetDone();
    }

    void OnPuppetDone()
    {
        // Only the first result counts: a character shown later in the city must not set the flag
        // again, or the next weather change would report the city as ready once more.
        GameEntry.Event.Unsubscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
        GameEntry.Event.Unsubscribe<LoadPuppetFailureEventArgs>(OnPuppetFailed);
        puppetLoadSuccess = true;
        ReportWhenComplete();
    }

    void ReportWhenComplete()
    {
        if (!weatherLoadSuccess || !puppetLoadSuccess)
            return;
        (weatherLoadSuccess, puppetLoadSuccess) = (false, false);
        // The number of frames is chosen at the time of this call, so clearing the flag below does
        // not shorten the first wait: 30 frames the first time, 10 after that. Passing this scene
        // as the owner lets Shutdown cancel the call.
        ModuleTimer.AddDelayCall(this, _fristEnterScene ? FirstSettleFrames : LaterSettleFrames,
            () => GameEntry.Event.Fire(this, LoadSceneExtResEndEventArgs.Acquire().Fill(SceneID.MainCity)));
        _fristEnterScene = false;
    }

    void OnWeatherChanged(WeatherChangeEventArgs e) => ShowWeather();

    /// <summary>
    /// The weather is hidden only for a full-screen form that does not ask to keep the scene:
    /// FullScreen true with NotHideScene false. The other three combinations show it.
    /// </summary>
    void OnFullScreenChanged(FullScreenUIChangeEventArgs e) => goBgWeather.OrNull()?.Active = !e.FullScreen || e.NotHideScene;

    void OnMoveAllowed(MainCityMoveEventArgs e) => _isMoveCamera = e.CanMoveMainCtiyCamera;

    void OnTap(GestureRecognizer tap)
    {
        // The state changes more than once during a gesture, and only its end counts as a tap.
        // Until a script sends MainCityMoveEventArgs with true, taps are ignored.
        if (!_isMoveCamera || tap.State != GestureState.Ended || _mainCamera.IsGone())
            return;
        // The collider's name is the area's row number. One named "12" fires the event if the
        // table has row 12; one named "Tree" does not parse and is ignored.
        if (Queries.AtPoint(_mainCamera.ScreenToWorld(tap.Focus.WithZ()).XY) is { } hit
            && int.TryParse(hit.Collider.Name, out var areaId)
            && CfgTownAreaTable.Instance.GetDataByID(areaId) is not null)
            GameEntry.Event.Fire(this, TownAreaTapGestureEventArgs.Acquire().Fill(areaId));
    }
}
