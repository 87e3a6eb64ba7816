using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

/// <summary>The game closed by its window while a run's settlement is shown, and started again on the same files.</summary>
public sealed class QuitTests : IDisposable
{
    const string Weak = "MazeLogicAdapter.Instance:AddMazeOrderFromLua(23, { Content = '/cmd weak' })";

    readonly Scenario scenario = new();

    public void Dispose() => scenario.Dispose();

    [Theory]
    [InlineData("Here, on this device"), InlineData("On the server")]
    public async Task A_run_whose_settlement_was_shown_as_the_game_closed_is_over_at_the_next_start(string where)
    {
        scenario.Setup = scenario.Setup with { DeveloperCommands = true };
        await scenario.Start(game =>
        {
            game.EnterCity();
            game.EnterWarren(where);
            // Left and taken up again, the run has a save point to lose.
            game.LeaveMaze();
            game.UntilInScene(SceneID.MainCity);
            game.ClickText("The warren");
            game.ClickText(where);
            game.UntilShown("You take up the run");
            game.UntilShown(RunningGame.WalkHint);
            game.Lua(Weak);
            game.UntilShown("Your heroes have fallen");
            game.Press(Key.Escape);
            game.UntilShown("The run is over");
            // The script ends here, and the game quits as its window's close button makes it.
        });
        await scenario.Start(game =>
        {
            game.EnterCity();
            game.ClickText("The warren");
            game.UntilShown("Where shall the run be played?");
            Assert.False(game.Shows("Your saved run waits here"));
            game.ClickText(where);
            game.UntilInScene(SceneID.Maze);
            game.UntilShown(RunningGame.WalkHint);
            Assert.False(game.Shows("You take up the run"), string.Join(" | ", game.VisibleTexts));
            Assert.False(game.Shows("The run is over"));
            game.LeaveMaze();
            game.UntilInScene(SceneID.MainCity);
        });
    }
}
