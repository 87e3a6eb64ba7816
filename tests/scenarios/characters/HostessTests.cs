/*
 * Plays the hostess in a running client: clicks and a drag in the city, her lantern, pats in the
 * loft, and odd window sizes. Each test hands its script to Scenario.Play, which runs it in a
 * client process of its own. A script takes her builder from an open form, records events into
 * lists, then moves the mouse and waits in frames for a state before it asserts. A list fills only
 * from the call to Record on, so the place of that call decides which events an assertion sees.
 */
using Halvrin.Tavrune.Client.Game.UI.Screens;

namespace Halvrin.Tavrune.Scenarios.Tests.Characters;

/// <summary>Wren as the player meets her.</summary>
public class HostessTests
{
    [Fact]
    public Task She_answers_a_click_aloud_follows_a_drag_and_falls_silent_under_a_full_screen_form() => Scenario.Play(game =>
    {
        var wren = EnterCity(game);
        var touches = Puppets.Record<PuppetTouchedAreaEventArgs, string>(touch => touch.userData);
        game.Click(wren.OnScreen(Puppets.Belt));
        Assert.Equal(["body"], touches);
        game.Until(() => wren.Parameter("MouthOpenY") > 0.5f);
        Assert.True(IsSpeaking(game));
        game.StepSeconds(0.6);
        game.Screenshot("wren-talking");
        game.Until(() => !IsSpeaking(game) && wren.Motion == "idle");
        // Idle and silence do not by themselves mean a shut mouth, so it gets 20 more frames
        // before it is measured.
        game.Step(20);
        Assert.InRange(wren.Parameter("MouthOpenY"), 0, 0.01);

        // The press at (40, 60) adds no touch, as the list at the end shows; holding it while the
        // pointer moves away drives both look parameters almost to an end.
        InputFeed.MoveMouse(new(40, 60));
        InputFeed.Press(MouseButton.Left);
        game.Step();
        InputFeed.MoveMouse(new(1300, 20));
        game.Step(40);
        game.Screenshot("wren-looking");
        Assert.True(wren.Parameter("LookX") > 0.95f && wren.Parameter("LookY") < -0.95f);
        InputFeed.Release(MouseButton.Left);
        game.Step(2);
        // Two frames after the release LookX must be on its way back: above 0.9 it has not
        // started, below 0.5 it has snapped. Another 30 frames bring it to 0.
        Assert.InRange(wren.Parameter("LookX"), 0.5, 0.9);
        game.Step(30);
        Assert.InRange(wren.Parameter("LookX"), -0.01, 0.01);

        game.Click(wren.OnScreen(Puppets.Hat));
        game.Until(wren.logicCommon.IsCVPlaying);
        game.ClickText("How to play");
        game.UntilOpen("HelpUI");
        game.Step(5);
        Assert.True(wren.isPaused && !wren.logicCommon.IsCVPlaying());
        game.Press(Key.Escape);
        game.Until(() => !wren.isPaused && wren.Motion == "idle");
        game.Click(wren.OnScreen(Puppets.Belt));
        Assert.Equal(["body", "head", "body"], touches);
    });

    [Fact]
    public Task Her_lantern_kindles_her_and_another_touch_brings_her_back() => Scenario.Play(game =>
    {
        var wren = EnterCity(game);
        var actions = Puppets.Record<PuppetPlayActionEventArgs, int>(action => action.actionId);
        game.Click(wren.OnScreen(Puppets.Lantern));
        game.Until(() => World.FindAll<ParticleEmitter>().Any(emitter => emitter.Name == "Flash"));
        game.Step(12);
        game.Screenshot("wren-flash");
        game.UntilShown("Do not tell anyone");
        game.StepSeconds(1.3);
        game.Screenshot("wren-kindled");
        Assert.Equal("flame", wren.Skin);

        game.Until(() => wren.Motion == "idle");
        game.Click(wren.OnScreen(Puppets.Belt));
        game.Until(() => wren is { Skin: "day", HasGraph: true });
        game.Step(3);
        // The list must match in full and in order. The greeting is not in it, because recording
        // began after EnterCity had waited for its end.
        Assert.Equal([220, 221, 222, 200], actions);
    });

