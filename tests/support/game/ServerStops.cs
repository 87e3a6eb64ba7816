namespace Halvrin.Tavrune.Support.Game;

/// <summary>
/// Stops the development server at a random frame of a visit to a mode (while a scene loads, a walk or a cast is under
/// way, or nothing happens), keeps it away for a while, starts it again, and has the player go back to the city as a
/// player would. The player must be told of the loss within a few seconds, a click made meanwhile must not be played once
/// the server is back, and no screen may wait for ever. From a seed, so that a round that fails can be played again.
/// </summary>
public sealed class ServerStops(RunningGame game, int seed)
{
    /// <summary>The city, the modes that it leads to, and the warren played on the server.</summary>
    public static readonly string[] Modes = ["city", "loft", "gallery", "castle", "maze", "server maze", "battle"];

    const double TellingSeconds = 5;
    const double MostDownSeconds = 6;
    const int MostFramesBeforeTheStop = 240;
    const int MostWalks = 4;
    const int MostWaysBack = 12;

    /// <summary>Longer than the few seconds after which a leave that the server does not answer goes anyway.</summary>
    const int LeavingFrameBound = 10 * 60;

    /// <summary>Long enough for a scene to load on a loaded machine, and no longer.</summary>
    const int LoadingFrameBound = 3600;

    static readonly string[] ModeForms = ["GirlUI", "GalleryUI", "HomeUI", "MazeUI", "MazePanelUI", "BattleUI", "BattleResultUI", "DialogUI"];

    readonly Random random = new(seed);

    /// <summary>What it has done so far, for the message of a failure.</summary>
    public List<string> Done { get; } = [];

    /// <summary>The rounds in which the player was not told of the loss within a few seconds, by what came just before.</summary>
    public List<string> Untold { get; } = [];

    /// <summary>From the city, online, through one visit with a stop in it, and back to the city, online, as the same player.</summary>
    public void Round(string mode)
    {
        var player = game.PlayerIds();
        try
        {
            var stopAt = random.Next(0, MostFramesBeforeTheStop);
            Done.Add($"{mode}, stop after {stopAt} frames");
            VisitAndStop(mode, stopAt);
            WhileAway();
            game.StartServer();
            game.Until(() => game.IsOnline, what: "the client is back online");
            BackToCity();
            game.Until(() => game.IsOnline, what: "the client is online in the city");
            if (game.PlayerIds() != player)
                throw new InvalidOperationException($"The player was {player} and is {game.PlayerIds()}.");
        }
        catch (Exception failure) when (failure is not InvalidOperationException { InnerException: not null })
        {
            throw new InvalidOperationException($"Seed {seed}, after: {string.Join(", ", Done.TakeLast(12))}", failure);
        }
    }

    /// <summary>
    /// Begins the visit; the server stops so many frames after its last step that does not wait on the server. The stop
    /// may land inside that step (while a cast waits for its turn, say), so the watch for the telling starts at the stop's
    /// own frame: a toast shown and gone before the step returns was seen by the player all the same.
    /// </summary>
    void VisitAndStop(string mode, int stopAt)
    {
        const int TellingFrames = (int)(TellingSeconds / RunningGame.FrameSeconds);
        long? stoppedAt = null, seenAt = null, toldAt = null;
        var frames = 0;
        void Watch()
        {
            if (stoppedAt is null)
            {
                if (++frames > stopAt)
                {
                    game.StopServer();
                    stoppedAt = game.Frames;
                }
                return;
            }
            if (game.Frames - stoppedAt > TellingFrames)
                return;
            seenAt ??= game.IsOnline ? null : game.Frames;
            toldAt ??= game.Shows("The connection was lost") || game.Shows("cannot be reached") ? game.Frames : null;
        }
        bool Settled() => toldAt is not null && seenAt is not null || game.Frames - stoppedAt > TellingFrames;

        var kick = Visit(mode);
        game.Stepped += Watch;
        try
        {
            kick();
            while (stoppedAt is null || !Settled())
                game.Step();
        }
        finally
        {
            game.Stepped -= Watch;
        }
        if (seenAt is null)
            throw new TimeoutException($"After {TellingFrames} frames, still not: the client has seen the server go");
        // The way back is still tried: a round that does not tell is one fault, and one that strands is another.
        if (toldAt is null)
            Untold.Add(string.Join(", ", Done.TakeLast(3)));
    }

    /// <summary>Goes online into the mode, as far as a random point, and returns the step after which the server stops.</summary>
    Action Visit(string mode)
    {
        switch (mode)
        {
            case "city":
                return () => game.Step();
            case "loft":
                return () => game.ClickText("Wren's loft");
            case "gallery":
                return () => game.ClickText("Gallery");
            case "castle":
                if (random.Next(2) == 0)
                    return () => game.ClickText("The castle");
                game.Enter("castle");
                return () => game.Press(Key.Escape);
            case "maze":
                return () =>
                {
                    game.ClickText("The warren");
                    game.ClickText("Here, on this device");
                };
            case "server maze":
                return ServerMaze();
            case "battle":
                game.Enter("battle");
                return random.Next(2) == 0 ? () => game.Step() : Cast;
            default:
                throw new ArgumentException($"There is no mode {mode}.", nameof(mode));
        }
    }

