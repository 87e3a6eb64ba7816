using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Maze;

/// <summary>Every panel of the warren, answered every way that it offers: its buttons, the back key and double clicks.</summary>
public class PanelTests
{
    const string Weak = "MazeLogicAdapter.Instance:AddMazeOrderFromLua(23, { Content = '/cmd weak' })";
    const string Altar = "MazeLogicAdapter.Instance:AddMazeOrderFromLua(23, { Content = '/cmd service 3007' })";

    [Fact]
    public Task Each_panel_of_the_warren_is_answered_every_way_and_the_player_walks_on_after_each() => Scenario.Play(game =>
    {
        game.EnterCity();

        // The way in: the back key, "Not now", and a double click on where to play, which goes in once.
        game.ClickText("The warren");
        game.UntilOpen("MazePanelUI");
        game.Press(Key.Escape);
        game.UntilClosed("MazePanelUI");
        game.ClickText("The warren");
        game.ClickText("Not now");
        game.UntilClosed("MazePanelUI");
        Assert.True(game.IsInScene(SceneID.MainCity));
        game.ClickText("The warren");
        game.DoubleClickText("Here, on this device");
        game.UntilInScene(SceneID.Maze);
        game.UntilShown(RunningGame.WalkHint);

        // The question whether to leave: the back key opens it and answers it, and a double click on "Stay" stays.
        game.Press(Key.Escape);
        game.UntilOpen("DialogUI");
        game.Press(Key.Escape);
        game.UntilClosed("DialogUI");
        game.Click("MazeUI", "Leave");
        game.DoubleClickText("Stay");
        game.UntilClosed("DialogUI");
        game.StepSeconds(1);
        Assert.True(game.IsInScene(SceneID.Maze) && game.IsOpen("MazeUI"));

        // Fallen heroes rise for free by a double click, which spends nothing.
        var crystals = Crystals(game);
        game.Lua(Weak);
        // The panel closes on the first click; the second must not fall through to the board beneath and walk or speak.
        game.Lua("""
            said = {}
            stopListening = EventDispatcher.Listen("MazeSaid", function(text) said[#said + 1] = text end)
            """);
        game.DoubleClickText("Rise again, free", closing: "MazePanelUI");
        game.Until(() => game.Lua<int>("return #said") > 0, what: "the heroes have risen");
        game.UntilClosed("MazePanelUI");
        game.StepSeconds(0.5);
        game.Lua("stopListening()");
        Assert.Equal("Your heroes rise again.", game.Lua<string>("return table.concat(said, ' | ')"));
        Assert.Equal(crystals, Crystals(game));

        game.WalkMaze(2, 3, 4);
        game.UntilShown("The chest is locked fast");
        game.WalkMaze(3, 2, 8, 9);
        WarrenTests.FightByClicks(game, "panels-thornlings");

        // The lamplighter: walked away from, he talks again; "Thank him" waits for its answer, whatever the back key.
        game.WalkMaze(8, 16);
        game.ClickText("Wish him well and walk on");
        game.UntilClosed("MazePanelUI");
        UntilHint(game, RunningGame.WalkHint);
        game.WalkMaze(17, 16);
        game.DoubleClickText("Ask him about the Snuffer");
        game.UntilShown("Thank him");
        game.Press(Key.Escape);
        game.StepSeconds(0.5);
        Assert.True(game.Shows("Thank him"));
        game.ClickText("Thank him");
        game.UntilClosed("MazePanelUI");
        UntilHint(game, RunningGame.WalkHint);

        // The pedlar sells once however fast the clicks come, and is left by the back key or by "Walk on".
        game.WalkMaze(17, 18);
        crystals = Crystals(game);
        game.DoubleClickText("Lantern oil for 15 crystals");
        game.UntilShown("Lantern oil (sold)");
        game.StepSeconds(0.5);
        Assert.Equal(crystals - 15, Crystals(game));
        game.Press(Key.Escape);
        game.UntilClosed("MazePanelUI");
        game.WalkMaze(17, 18);
        game.ClickText("Walk on");
        game.UntilClosed("MazePanelUI");

        // The rune altar gives its crystals for the back key, and then for its button; a double click takes one rune.
        game.WalkMaze(17, 16, 8, 2, 3, 4);
        game.UntilShown("You found 60 Ember crystals");
        game.WalkMaze(5, 12);
        game.UntilOpen("MazePanelUI");
        crystals = Crystals(game);
        game.Press(Key.Escape);
        game.UntilClosed("MazePanelUI");
        game.Until(() => Crystals(game) == crystals + 10, what: "the altar's crystals");
        UntilHint(game, RunningGame.WalkHint);
        Assert.True(game.Shows("The runes fade"));
        WarrenTests.Shoot(game, "panels-altar-declined");

        // The altar's service once more, without the altar, which is gone and so cannot go again.
        game.AllowErrors("not find element! service Id = 3007");
        game.Lua(Altar);
        game.ClickText("Take 10 crystals instead");
        game.Until(() => Crystals(game) == crystals + 20, what: "the altar's crystals again");
        game.Lua(Altar);
        game.UntilOpen("MazePanelUI");
        game.DoubleClickText(game.VisibleTexts.First(text => text.StartsWith("Rune of", StringComparison.Ordinal)));
        game.UntilShown("Runes: 1");
        UntilHint(game, RunningGame.WalkHint);
        game.StepSeconds(0.5);
        Assert.True(game.Shows("Runes: 1"));

        // Once the free rise is spent, the heroes rise for crystals.
        crystals = Crystals(game);
        game.Lua(Weak);
        game.ClickText("Rise again for 5 crystals");
        game.UntilShown("Your heroes rise again.");
        game.UntilClosed("MazePanelUI");
        Assert.Equal(crystals - 5, Crystals(game));

        // Left by a double click on "Leave the warren", the run is taken up again where it was.
        game.Click("MazeUI", "Leave");
        game.DoubleClickText("Leave the warren");
        game.UntilInScene(SceneID.MainCity);
        game.ClickText("The warren");
        game.ClickText("Here, on this device");
        game.UntilShown("You take up the run where you left it.");
        Assert.Equal((12, crystals - 5), (game.Lua<int>("return require('Halvrin/Maze/Maze').run.at"), Crystals(game)));

        // The way out, and the settlement left by the back key.
        game.WalkMaze(13);
        WarrenTests.FightByClicks(game, "panels-boss");
        game.WalkMaze(14);
        game.UntilShown("Out of the warren!");
        game.Press(Key.Escape);
        game.UntilInScene(SceneID.MainCity);

        // A new run given up by the back key on its fallen heroes, and its settlement left by a double click.
        game.EnterWarren("Here, on this device");
        game.Lua(Weak);
        game.UntilShown("Your heroes have fallen");
        game.Press(Key.Escape);
        game.UntilShown("The run is over");
        game.DoubleClickText("Back to the square");
        game.UntilInScene(SceneID.MainCity);
        game.StepSeconds(1);
        Assert.True(game.IsInScene(SceneID.MainCity));
    });

