namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

/// <summary>A player who presses and clicks at the worst moment is never left without a way on.</summary>
public class WrongOrderTests
{
    /// <summary>Long enough for a scene to load on a loaded machine, and no longer.</summary>
    const int SettleFrames = 3600;

    /// <summary>The way into each mode from the square, the form that shows it is open, and its scene.</summary>
    static readonly Dictionary<string, (string[] Clicks, string Form, int Scene)> Ways = new()
    {
        ["loft"] = (["Wren's loft"], "GirlUI", SceneID.Girl),
        ["castle"] = (["The castle"], "HomeUI", SceneID.Home),
        ["maze"] = (["The warren", "Here, on this device"], "MazeUI", SceneID.Maze),
        ["gallery"] = (["Gallery"], "GalleryUI", SceneID.MainCity),
    };

    [Theory]
    [InlineData("loft", 1), InlineData("castle", 4), InlineData("maze", 12), InlineData("gallery", 0)]
    public Task The_back_key_pressed_while_a_mode_opens_leaves_a_screen_that_can_be_left(string mode, int frames) =>
        Scenario.Play(game =>
        {
            game.StartTour();
            var (clicks, form, scene) = Ways[mode];
            foreach (var click in clicks)
                game.ClickText(click);
            game.Step(frames);
            game.Press(Key.Escape);
            Settle(game, mode, form, scene);
            game.PlayRound("loft");
        });

    /// <summary>
    /// The back key in the warren's fights: on the way to a fight, its question answered at once; while the stage loads
    /// after the call to the fight; while its opening plays; and at its result. Whatever is asked is answered yes, and the
    /// player ends on the map, or in the square, with the run walkable.
    /// </summary>
    [Theory]
    [InlineData("Here, on this device", "walk", 12), InlineData("Here, on this device", "call", 0)]
    [InlineData("Here, on this device", "call", 3), InlineData("Here, on this device", "call", 15)]
    [InlineData("Here, on this device", "call", 45), InlineData("Here, on this device", "result", 0)]
    [InlineData("Here, on this device", "result", 20), InlineData("On the server", "walk", 2)]
    [InlineData("On the server", "call", 0), InlineData("On the server", "call", 15), InlineData("On the server", "result", 0)]
    public Task The_back_key_on_the_way_to_a_fight_during_its_opening_or_at_its_result_leaves_a_fight_that_ends(
        string where, string when, int frames) => Scenario.Play(game =>
        {
            game.StartTour();
            game.EnterWarren(where);
            if (when == "walk")
            {
                LostServerTests.WalkIntoAFight(game, until: () => FightNextTo(game) != 0);
                game.UntilShown(RunningGame.WalkHint);
                game.Click("MazeUI", $"Board/Stones/{FightNextTo(game)}");
            }
            else
                LostServerTests.WalkIntoAFight(game, until: () => game.Lua<bool>("return require('Halvrin/Maze/Maze').run.fight == true"));
            if (when == "result")
            {
                game.UntilOpen("BattleUI");
                game.Until(() => game.FormOf("LoadingUI") is null, what: "the battle's stage is up");
                game.UntilShown("'s turn: choose a skill.");
                game.Click("BattleUI", "Top/Skip");
                game.Click("DialogUI", "Panel/Buttons/Confirm");
                game.UntilOpen("BattleResultUI");
            }
            game.Step(frames);
            game.Press(Key.Escape);
            for (var rounds = 0; ; rounds++)
            {
                // Long enough for the question to open, and the walk to end in its fight.
                game.StepSeconds(2);
                if (OnTheMapOrInTheSquare(game))
                    break;
                Assert.True(rounds < 30, "The fight cannot be left: " + string.Join(" | ", game.VisibleTexts));
                if (game.FormOf("LoadingUI") is not null)
                    continue;
                if (game.IsOpen("DialogUI"))
                    game.Click("DialogUI", "Panel/Buttons/Confirm");
                else if (game.IsOpen("BattleResultUI"))
                    game.ClickText("Continue");
                else if (game.IsOpen("BattleUI") && game.Shows("'s turn: choose a skill."))
                    game.Click("BattleUI", "Top/Skip");
            }
            if (game.IsInScene(SceneID.Maze))
            {
                game.UntilShown(RunningGame.WalkHint);
                game.LeaveMaze();
            }
            game.UntilInScene(SceneID.MainCity);
            game.PlayRound("loft");
        });