    Action ServerMaze()
    {
        game.ClickText("The warren");
        if (random.Next(3) == 0)
            return () => game.ClickText("On the server");
        game.ClickText("On the server");
        game.UntilInScene(SceneID.Maze);
        game.Until(() => game.Shows(RunningGame.WalkHint) || game.IsOpen("MazePanelUI") || game.Shows("A fight is on"),
            what: "the warren on the server has opened");
        for (var walks = random.Next(MostWalks); walks > 0 && NextStone() is { } stone; walks--)
        {
            Done.Add($"walk to {stone}");
            game.Click("MazeUI", $"Board/Stones/{stone}");
            game.Until(() => !game.Lua<bool>("local run = require('Halvrin/Maze/Maze').run return run.walking ~= nil"), what: "the walk");
            game.Step(30);
            if (game.IsOpen("BattleUI"))
            {
                game.Until(() => game.FormOf("LoadingUI") is null, what: "the battle's stage is up");
                return Cast;
            }
        }
        return NextStone() is { } next ? () => game.Click("MazeUI", $"Board/Stones/{next}") : () => game.Step();
    }

    /// <summary>A stone that the player may walk to now, at random; null if there is none.</summary>
    int? NextStone()
    {
        if (!game.IsOpen("MazeUI") || game.IsOpen("MazePanelUI") || game.IsOpen("BattleUI"))
            return null;
        var stones = game.Lua<string>("""
            local Maze = require('Halvrin/Maze/Maze')
            local open = {}
            for id in pairs(Maze.run and Maze.run.nodes or {}) do
                if Maze.WhyNot(id) == nil then open[#open + 1] = id end
            end
            table.sort(open)
            return table.concat(open, ' ')
            """).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return stones.Length == 0 ? null : int.Parse(stones[random.Next(stones.Length)]);
    }

    /// <summary>The hero whose turn it is casts its normal skill, at the first enemy if it asks for one.</summary>
    void Cast()
    {
        game.UntilShown("'s turn: choose a skill.");
        game.Click("BattleUI", "Skills/Normal");
        game.Step(2);
        if (game.Shows("Click an enemy"))
        {
            var enemies = game.FormOf("BattleUI")!.Transform.Find("Enemies")!;
            game.Click(Enumerable.Range(0, enemies.ChildCount).Select(enemies.ChildAt).First(plate => plate.SceneObject.Active));
        }
    }

    /// <summary>The server stays away a while; a click on the castle then must not take the player there once it is back.</summary>
    void WhileAway()
    {
        var down = random.NextDouble() * MostDownSeconds;
        Done.Add($"down for {down:0.0} s");
        game.StepSeconds(down / 2);
        if (IsInCity())
        {
            Done.Add("click the castle");
            game.ClickText("The castle");
        }
        game.StepSeconds(down / 2);
    }

    /// <summary>By the buttons and the back key, as often as it takes; a loading screen must go within its bound.</summary>
    void BackToCity()
    {
        for (var ways = 0; !IsInCity(); ways++)
        {
            if (ways == MostWaysBack)
                throw new TimeoutException($"After {MostWaysBack} ways back, still not in the city, with {string.Join(", ", ModeForms.Where(game.IsOpen))} open: {string.Join(" | ", game.VisibleTexts)}");
            game.Until(() => game.FormOf("LoadingUI") is null, maxFrames: LoadingFrameBound, what: "the loading screen has gone");
            TakeAWayBack();
            game.StepSeconds(1);
        }
        // A click made while the server was away is not played now that it is back.
        game.StepSeconds(2);
        if (!IsInCity())
            throw new InvalidOperationException($"A stale click has been played: {string.Join(" | ", game.VisibleTexts)}");
    }

    void TakeAWayBack()
    {
        if (game.IsOpen("DialogUI"))
        {
            var leave = new[] { "Leave the warren", "Give up", "OK" }.FirstOrDefault(game.VisibleTexts.Contains);
            Done.Add($"answer {leave ?? "with the back key"}");
            if (leave is null)
                game.Press(Key.Escape);
            else
                game.ClickText(leave);
            // A run on the server that does not answer the leave is left after a few seconds.
            if (leave == "Leave the warren")
                game.Until(() => !game.IsOpen("MazeUI"), maxFrames: LeavingFrameBound, what: "the warren is left");
        }
        else if (game.IsOpen("BattleResultUI"))
        {
            Done.Add("continue");
            game.Click("BattleResultUI", "Panel/Continue");
        }
        else if (game.IsOpen("MazePanelUI"))
        {
            Done.Add("answer the panel");
            var panel = game.FormOf("MazePanelUI")!.Transform;
            var dismiss = panel.Find("Panel/Dismiss")!;
            game.Click(dismiss.SceneObject.Active ? dismiss : FirstActive(panel.Find("Panel/Options")!));
        }
        else if (game.IsOpen("MazeUI") && !game.IsOpen("BattleUI"))
        {
            Done.Add($"leave the warren ({game.Lua<string>("return require('Halvrin/Maze/Maze').Hint()")})");
            game.Click("MazeUI", "Leave");
        }
        else
        {
            Done.Add("back key");
            game.Press(Key.Escape);
        }
    }

    static Transform FirstActive(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(parent.ChildAt).First(child => child.SceneObject.Active);

    bool IsInCity() => game.IsInScene(SceneID.MainCity) && !ModeForms.Any(game.IsOpen);
}
