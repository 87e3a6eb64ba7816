using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Battle;

public class RoundHeaderTests
{
    /// <summary>
    /// The first round's own word comes a moment after its hero is asked to choose, and waits while a question is read: a
    /// fight given up or skipped at its first choice saw it come under the result, and the header went back from "The
    /// fight is over" to "Round 1 of 20".
    /// </summary>
    [Fact]
    public Task A_fight_of_the_warren_given_up_or_skipped_at_its_first_choice_keeps_saying_that_it_is_over() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.EnterWarren("Here, on this device");
        void EndAtFirstChoice(string button, string answer)
        {
            game.WalkMaze(9);
            game.UntilOpen("BattleUI");
            game.UntilShown("'s turn: choose a skill.");
            game.Click("BattleUI", button);
            game.UntilOpen("DialogUI");
            game.StepSeconds(1.5);
            game.ClickText(answer);
            game.UntilOpen("BattleResultUI");
            game.StepSeconds(1.5);
            Assert.Equal("The fight is over", game.FormOf("BattleUI")!.Transform.Find("Top/Round/Label")!.Get<TextGraphic>()!.Text);
            game.Click("BattleResultUI", "Panel/Continue");
            game.Until(() => game.FormOf("MazeUI")?.SceneObject.Active == true && game.FormOf("BattleUI") is null,
                what: "the map comes back");
        }

        EndAtFirstChoice("Top/GiveUp", "Give up");
        game.WalkMaze(8);
        EndAtFirstChoice("Top/Skip", "Skip to the end");
    });
}
