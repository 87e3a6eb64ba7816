namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

/// <summary>A fight's questions and its result, answered by their buttons, the back key and double clicks.</summary>
public class BattlePanelTests
{
    [Fact]
    public Task A_fight_is_fought_on_skipped_given_up_and_left_every_way_and_the_square_comes_back_each_time() => Scenario.Play(game =>
    {
        game.LogIn();

        // The back key asks, and answers "Fight on"; so does a double click on it. A double click on "Skip" asks once, and one on its answer skips.
        game.Enter("battle");
        game.Press(Key.Escape);
        game.UntilShown("Give up?");
        game.Press(Key.Escape);
        game.UntilClosed("DialogUI");
        game.Click("BattleUI", "Top/GiveUp");
        game.UntilOpen("DialogUI");
        game.DoubleClickText("Fight on");
        game.UntilClosed("DialogUI");
        game.StepSeconds(0.5);
        Assert.True(game.IsOpen("BattleUI") && game.FormOf("DialogUI") is null && !game.IsOpen("BattleResultUI"));
        game.UntilShown("'s turn: choose a skill.");
        game.DoubleClickText("Skip");
        game.UntilOpen("DialogUI");
        game.DoubleClickText("Skip to the end");
        game.UntilOpen("BattleResultUI");
        Assert.Equal("The fight is over", game.FormOf("BattleUI")!.Transform.Find("Top/Round/Label")!.Get<TextGraphic>()!.Text);
        game.DoubleClickText("Continue");
        game.UntilInScene(SceneID.MainCity);
        Assert.Null(game.FormOf("BattleUI"));

        // Given up by a double click on "Give up", and its result left by the back key.
        game.Enter("battle");
        game.Click("BattleUI", "Top/GiveUp");
        game.UntilOpen("DialogUI");
        game.DoubleClickText("Give up");
        game.UntilOpen("BattleResultUI");
        // Given up at once, the party withdrew in the round under way, or before the first: never "after 0 rounds".
        game.Until(() => game.Shows("The party withdrew before the first round.") || game.Shows("The party withdrew in round 1."),
            what: "the round in which the party withdrew");
        Assert.False(game.Shows("0 rounds"));
        game.Press(Key.Escape);
        game.UntilInScene(SceneID.MainCity);
        game.Until(() => game.FormOf("BattleResultUI") is null && game.FormOf("BattleUI") is null, what: "the fight's forms have gone");
        game.StepSeconds(1);
        Assert.True(game.IsOpen("MainCityUI"));
    });
}