    /// <summary>
    /// A question to leave, asked as the walk to a fight is under way, is taken back once the fight opens, rather than
    /// cover its stage; the fight is then played as any other.
    /// </summary>
    [Theory]
    [InlineData("Here, on this device"), InlineData("On the server")]
    public Task A_question_to_leave_asked_on_the_way_to_a_fight_closes_as_the_fight_opens(string where) => Scenario.Play(game =>
    {
        game.StartTour();
        game.EnterWarren(where);
        LostServerTests.WalkIntoAFight(game, until: () => FightNextTo(game) != 0);
        game.UntilShown(RunningGame.WalkHint);
        game.Click("MazeUI", $"Board/Stones/{FightNextTo(game)}");
        game.Press(Key.Escape);
        game.UntilShown("Leave the warren?");
        game.UntilOpen("BattleUI");
        game.Until(() => game.FormOf("LoadingUI") is null, what: "the battle's stage is up");
        game.UntilShown("'s turn: choose a skill.");
        game.StepSeconds(1);
        Assert.False(game.IsOpen("DialogUI"), "The question covers the fight: " + string.Join(" | ", game.VisibleTexts));
        game.Click("BattleUI", "Top/Skip");
        game.Click("DialogUI", "Panel/Buttons/Confirm");
        game.UntilOpen("BattleResultUI");
        game.ClickText("Continue");
        game.UntilShown(RunningGame.WalkHint);
        game.LeaveMaze();
        game.UntilInScene(SceneID.MainCity);
    });

    /// <summary>A stone next to the player with thornlings on it, or 0.</summary>
    static int FightNextTo(RunningGame game) => game.Lua<int>("""
        local Maze = require('Halvrin/Maze/Maze')
        for id in pairs(Maze.run.nodes) do
            if Maze.WhyNot(id) == nil then
                for _, element in ipairs(Maze.ElementsOn(id)) do
                    if element.CID == 3001 or element.CID == 3002 then return id end
                end
            end
        end
        return 0
        """);

    static bool OnTheMapOrInTheSquare(RunningGame game) =>
        game.FormOf("LoadingUI") is null && game.FormOf("BattleUI") is null && game.FormOf("BattleResultUI") is null
        && game.FormOf("DialogUI") is null
        && (game.IsInScene(SceneID.Maze) && game.IsOpen("MazeUI") && game.FormOf("MazeUI")!.SceneObject.Active
            && !game.Lua<bool>("return require('Halvrin/Maze/Maze').run.fight == true")
            || game.IsInScene(SceneID.MainCity) && game.IsOpen("MainCityUI"));

    /// <summary>Two fingers on two ways out of the square in one frame go one way, and that way can be left again.</summary>
    [Theory]
    [InlineData("Wren's loft", "The castle"), InlineData("The warren", "Gallery")]
    public Task Two_ways_out_of_the_square_touched_in_one_frame_go_one_way(string first, string second) => Scenario.Play(game =>
    {
        game.StartTour();
        game.UntilShown(first);
        game.Step(5);
        var at = new[] { first, second }.Select(text => ((RectNode)World.FindAll<TextGraphic>()
            .First(label => label.IsRunning && label.Canvas is { IsShown: true } && label.Text == text).Transform).ScreenCenter()).ToArray();
        for (var finger = 0; finger < 2; finger++)
            InputFeed.Finger(finger + 1, TouchPhase.Began, at[finger]);
        game.Step();
        for (var finger = 0; finger < 2; finger++)
            InputFeed.Finger(finger + 1, TouchPhase.Ended, at[finger]);
        game.Step();
        game.StepSeconds(1);
        foreach (var (mode, (_, form, scene)) in Ways)
        {
            if (game.FormOf(form) is not null || mode == "maze" && game.IsOpen("MazePanelUI"))
            {
                if (mode == "maze" && game.IsOpen("MazePanelUI"))
                {
                    game.Press(Key.Escape);
                    game.UntilClosed("MazePanelUI");
                }
                else
                    Settle(game, mode, form, scene);
            }
        }
        game.UntilInScene(SceneID.MainCity);
        game.Until(() => game.IsOpen("MainCityUI") && game.FormOf("MazePanelUI") is null, what: "the square's menu");
        game.PlayRound("loft", "castle");
    });

    /// <summary>Waits until the mode or the square is shown and at rest, then goes back to the square.</summary>
    static void Settle(RunningGame game, string mode, string form, int scene)
    {
        game.Until(() => game.FormOf("LoadingUI") is null && (game.IsOpen(form) && game.IsInScene(scene)
            || game.IsInScene(SceneID.MainCity) && game.IsOpen("MainCityUI") && game.FormOf(form) is null),
            maxFrames: SettleFrames, what: $"the {mode} or the square at rest");
        game.StepSeconds(1);
        if (game.IsOpen(form))
            game.Leave(mode);
        game.UntilInScene(SceneID.MainCity);
        game.Until(() => game.IsOpen("MainCityUI"), what: "the square's menu");
    }
}