    [Fact]
    public Task In_the_loft_she_likes_a_few_pats_and_keeps_her_new_outfit_for_the_square() => Scenario.Play(game =>
    {
        game.LogIn();
        game.ClickText("Wren's loft");
        game.UntilInScene(SceneID.Girl);
        var wren = BuilderOf(game, "GirlUI");
        var flicks = Puppets.Record<PuppetFlickEventArgs, bool>(_ => true);
        var ends = Puppets.Record<PuppetFlickOverEventArgs, bool>(_ => true);
        game.Until(() => wren.HasGraph);
        game.Step(30);
        game.Screenshot("loft");

        game.Drag(wren.OnScreen(Puppets.Belt), wren.OnScreen(Puppets.Belt + new Vector2(60, 0)));
        Assert.Empty(flicks.Concat(ends));
        // A drag of 12 frames from the hat gives 12 flicks and one end, while the drag from the
        // belt gave neither.
        game.Drag(wren.OnScreen(Puppets.Hat), wren.OnScreen(Puppets.Hat + new Vector2(300, 0)), frames: 12);
        Assert.Equal((12, 1), (flicks.Count, ends.Count));
        game.UntilShown("That is nice");
        game.StepSeconds(0.7);
        game.Screenshot("loft-patted");

        game.Until(() => wren.Motion == "idle");
        PuppetModule.Instance.SetDailyDislike(Puppets.Soul, true);
        game.Drag(wren.OnScreen(Puppets.Hat), wren.OnScreen(Puppets.Hat + new Vector2(60, 0)));
        game.UntilShown("Enough, enough!");
        // The counts stay at those of the first pat: under the daily dislike she answers aloud,
        // but no flick is raised.
        Assert.Equal((12, 1), (flicks.Count, ends.Count));
        game.StepSeconds(1.2);
        game.Screenshot("loft-ruffled");

        game.ClickText("Change outfit");
        game.Until(() => wren.Skin == "fair");
        game.Press(Key.Escape);
        game.UntilInScene(SceneID.MainCity);
        // The city form has its own builder, so it is looked up again; wren is still the one of
        // the loft.
        game.Until(() => BuilderOf(game, "MainCityUI").Skin == "fair");
        game.Screenshot("wren-fair");
    });

    [Fact]
    public Task In_any_shape_of_window_she_keeps_her_share_of_it_and_clicks_still_hit() => Scenario.Play(game =>
    {
        var wren = EnterCity(game);
        var touches = Puppets.Record<PuppetTouchedAreaEventArgs, string>(touch => touch.userData);
        var resizes = Puppets.Record<GameScreenSizeChangeEventArgs, bool>(_ => true);
        var usualHeight = HeightOf(wren);
        // The expected scales equal the smaller of width / 1333.3 and height / 750. So 1000x750
        // gives 0.75 by its width, and 1750x750 gives min(1.31, 1) = 1, with bars filling the
        // spare width.
        foreach (var (width, height, scale, hasBars) in new[] { (1000, 750, 0.75, false), (1750, 750, 1, true), (1600, 900, 1.2, false) })
        {
            // Without clearing, events of the previous size would satisfy the checks of this one.
            resizes.Clear();
            touches.Clear();
            game.Resize(width, height);
            game.Until(() => wren.Motion == "idle");
            game.Screenshot($"wren-{width}x{height}");
            Assert.NotEmpty(resizes);
            Assert.Equal(hasBars, World.Find("UIRoot/Bars/Left") is not null);
            Assert.Equal(usualHeight * scale, HeightOf(wren), tolerance: 1);

            // Just one of these two clicks may count, which places the edge of the head area
            // between Y 10 and Y 50 of the drawing at every size.
            game.Click(wren.OnScreen(Puppets.Hat with { Y = 10 }));
            game.Click(wren.OnScreen(Puppets.Hat with { Y = 50 }));
            Assert.Equal(["head"], touches);
        }

        static float HeightOf(PuppetBuilderBase wren) => (wren.OnScreen(Puppets.Hat) - wren.OnScreen(Puppets.Belt)).Y;
    });

    /// <summary>Logs in and hears her greeting out.</summary>
    static PuppetBuilderBase EnterCity(RunningGame game)
    {
        game.LogIn();
        var wren = BuilderOf(game, "MainCityUI");
        // Waiting for speech first matters: before the greeting starts she is silent too, and the
        // wait for silence below could end at once.
        game.Until(() => IsSpeaking(game));
        game.StepSeconds(0.6);
        game.Screenshot("wren-greeting");
        game.Until(() => !IsSpeaking(game) && wren.Motion == "idle");
        return wren;
    }

    static PuppetBuilderBase BuilderOf(RunningGame game, string form) =>
        game.FormOf(form)!.SceneObject.GetInDescendants<PuppetBuilderBase>()!;

    static bool IsSpeaking(RunningGame game) => game.VisibleTexts.Contains("Wren");
}
