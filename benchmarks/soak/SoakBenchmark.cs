using Halvrin.Tavrune.Engine.Runtime;
using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Soak;

/// <summary>Many rounds through every mode that the city leads to: whatever a round leaves behind grows with them.</summary>
sealed class RoundsBenchmark() : Benchmark("soak")
{
    const int Rounds = 50;

    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: false));
        game.StartTour();
        game.PlayRound();
        var first = Holdings.Of(game);
        for (var round = 2; round <= Rounds; round++)
            game.PlayRound();
        var last = Holdings.Of(game);
        foreach (var (kind, growth) in last.GrowthOver(first))
            yield return Result.AtMost($"{kind} gained from round 1 to round {Rounds}", growth, 0, "more");
    }
}

/// <summary>Random input from fixed seeds in each mode, each time brought back to the login and played on from there.</summary>
sealed class MonkeyBenchmark() : Benchmark("soak")
{
    const int ActionsInEachMode = 600;

    static readonly string[] Places = ["city", .. RunningGame.Modes];

    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: false));
        game.StartTour();
        var played = 0;
        for (var seed = 0; seed < Places.Length && !Application.IsQuitting; seed++)
        {
            var place = Places[seed];
            if (place != "city")
                game.Enter(place);
            var monkey = new Monkey(game, seed);
            monkey.Play(ActionsInEachMode);
            played += monkey.Done.Count;
            game.Resize(1334, 750);
            game.Lua("require('Halvrin/Core/Scenes').Change(SceneID.Login)");
            game.LogIn();
        }
        game.PlayRound();
        yield return Result.AtLeast(
            $"random actions in the city, {string.Join(", ", RunningGame.Modes)}, with a round after them, without an error",
            played, ActionsInEachMode * Places.Length, "actions");
    }
}

/// <summary>The server stopped and started again in every place, over and over, each time finding the same player.</summary>
sealed class RestartBenchmark() : Benchmark("soak")
{
    const int Rounds = 5;

    static readonly string[] Places = ["city", .. RunningGame.Modes];

    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: false));
        game.StartTour();
        var player = game.PlayerIds();
        var survived = 0;
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var place in Places)
            {
                if (place != "city")
                    game.Enter(place);
                game.Until(() => game.IsOnline);
                game.RestartServer(() => !game.IsOnline);
                game.Until(() => game.IsOnline);
                survived += game.PlayerIds() == player ? 1 : 0;
                if (place != "city")
                    game.Leave(place);
            }
        }
        game.PlayRound();
        yield return Result.AtLeast(
            $"server restarts in the city, {string.Join(", ", RunningGame.Modes)} after which the same player plays on",
            survived, Rounds * Places.Length, "restarts");
    }
}

/// <summary>The tour in a real window: the client and its development server, which share the process.</summary>
sealed class TourMemoryBenchmark() : Benchmark("soak")
{
    const int Rounds = 3;

    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: true));
        game.StartTour();
        for (var round = 0; round < Rounds; round++)
            game.PlayRound();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        yield return Result.AtMost(
            $"peak resident memory over {Rounds} rounds of the city, {string.Join(", ", RunningGame.Modes)}, in a window, server included",
            process.PeakWorkingSet64 / (1024.0 * 1024), 500, "MB");
    }
}

/// <summary>The server stopped at random moments of visits to every mode, each time followed by the player back to the city.</summary>
sealed class ServerStopBenchmark() : Benchmark("soak")
{
    const int RoundsInEachMode = 15;

    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: false));
        game.StartTour();
        var stops = new ServerStops(game, seed: 1);
        var reached = 0;
        for (var round = 0; round < RoundsInEachMode && reached == round * ServerStops.Modes.Length; round++)
        {
            foreach (var mode in ServerStops.Modes)
            {
                // A round that fails leaves the player stranded: the count ends there, and says where.
                try
                {
                    stops.Round(mode);
                    reached++;
                }
                catch (InvalidOperationException failure)
                {
                    Console.Error.WriteLine(failure);
                    break;
                }
            }
        }
        yield return Result.AtLeast("server stops at random moments after which the player reaches the city", reached, 100, "stops");
        yield return Result.AtMost("server stops at random moments of which the player is not told within 5 s", stops.Untold.Count, 0, "stops");
        foreach (var untold in stops.Untold)
            Console.Error.WriteLine($"Not told, after: {untold}");
    }
}

/// <summary>An entry into the warren with each kind of damaged save that the device could hold.</summary>
sealed class DamagedSaveBenchmark() : Benchmark("soak")
{
    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: false));
        game.AllowErrors(DamagedSaves.Errors);
        game.StartTour();
        var hung = 0;
        foreach (var (_, save, id) in DamagedSaves.All)
        {
            if (DamagedSaves.Enter(game, save, id))
                game.LeaveMaze();
            else
                hung++;
        }
        yield return Result.AtMost("damaged saves of every kind, entries that hang", hung, 0, "entries");
    }
}
