/*
 * Each test damages one form's bundle, starts a scenario with it and follows the player past the
 * form that fails to open. The damage is done before the start, and the errors that it causes are
 * allowed first thing in the running game. Then the test waits for the line of text that stands in
 * for the form, and goes on to a later scene or form to show that play continues.
 */
namespace Halvrin.Tavrune.Scenarios.Tests.Startup;

/// <summary>Forms that a way on depends on, their bundles damaged: the player is told and still gets on.</summary>
public class UnshownFormTests
{
    const string Dialog = "02_forms/dialogui.ab";

    [Theory]
    [InlineData("maze", "Leave the warren? Once more to leave the warren.")]
    [InlineData("city", "Leave Brennock? Once more to log out.")]
    [InlineData("battle", "Skip the fight? Once more to skip to the end.")]
    public async Task A_question_that_cannot_be_shown_is_confirmed_by_asking_it_again_at_once(string where, string told)
    {
        using var scenario = BrokenPackageTests.Damaged(Dialog);
        await scenario.Start(game =>
        {
            game.AllowErrors(Dialog, "did not open");
            game.StartTour();
            Action ask = where switch
            {
                "maze" => () => game.Click("MazeUI", "Leave"),
                "city" => () => game.Press(Key.Escape),
                _ => () => game.Click("BattleUI", "Top/Skip"),
            };
            // The tour already starts in the city, so only the other two places have to be
            // entered.
            if (where != "city")
                game.Enter(where);
            if (where == "battle")
                game.UntilShown("'s turn: choose a skill.");
            ask();
            game.UntilShown(told);
            // Five seconds let the first asking lapse, so the second one is only told again; the
            // third follows at once and counts as the confirmation.
            game.StepSeconds(5);
            ask();
            game.UntilShown(told);
            ask();
            // Confirming leads out of the maze to the city, out of the city to the login, and out
            // of the battle to its result.
            switch (where)
            {
                case "maze":
                    game.UntilInScene(SceneID.MainCity);
                    break;
                case "city":
                    game.UntilOpen("LoginUI");
                    break;
                default:
                    game.UntilOpen("BattleResultUI");
                    break;
            }
        });
    }

    [Fact]
    public async Task A_battle_whose_result_cannot_be_shown_tells_the_outcome_and_hands_back()
    {
        const string Result = "02_forms/battleresultui.ab";
        using var scenario = BrokenPackageTests.Damaged(Result);
        await scenario.Start(game =>
        {
            game.AllowErrors(Result, "did not open");
            game.StartTour();
            game.Enter("battle");
            game.UntilShown("'s turn: choose a skill.");
            game.Click("BattleUI", "Top/Skip");
            // Only the result's bundle is damaged here, so the skip is still confirmed in the
            // dialog.
            game.Click("DialogUI", "Panel/Buttons/Confirm");
            game.UntilShown("the result cannot be shown, since some of the game's files are missing or damaged.");
            game.Until(() => game.FormOf("BattleUI") is null, what: "the battle's form has gone");
            game.UntilInScene(SceneID.MainCity);
            // Opening the gallery shows that the town takes clicks again once the battle is gone.
            game.ClickText("Gallery");
            game.UntilOpen("GalleryUI");
        });
    }

    [Fact]
    public async Task A_form_that_cannot_be_opened_from_the_login_is_named_there_too()
    {
        const string Help = "02_forms/helpui.ab";
        using var scenario = BrokenPackageTests.Damaged(Help);
        await scenario.Start(game =>
        {
            game.AllowErrors(Help, "did not open");
            game.UntilOpen("LoginUI");
            game.Click("LoginUI", "Help");
            game.UntilShown("That could not be opened: some of the game's files are missing or damaged.");
            game.LogIn();
        });
    }

    [Fact]
    public async Task A_notice_that_cannot_be_shown_is_told_in_a_line_and_the_login_can_be_tried_again()
    {
        using var scenario = BrokenPackageTests.Damaged(Dialog);
        await scenario.Start(game =>
        {
            game.AllowErrors(Dialog, "did not open");
            game.UntilOpen("LoginUI");
            // The server goes only after the login form is open, so the login itself is what fails
            // and calls for the notice.
            game.StopServer();
            game.Click("LoginUI", "Enter");
            game.UntilShown("Cannot log in: The game server cannot be reached.");
            game.StartServer();
            game.LogIn();
        });
    }
}
