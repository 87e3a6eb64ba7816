namespace Halvrin.Tavrune.Scenarios.Tests.Stress;

public class LostServerTests
{
    /// <summary>How soon a player hears of what the server's absence does to the screen in front of them.</summary>
    const int TellingFrames = 5 * 60;

    [Fact]
    public Task A_click_on_the_castle_while_the_server_is_away_is_refused_with_a_word_and_not_played_once_it_is_back() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            game.StopServer();
            game.Until(() => !game.IsOnline, maxFrames: TellingFrames);
            game.ClickText("The castle");
            game.Until(() => game.Shows("The server cannot be reached just now"), maxFrames: TellingFrames);
            game.StartServer();
            game.Until(() => game.IsOnline);
            game.StepSeconds(3);
            Assert.True(game.IsInScene(SceneID.MainCity));
            game.PlayRound("castle");
        });

    [Fact]
    public Task A_run_on_the_server_goes_on_from_its_last_save_point_after_a_restart_and_can_be_left_while_the_server_is_away() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            EnterOnTheServer(game);
            game.WalkMaze(2);
            game.UntilShown("You found 15 Ember crystals.");

            // Stopped in the middle of the next walk: the walk is not left hanging.
            game.Click("MazeUI", "Board/Stones/3");
            game.Step(5);
            game.StopServer();
            game.Until(() => game.Shows("The run waits here until it is back"), maxFrames: TellingFrames);
            game.Until(() => !game.Shows("Walking..."), maxFrames: TellingFrames);
            Assert.Equal("The server cannot be reached just now. Wait for it here, or leave for the town.", WhyNot(game, 3));
            // Once its steps are done, the lamp-bearer stands where the run stands, not on the stone it set out for.
            game.StepSeconds(1);
            Assert.Equal(game.Lua<int>("return require('Halvrin/Maze/Maze').run.at"), NearestStone(game, "Board/Hero"));

            game.StartServer();
            game.UntilShown("The server is back, and the run goes on from its last save point.");
            Assert.Contains(game.VisibleTexts, text => text.Contains("Ember crystals: 15"));
            game.WalkMaze(3);

            game.StopServer();
            game.Until(() => !game.IsOnline, maxFrames: TellingFrames);
            game.Click("MazeUI", "Leave");
            game.UntilShown("The server cannot be reached. It keeps the run from its last save point.");
            game.ClickText("Leave the warren");
            game.UntilInScene(SceneID.MainCity);

            // What the server had confirmed, the walk to the third stone among it, is there when it is back.
            game.StartServer();
            game.Until(() => game.IsOnline);
            EnterOnTheServer(game);
            game.UntilShown("You take up the run where you left it.");
            Assert.Equal(3, game.Lua<int>("return require('Halvrin/Maze/Maze').run.at"));
            game.LeaveMaze();
        });

    [Fact]
    public Task A_fight_that_the_server_lost_in_a_restart_after_a_cast_ends_as_given_up_and_its_run_goes_on() => Scenario.Play(game =>
    {
        game.StartTour();
        EnterOnTheServer(game);
        WalkIntoAFight(game);
        game.UntilShown("'s turn: choose a skill.");
        CastTheNormalSkill(game);
        game.StopServer();
        game.Until(() => !game.IsOnline, maxFrames: TellingFrames);

        // Long after the passing notice has gone, the frozen fight still says what it waits for.
        game.StepSeconds(5);
        Assert.False(game.IsOpen("ToastUI"));
        Assert.True(game.Shows("Waiting for the server..."));

        // Cut off, the battle says so rather than promise an end.
        game.Click("BattleUI", "Top/Skip");
        game.Until(() => game.Shows("The server cannot be reached just now."), maxFrames: TellingFrames);
        Assert.False(game.Shows("Skipping to the end..."));

        ComeBackToTheLostFight(game);
    });

    /// <summary>
    /// The server goes the moment that the hero's turn reaches the client, so that the playback shows the cast after the loss
    /// was noticed: the cast's words took the place of the word that the fight waits, and the fight stood still unexplained.
    /// </summary>
    [Fact]
    public Task A_fight_on_the_server_cut_off_while_a_hero_casts_says_that_it_waits_and_what_the_player_can_do() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            EnterOnTheServer(game);
            WalkIntoAFight(game);
            game.UntilShown("'s turn: choose a skill.");
            StopOnTheHerosTurn(game, game.StopServer);

            game.StepSeconds(5);
            Assert.False(game.IsOpen("ToastUI"));
            Assert.True(game.Shows("Waiting for the server..."));
            Assert.True(game.Shows("The fight goes on once the server is back. Wait for it, or give up."));

            ComeBackToTheLostFight(game);
        });

    /// <summary>
    /// The connection goes at the same moment while the server keeps the fight. The playback's word that it has shown the
    /// turn came while the server was away and was refused, and the fight stood still for a minute once it was back.
    /// </summary>
    [Fact]
    public Task A_fight_on_the_server_whose_connection_is_lost_while_a_hero_casts_goes_on_once_it_is_back() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            EnterOnTheServer(game);
            WalkIntoAFight(game);
            game.UntilShown("'s turn: choose a skill.");
            var address = game.Build.MediaUrl;
            StopOnTheHerosTurn(game, () =>
            {
                game.Build.MediaUrl = Unreachable();
                game.Server.Game.DropConnections();
            });

            game.StepSeconds(5);
            Assert.True(game.Shows("Waiting for the server..."));
            Assert.True(game.Shows("The fight goes on once the server is back. Wait for it, or give up."));
            Assert.False(game.Shows("Try again once it is back"));

            game.Build.MediaUrl = address;
            game.Until(() => game.IsOnline, maxFrames: TellingFrames);
            game.Until(() => game.Shows("'s turn: choose a skill.") || game.IsOpen("BattleResultUI"), maxFrames: TellingFrames * 2);
            Assert.False(game.Shows("The fight goes on once the server is back."));
            game.FinishBattle(backTo: SceneID.Maze);
            game.UntilShown(RunningGame.WalkHint);
            game.LeaveMaze();
        });

    /// <summary>
    /// The network stalls as a hero's cast goes out, so that the server never has it, and stays stalled for longer than the
    /// client sends again what the server missed. The cast was forgotten with the rest, the player was told to try again,
    /// the screen had played the cast already and offered no choice, and the fight on the server waited an hour for it.
    /// </summary>
    [Fact]
    public Task A_cast_that_a_stalled_network_swallowed_reaches_the_fight_once_the_connection_is_back() => Scenario.Play(game =>
    {
        game.StartTour();
        EnterOnTheServer(game);
        WalkIntoAFight(game);
        game.UntilShown("'s turn: choose a skill.");
        using var link = new StallingLink(game.Server.GameAddress);
        game.Build.MediaUrl = link.Address;
        game.Server.Game.DropConnections();
        game.Until(() => !game.IsOnline, maxFrames: TellingFrames);
        game.Until(() => game.IsOnline, maxFrames: TellingFrames);
        game.Until(() => game.Shows("'s turn: choose a skill."), maxFrames: TellingFrames);

        link.IsStalled = true;
        CastTheNormalSkill(game);
        // Two heartbeats go unanswered first.
        game.Until(() => !game.IsOnline, maxFrames: 60 * 60);
        game.StepSeconds(4);
        link.IsStalled = false;

        game.Until(() => game.IsOnline, maxFrames: TellingFrames * 4);
        game.Until(() => game.Shows("'s turn: choose a skill.") || game.IsOpen("BattleResultUI"), maxFrames: TellingFrames * 2);
        Assert.False(game.Shows("Try again once it is back"));
        game.FinishBattle(backTo: SceneID.Maze);
        game.UntilShown(RunningGame.WalkHint);
        game.LeaveMaze();
    });

    /// <summary>
    /// The connection goes as the fight's first command comes, while its stage loads, and the server keeps the fight. The
    /// stage's word that it is ready came while the server was away and was refused, and the fight never began.
    /// </summary>
    [Fact]
    public Task A_fight_on_the_server_whose_connection_is_lost_while_its_stage_loads_begins_once_it_is_back() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            EnterOnTheServer(game);
            game.Lua("fightCame = false EventDispatcher.Subscribe(BattleCommandEventArgs.BattleInitCommandEventID, function() fightCame = true end)");
            var address = game.Build.MediaUrl;
            var cut = false;
            void CutAsTheFightComes()
            {
                if (!cut && game.Lua<bool>("return fightCame"))
                {
                    cut = true;
                    game.Build.MediaUrl = Unreachable();
                    game.Server.Game.DropConnections();
                }
            }
            game.Stepped += CutAsTheFightComes;
            WalkIntoAFight(game, until: () => cut);
            game.Stepped -= CutAsTheFightComes;

            game.Until(() => game.Shows("Waiting for the server..."), maxFrames: TellingFrames);
            game.StepSeconds(5);
            game.Build.MediaUrl = address;
            game.Until(() => game.IsOnline, maxFrames: TellingFrames);
            game.Until(() => game.Shows("'s turn: choose a skill."), maxFrames: TellingFrames * 2);
            game.FinishBattle(backTo: SceneID.Maze);
            game.UntilShown(RunningGame.WalkHint);
            game.LeaveMaze();
        });

    /// <summary>
    /// The server goes as soon as a skip is ordered, before it has fought the fight out. The screen went on saying "Skipping
    /// to the end..." for as long as the server was away, and its Skip and Give up buttons did nothing.
    /// </summary>
    [Fact]
    public Task A_fight_on_the_server_cut_off_after_a_skip_says_that_it_waits_and_can_be_given_up() => Scenario.Play(game =>
    {
        game.StartTour();
        EnterOnTheServer(game);
        WalkIntoAFight(game);
        game.UntilShown("'s turn: choose a skill.");
        game.Click("BattleUI", "Top/Skip");
        game.Click("DialogUI", "Panel/Buttons/Confirm");
        game.StopServer();

        game.Until(() => game.Shows("Waiting for the server...") && game.Shows("Wait for it, or give up."), maxFrames: TellingFrames);
        Assert.False(game.Shows("Skipping to the end..."));
        Assert.False(game.FormOf("BattleUI")!.Transform.Find("Top/Skip")!.SceneObject.Active);
        game.Click("BattleUI", "Top/GiveUp");
        game.UntilShown("The server cannot be reached. The fight ends here and counts as given up.");
        game.ClickText("Give up");
        game.Until(() => game.FormOf("BattleUI") is null, what: "the battle has gone");
        game.UntilShown("Waiting for the server...");

        game.StartServer();
        game.UntilShown(RunningGame.WalkHint);
        game.LeaveMaze();
    });

    [Fact]
    public Task A_fight_on_the_server_can_be_given_up_while_the_server_is_away_and_the_warren_left() => Scenario.Play(game =>
    {
        game.StartTour();
        EnterOnTheServer(game);
        WalkIntoAFight(game);
        game.UntilShown("'s turn: choose a skill.");
        game.StopServer();
        game.Until(() => !game.IsOnline, maxFrames: TellingFrames);
        game.Press(Key.Escape);
        game.UntilShown("The server cannot be reached. The fight ends here and counts as given up.");
        game.ClickText("Give up");
        game.Until(() => game.FormOf("BattleUI") is null, what: "the battle has gone");
        game.UntilShown("Waiting for the server...");
        game.LeaveMaze();
    });

    [Fact]
    public Task A_fight_that_the_server_loses_before_its_first_command_leaves_the_player_on_the_map_and_the_run_goes_on() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            EnterOnTheServer(game);

            // The server goes between the run's call to a fight and the fight's first command.
            var stopped = false;
            void StopOnTheCall()
            {
                if (!stopped && game.Lua<bool>("return require('Halvrin/Maze/Maze').run.fight == true") && !game.IsOpen("BattleUI"))
                {
                    stopped = true;
                    game.StopServer();
                }
            }
            game.Stepped += StopOnTheCall;
            WalkIntoAFight(game, until: () => stopped);
            game.Stepped -= StopOnTheCall;

            // The map stays in view and says what it waits for, rather than an empty stage.
            game.Until(() => game.Shows("Waiting for the server..."), maxFrames: TellingFrames);
            Assert.False(game.IsOpen("BattleUI"));

            ComeBackToTheLostFight(game);
        });

    [Fact]
    public Task A_server_lost_while_the_warren_waits_for_its_run_is_told_and_the_warren_opens_once_it_is_back() =>
        Scenario.Play(game =>
        {
            game.StartTour();
            game.Lua("EventDispatcher.Subscribe(MazeLoadSceneCompleteEventArgs, function() asked = true end)");
            var stopped = false;
            void StopOnTheWayIn()
            {
                // Once the warren has asked the server for its run, before the answer.
                if (!stopped && game.Lua<bool>("return asked == true and require('Halvrin/Maze/Maze').run == nil"))
                {
                    stopped = true;
                    game.StopServer();
                }
            }
            game.Stepped += StopOnTheWayIn;
            game.ClickText("The warren");
            game.ClickText("On the server");
            game.Until(() => stopped, what: "the warren waits for its run");
            game.Stepped -= StopOnTheWayIn;

            // Told, with the warren's way out in view rather than behind a loading screen.
            game.Until(() => game.Shows("Waiting for the server...") && game.Shows("The warren opens once it is back"), maxFrames: TellingFrames);
            game.StepSeconds(5);
            Assert.True(game.Shows("The warren opens once it is back"));
            Assert.Null(game.FormOf("LoadingUI"));
            // With nothing to count yet, the purse's bar is not shown empty.
            Assert.False(Purse(game).Active);
            // Nor does leaving now promise a run saved on this device.
            Assert.Equal("The server cannot be reached. It keeps the run from its last save point.",
                game.Lua<string>("return require('Halvrin/Maze/Maze').LeaveMessage()"));

            game.StartServer();
            game.UntilShown(RunningGame.WalkHint);
            Assert.True(Purse(game).Active);
            game.LeaveMaze();
        });

    /// <summary>Casts the hero's normal skill, at the first enemy standing if it asks for one.</summary>
    static void CastTheNormalSkill(RunningGame game)
    {
        game.Click("BattleUI", "Skills/Normal");
        game.Step(2);
        if (game.Shows("Click an enemy"))
            game.Click(FirstStanding(game));
    }

    /// <summary>
    /// Starts the server again, which has lost the fight: the fight counts as given up, and the run goes on from its last
    /// save point, on the map, and is left.
    /// </summary>
    static void ComeBackToTheLostFight(RunningGame game)
    {
        game.StartServer();
        game.Until(() => game.Shows("The server has lost this fight, so it counts as given up."), maxFrames: TellingFrames * 3);
        game.Until(() => game.FormOf("BattleUI") is null, what: "the battle has gone");
        game.UntilShown("The server is back, and the run goes on from its last save point.");
        game.UntilShown(RunningGame.WalkHint);
        game.LeaveMaze();
    }

    /// <summary>
    /// Casts the hero's normal skill and calls the stop the moment that the turn reaches the client, so that the playback
    /// shows the cast once the loss has been noticed.
    /// </summary>
    static void StopOnTheHerosTurn(RunningGame game, Action stop)
    {
        game.Lua("turnCame = false EventDispatcher.Subscribe(BattleCommandEventArgs.BattleTurnCommandEventID, function() turnCame = true end)");
        var stopped = false;
        void StopAsTheTurnComes()
        {
            if (!stopped && game.Lua<bool>("return turnCame"))
            {
                stopped = true;
                stop();
            }
        }
        game.Stepped += StopAsTheTurnComes;
        CastTheNormalSkill(game);
        game.Until(() => stopped, what: "the hero's turn has come");
        game.Stepped -= StopAsTheTurnComes;
    }

    /// <summary>An address on this machine where nothing listens.</summary>
    static string Unreachable()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"127.0.0.1:{port}";
    }

    static void EnterOnTheServer(RunningGame game)
    {
        game.ClickText("The warren");
        game.ClickText("On the server");
        game.UntilInScene(SceneID.Maze);
        game.Until(() => game.Shows(RunningGame.WalkHint) || game.Shows("A fight is on"), what: "the warren on the server is open");
    }

    static SceneObject Purse(RunningGame game) => game.FormOf("MazeUI")!.Transform.Find("Purse")!.SceneObject;

    /// <summary>The stone that a figure of the map stands nearest to.</summary>
    static int NearestStone(RunningGame game, string figure)
    {
        var map = game.FormOf("MazeUI")!.Transform;
        var at = ((RectNode)map.Find(figure)!).AnchoredPosition;
        var stones = map.Find("Board/Stones")!;
        var nearest = Enumerable.Range(0, stones.ChildCount).Select(stones.ChildAt).Where(stone => stone.SceneObject.Active)
            .MinBy(stone => Vector2.Distance(((RectNode)stone).AnchoredPosition, at))!;
        return int.Parse(nearest.SceneObject.Name);
    }

    static string? WhyNot(RunningGame game, int stone) => game.Lua<string?>($"return require('Halvrin/Maze/Maze').WhyNot({stone})");

    /// <summary>To the nearest stone where thornlings wait, by the stones that lead to it, or until the condition holds.</summary>
    /// <param name="walkFrames">How long one walk may take.</param>
    internal static void WalkIntoAFight(RunningGame game, Func<bool>? until = null, int walkFrames = 18_000)
    {
        until ??= () => false;
        for (var steps = 0; !game.IsOpen("BattleUI") && !until(); steps++)
        {
            Assert.True(steps < 200, "No fight was found.");
            var next = game.Lua<int>("""
                local Maze = require('Halvrin/Maze/Maze')
                visits = visits or {}
                local best
                for id in pairs(Maze.run.nodes) do
                    if Maze.WhyNot(id) == nil then
                        for _, element in ipairs(Maze.ElementsOn(id)) do
                            if element.CID == 3001 or element.CID == 3002 then return id end
                        end
                        if best == nil or (visits[id] or 0) < (visits[best] or 0) then best = id end
                    end
                end
                if best then visits[best] = (visits[best] or 0) + 1 end
                return best or 0
                """);
            // Nothing to walk to while a fight that an arrival began comes up, or while a panel waits for its answer.
            if (game.IsOpen("MazePanelUI"))
                AnswerThePanel(game);
            else if (next == 0)
                game.Step(30);
            else
            {
                game.Click("MazeUI", $"Board/Stones/{next}");
                game.Until(() => until() || game.Lua<int>("return require('Halvrin/Maze/Maze').run.at or 0") == next, walkFrames,
                    what: $"the walk to stone {next}");
            }
        }
        game.Until(() => until() || game.FormOf("LoadingUI") is null, what: "the battle's stage is up");
    }

    static void AnswerThePanel(RunningGame game)
    {
        var panel = game.FormOf("MazePanelUI")!.Transform;
        var dismiss = panel.Find("Panel/Dismiss")!;
        var options = panel.Find("Panel/Options")!;
        game.Click(dismiss.SceneObject.Active
            ? dismiss
            : Enumerable.Range(0, options.ChildCount).Select(options.ChildAt).First(option => option.SceneObject.Active));
        game.Step(30);
    }

    internal static Transform FirstStanding(RunningGame game)
    {
        var enemies = game.FormOf("BattleUI")!.Transform.Find("Enemies")!;
        return Enumerable.Range(0, enemies.ChildCount).Select(enemies.ChildAt).First(plate => plate.SceneObject.Active);
    }
}