    [Fact]
    public Task On_the_server_the_rune_altar_gives_its_crystals_for_its_button_and_the_run_goes_on() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.EnterWarren("On the server");
        game.WalkMaze(9);
        WarrenTests.FightByClicks(game, "panels-remote-thornlings");
        game.WalkMaze(8, 16);
        game.ClickText("Ask him about the Snuffer");
        game.ClickText("Thank him");
        game.WalkMaze(17, 16, 8, 2, 3, 4);
        game.UntilShown("You found 60 Ember crystals");
        game.WalkMaze(5, 12);
        game.UntilOpen("MazePanelUI");
        var crystals = Crystals(game);
        game.ClickText("Take 10 crystals instead");
        game.UntilClosed("MazePanelUI");
        game.Until(() => Crystals(game) == crystals + 10, what: "the altar's crystals");
        UntilHint(game, RunningGame.WalkHint);
        game.WalkMaze(13);
        game.UntilOpen("BattleUI");
    });

    [Fact]
    public Task A_fight_of_the_warren_given_up_by_the_back_key_hands_back_to_a_run_that_names_the_pack_still_there() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.EnterWarren("Here, on this device");
        game.WalkMaze(9);
        game.UntilOpen("BattleUI");
        game.Until(() => game.FormOf("LoadingUI") is null, what: "the battle's stage");
        game.UntilShown("'s turn: choose a skill.");
        game.Press(Key.Escape);
        game.UntilOpen("DialogUI");
        game.DoubleClickText("Give up");
        game.UntilOpen("BattleResultUI");
        game.Press(Key.Escape);
        game.Until(() => game.FormOf("MazeUI")?.SceneObject.Active == true && game.FormOf("BattleUI") is null,
            what: "the map comes back");
        WarrenTests.Shoot(game, "panels-fight-given-up");
        game.Until(() => game.Shows("Your heroes have fallen") || game.Lua<bool>("return require('Halvrin/Maze/Maze').WhyNot(8) == nil"),
            what: "a way on");

        // The map names what still holds the stone, and a walk off it and back meets the pack again, as it says.
        UntilHint(game, "The thornling pack still holds this stone. Step off it and back to fight again.");
        game.WalkMaze(8, 9);
        game.UntilOpen("BattleUI");
    });

    static int Crystals(RunningGame game) => game.Lua<int>("local Maze = require('Halvrin/Maze/Maze') return Maze.Held(Maze.CRYSTAL)");

    static void UntilHint(RunningGame game, string hint) =>
        game.Until(() => game.Lua<string>("return require('Halvrin/Maze/Maze').Hint()").StartsWith(hint, StringComparison.Ordinal),
            what: $"the hint \"{hint}\"");
}
