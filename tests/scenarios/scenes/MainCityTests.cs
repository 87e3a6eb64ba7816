/*
 * Plays whole visits to the city in a running game and checks what each leaves behind. Every test
 * reaches the city through EnterCity, acts by tapping landmarks, firing events or running Lua, and
 * steps the game before it looks at the result. City.Record collects tap events into a list as
 * they come, so it has to be called before the taps it should see.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Scenes;

public class MainCityTests
{
    /// <summary>
    /// The numbers are equal but unrelated: Bell is a landmark's id, as TapLandmark takes it and
    /// the tap event's Cid returns it, while Aura goes to PlayNormalEffect.
    /// </summary>
    const int Bell = 105, Aura = 105;

    /// <summary>
    /// Reads the scene afresh at each use, so it must not be kept across steps. It throws if Root
    /// or Weather is absent, and is empty if Weather has no children.
    /// </summary>
    static string[] Weathers => [.. World.Find("Root")!.Transform.Find("Weather")!.GetChildCollection().Select(node => node.Name)];

    [Fact]
    public Task The_city_shows_its_weather_takes_taps_and_is_released_on_the_way_back_to_the_login() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        (GameEntry.Entity.InstanceExpireTime, GameEntry.Entity.InstanceAutoReleaseInterval) = (0, 0);
        (GameEntry.UICom.InstanceExpireTime, GameEntry.UICom.InstanceAutoReleaseInterval) = (0, 0);
        // With the expiry and release times at zero, this second lets the pools let go of idle
        // instances before the baseline count is taken.
        game.StepSeconds(1);
        var (assetsAtLogin, taps) = (GameEntry.Resource.CachedCount, City.Record((TownAreaTapGestureEventArgs e) => e.Cid));
        game.EnterCity();
        game.StepSeconds(2);
        game.Screenshot("city-fair");
        Assert.Equal(["Fair(Clone)"], Weathers);

        game.TapLandmark(Bell);
        game.StepSeconds(1);
        game.Screenshot("city-rain");
        Assert.Equal([Bell], taps);
        Assert.Equal(["Rain(Clone)"], Weathers);

        // Started just before leaving, so that the effect is still there for the change of scene
        // to clear away.
        var aura = GameEntry.Effect.PlayNormalEffect(Aura, Vector3.Zero);
        game.Step(10);
        game.Lua("require('Halvrin/Core/Scenes').Change(SceneID.Login)");
        game.UntilOpen("LoginUI");
        // The login being open does not show that the city is gone, so the unloading is waited for
        // separately.
        game.Until(() => World.FindScene("MainCity") is null);
        Assert.Null(GameEntry.Effect.GetEffectByPlayID(aura));
        Assert.Empty(GameEntry.Entity.GetAllLoaded());

        // Sounds hold their assets while they fade.
        game.StepSeconds(4);
        Assert.Equal(assetsAtLogin, GameEntry.Resource.CachedCount);
    });

    /// <summary>Its sign says "Browse the stalls", and so it does.</summary>
    [Fact]
    public Task The_market_opens_its_stalls() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.TapLandmark(104);
        game.UntilOpen("ShopUI");
    });

    [Fact]
    public Task Taps_count_only_on_town_areas_while_the_view_is_free_at_any_window_size() => Scenario.Play(game =>
    {
        game.EnterCity();
        // An empty Visit keeps a tap from opening a form over the town, which would get in the way
        // of the next tap.
        game.Lua("require('Halvrin/City/City').Visit = function() end");
        var taps = City.Record((TownAreaTapGestureEventArgs e) => e.Cid);
        game.Resize(1024, 768);
        game.Screenshot("city-narrow");
        game.TapLandmark(102);
        game.Resize(1750, 750);
        game.Screenshot("city-wide");
        game.TapLandmark(104);

        // The area keeps its place but loses its number as a name, so the click on it must add
        // nothing to taps.
        World.Find("Town/101")!.Name = "Shrub";
        game.Click(Camera.Main!.WorldToScreen(World.Find("Shrub")!.Transform.Position).XY);
        GameEntry.Event.FireNow(game, MainCityMoveEventArgs.Acquire().Fill(false));
        game.TapLandmark(102);
        game.Step(2);
        Assert.Equal([102, 104], taps);

        var weather = World.Find("Root/Weather")!;
        // The order matters: the first row hides the weather, so the second must bring it back, as
        // a full-screen form that keeps the scene does.
        foreach (var (isFullScreen, keepsScene, isShown) in new[] { (true, false, false), (true, true, true), (false, false, true) })
        {
            GameEntry.Event.FireNow(game, FullScreenUIChangeEventArgs.Acquire().Fill(isFullScreen, keepsScene));
            Assert.Equal(isShown, weather.Active);
        }
    });

    [Theory]
    [InlineData(0, 0), InlineData(1, 9)]
    public Task An_unknown_weather_or_period_does_not_hold_up_the_loading(int weather, int period) => Scenario.Play(game =>
    {
        game.AllowErrors("There is no weather", "MainCityWeather");
        game.UntilOpen("LoginUI");
        game.Lua("require('Halvrin/City/City').Music = function() return 0 end");
        // The values are set as the loading starts, before the city can show a weather. EnterCity
        // must still finish, with no weather node made.
        GameEntry.Event.Subscribe<LoadSceneStartEventArgs>(_ => PlayerModule.Instance.SetWeather(weather, period));
        game.EnterCity();
        Assert.Empty(Weathers);
    });
}
