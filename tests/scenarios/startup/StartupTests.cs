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
}
