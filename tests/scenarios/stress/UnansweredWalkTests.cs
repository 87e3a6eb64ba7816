namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class UnansweredWalkTests
{
    /// <summary>Longer than the few seconds after which a walk that nothing answers is called off.</summary>
    const int WalkFrameBound = 20 * 60;

    const int TellingFrames = 5 * 60;

    /// <summary>
    /// The server goes three times in a row, each time in the middle of an exchange: while the warren loads, just after a
    /// walk was asked for, and just after a cast's target was chosen. Each stop comes a few frames after its click, and the
    /// server is back either at once, when what it missed is sent again, or after a few seconds, when it is forgotten.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 3, 0.0), InlineData(2, 12, 6, 0.0), InlineData(6, 18, 2, 0.0), InlineData(1, 2, 8, 0.0)]
    [InlineData(0, 6, 3, 4.0), InlineData(3, 12, 6, 4.0)]
    public Task A_walk_to_the_first_enemy_after_three_outages_in_a_row_ends(int loadingFrames, int walkFrames, int castFrames, double downSeconds) =>
        Scenario.Play(game =>
        {
            game.StartTour();

            game.ClickText("The warren");
            game.ClickText("On the server");
            Wait(game, loadingFrames);
            Outage(game, downSeconds);
            game.UntilShown(RunningGame.WalkHint);

            // The first walk of the run, asked for as soon as the map is shown: the server may not have the run's start yet.
            var stone = FirstWalkable(game);
            game.Click("MazeUI", $"Board/Stones/{stone}");
            Wait(game, walkFrames);
            Outage(game, downSeconds);
            // Until the server has shown the run again, no walk is offered.
            Assert.False(game.Shows(RunningGame.WalkHint), string.Join(" | ", game.VisibleTexts));
            game.UntilShown(RunningGame.WalkHint);

            LostServerTests.WalkIntoAFight(game, walkFrames: WalkFrameBound);
            game.UntilShown("'s turn: choose a skill.");
            game.Click("BattleUI", "Skills/Normal");
            game.Step(2);
            if (game.Shows("Click an enemy"))
                game.Click(LostServerTests.FirstStanding(game));
            Wait(game, castFrames);
            Outage(game, downSeconds);
            game.Until(() => game.FormOf("BattleUI") is null, maxFrames: 60 * 60, what: "the battle has gone");
            game.UntilShown(RunningGame.WalkHint);

            LostServerTests.WalkIntoAFight(game, walkFrames: WalkFrameBound);
            game.UntilShown("'s turn: choose a skill.");
        });

    [Fact]
    public Task A_walk_that_the_server_never_answers_is_called_off_with_a_word_and_the_run_goes_on() => Scenario.Play(game =>
    {
        game.StartTour();
        game.EnterWarren("On the server");
        // Until the run's start has gone out.
        game.StepSeconds(1);

        // The walk and its arrival are lost on their way, as requests that the server never hears.
        game.Lua("""
            local send, lost = net_remoteLogic.requestMazeOrder, 0
            net_remoteLogic.requestMazeOrder = function(id, text)
                if lost < 2 then lost = lost + 1 else send(id, text) end
            end
            """);
        var stone = FirstWalkable(game);
        game.Click("MazeUI", $"Board/Stones/{stone}");
        game.UntilShown("Walking...");
        game.Until(() => game.Shows("The server did not answer the walk."), maxFrames: WalkFrameBound);
        game.Screenshot("maze/unanswered-walk");
        game.UntilShown("The run goes on as the server has it.");
        game.UntilShown(RunningGame.WalkHint);
        game.Screenshot("maze/unanswered-walk-taken-up");
        game.WalkMaze(stone);
    });

    /// <summary>
    /// The server stays; only the connection goes, a few frames after a walk was asked for. The server kept the run as it
    /// stood, so the player is not told that it went back to a save point.
    /// </summary>
    [Theory]
    [InlineData(3), InlineData(8), InlineData(15)]
    public Task A_walk_cut_short_by_a_lost_connection_is_ended_once_the_run_is_shown_again_as_it_stood_and_the_next_walk_goes(int frames) =>
        Scenario.Play(game =>
        {
            game.StartTour();
            game.EnterWarren("On the server");
            game.StepSeconds(1);
            game.Lua("said = {} EventDispatcher.Listen('MazeSaid', function(text) said[#said + 1] = text end)");
            var first = FirstWalkable(game);
            game.Click("MazeUI", $"Board/Stones/{first}");
            Wait(game, frames);
            game.Server.Game.DropConnections();
            game.Until(() => !game.IsOnline, maxFrames: TellingFrames, what: "the client has seen the connection go");
            game.Until(() => game.IsOnline, maxFrames: TellingFrames * 3, what: "the client is back online");
            game.UntilShown(RunningGame.WalkHint);
            var lines = game.Lua<string>("return table.concat(said, ' | ')");
            Assert.Contains("The connection is back, and the run goes on where it stood.", lines);
            Assert.DoesNotContain("save point", lines);

            // Another stone than the one that the cut walk set out for, which the server would still take.
            var next = FirstWalkable(game, besides: first);
            game.Click("MazeUI", $"Board/Stones/{next}");
            game.Until(() => game.Lua<int>("return require('Halvrin/Maze/Maze').run.at or 0") == next, WalkFrameBound,
                what: $"the walk to stone {next}");
        });

    static int FirstWalkable(RunningGame game, int besides = 0) => game.Lua<int>($$"""
        local Maze = require('Halvrin/Maze/Maze')
        for id in pairs(Maze.run.nodes) do
            if id ~= {{besides}} and Maze.WhyNot(id) == nil then return id end
        end
        return 0
        """);

    /// <summary>Frames with a real moment in each, so that the server, which keeps real time, gets on meanwhile.</summary>
    static void Wait(RunningGame game, int frames)
    {
        var stepped = 0;
        game.Until(() => stepped++ >= frames);
    }

    static void Outage(RunningGame game, double downSeconds)
    {
        game.StopServer();
        game.Until(() => !game.IsOnline, maxFrames: TellingFrames, what: "the client has seen the server go");
        game.StepSeconds(downSeconds);
        game.StartServer();
        game.Until(() => game.IsOnline, maxFrames: TellingFrames * 3, what: "the client is back online");
    }
}
