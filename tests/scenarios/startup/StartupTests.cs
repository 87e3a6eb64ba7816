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

        Assert.Equal((7, 8), (SplashModule.curProgress, SplashModule.totalProgress));
        Assert.Null(SplashScreen.Instance.AlertPanel);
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

    [Fact]
    public Task The_start_up_screen_shows_each_step_and_its_alert_runs_only_the_last_action_it_was_given() => Scenario.Play(game =>
    {
        game.Server.Updates.VersionFileOverride = "";
        game.UntilShown("maintenance");

        SplashModule.totalProgress = 3;
        SplashModule.FireLoadProgressEvent(1, "Counting the stones");
        Assert.True(game.Shows("33%") && game.Shows("Counting the stones"));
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
