/*
 * Plays the opening of a boss battle in a window and takes a screenshot at each stage of it, then
 * gives the fight up.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class StageInWindowTests
{
    [Fact]
    public Task The_boss_opening_and_the_first_turns_show_in_the_window() => Scenario.Play(game =>
    {
        var stage = new BattleStage(game);
        stage.Start(team: 301, 1, 2, 7, 4);

        game.Until(() => stage.Module?.BattleScene is not null, what: "the stage");
        // Each wait counts from the picture before, so the shots fall 2, 4.4, 6, 9, 13 and 17
        // seconds after the scene appears.
        foreach (var (seconds, name) in new[] { (2.0, "heroes"), (2.4, "boss-warning"), (1.6, "boss-lands"), (3.0, "line-up"), (4.0, "first-casts"), (4.0, "later-casts") })
        {
            game.StepSeconds(seconds);
            game.Screenshot("battle-" + name);
        }
        game.Lua("require('Halvrin/Battle/Battle').GiveUp()");
        stage.UntilFought();
        game.Until(() => stage.Closed > 0, what: "the stage is gone");
    }, inWindow: true);
}
