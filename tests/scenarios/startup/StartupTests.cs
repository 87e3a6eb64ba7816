/*
 * Plays the start of the client, from the first picture to the login form or to an alert. One test
 * walks a whole start in package mode, one compares the pixels of the first frame with the picture
 * put up before it, and one drives the splash screen's steps and alert directly. The progress lies
 * in static members of SplashModule, which the tests read and set while their game runs.
 */
using Halvrin.Tavrune.Client;

namespace Halvrin.Tavrune.Scenarios.Tests.Startup;

public class StartupTests
{
    [Fact]
    public Task A_package_start_counts_to_seven_of_eight_and_gives_way_to_the_login() => Scenario.Play(game =>
    {
        FrameworkRegistry.Get<ResourceComponent>().ResourceMode = ResourceMode.Package;
        game.UntilShown("Packing your bag");
        game.Screenshot("splash");
        game.UntilOpen("LoginUI");
        game.Screenshot("login");

        // The count stops one short of its total: the login opens at 7 of 8, so a full bar is not
        // what ends the splash.
        Assert.Equal((7, 8), (SplashModule.curProgress, SplashModule.totalProgress));
        Assert.Null(SplashScreen.Instance.AlertPanel);
        Assert.Same(DefaultLogWriter.Instance, DebuggerComponent.LogSink);
        Assert.False(Directory.EnumerateFiles(Application.PersistentPath, "version*", SearchOption.AllDirectories).Any());

        game.ClickText("How to play");
        game.UntilOpen("HelpUI");
        game.Screenshot("help");
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.UntilOpen("DialogUI");
        game.Screenshot("dialog");
        game.Click("DialogUI", "Panel/Buttons/Confirm");
        Assert.True(Application.IsQuitting);
    });

    /// <summary>The window shows the picture before the client has set anything up; the first frame puts its screen on it.</summary>
    [Fact]
    public Task The_picture_put_up_at_once_is_the_one_that_the_first_frame_shows() => Scenario.Play(game =>
    {
        var early = GameClient.StartPicture(game.Host.Storage)!;
        var first = game.Capture();
        Assert.Equal((Screen.Width, Screen.Height), (first.Width, first.Height));

        // Along the top, above the cards and the progress bar, only the picture shows.
        var differences = Enumerable.Range(0, 24).Select(i =>
        {
            // Each sample sits in the middle of one of 24 equal columns, at 85% of the height: at
            // a width of 1280, x runs from 26 to 1253.
            var (x, y) = (first.Width * (2 * i + 1) / 48, first.Height * 17 / 20);
            // The two pictures may differ in size, so the point is scaled to the early one before
            // its pixel is read.
            var (shown, put) = (first.PixelAt(x, y), early.PixelAt(x * early.Width / first.Width, y * early.Height / first.Height));
            return Math.Max(Math.Abs(shown.R - put.R), Math.Max(Math.Abs(shown.G - put.G), Math.Abs(shown.B - put.B)));
        }).ToList();
        Assert.True(differences.Max() < 24, $"The first frame differs from the picture by {string.Join(", ", differences)}.");
    }, inWindow: true);

    [Fact]
    public Task The_start_up_screen_shows_each_step_and_its_alert_runs_only_the_last_action_it_was_given() => Scenario.Play(game =>
    {
        game.Server.Updates.VersionFileOverride = "";
        game.UntilShown("maintenance");

        SplashModule.totalProgress = 3;
        SplashModule.FireLoadProgressEvent(1, "Counting the stones");
        Assert.True(game.Shows("33%") && game.Shows("Counting the stones"));
        // Steps add up, and one without a text keeps the text before it: 1 of 3 gives 33%, 2 of 3
        // gives 66%, rounded down.
        SplashModule.FireLoadProgressEvent(1);
        Assert.True(game.Shows("66%") && game.Shows("Counting the stones"));

        // The quit that the maintenance alert would run is replaced.
        var heard = 0;
        SplashModule.CloseAlert();
        Assert.False(game.Shows("maintenance"));
        SplashModule.ShowAlert("Once more", () => heard++);
        game.ClickText("OK");
        Assert.Equal(1, heard);
        Assert.False(Application.IsQuitting || game.Shows("Once more"));
    });
}
