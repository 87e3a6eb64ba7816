using Halvrin.Tavrune.Client.Shell.Constants;
using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Home;

/// <summary>The furnished castle with its residents about, in a real window: a whole frame, the driver's work included.</summary>
sealed class HomeBenchmark() : Benchmark("home")
{
    public override IEnumerable<Result> Run()
    {
        using var game = HomeFrames.EnterCastle(inWindow: true);
        yield return Result.AtMost(HomeFrames.What, Measure.Milliseconds(() => game.Step()), 1000 / 60.0, "ms");
    }
}

/// <summary>The same frames without a window: what the client itself spends, outside the graphics driver.</summary>
sealed class HomeWorkBenchmark() : Benchmark("home")
{
    public override IEnumerable<Result> Run()
    {
        using var game = HomeFrames.EnterCastle(inWindow: false);
        yield return Result.AtMost(HomeFrames.What + ", outside the graphics driver", Measure.Milliseconds(() => game.Step()), 3, "ms");
    }
}

static class HomeFrames
{
    public const string What = "a frame of the furnished castle at 1334 x 750";

    const double SettlingSeconds = 10;

    public static RunningGame EnterCastle(bool inWindow)
    {
        var game = new RunningGame(GameSetup.Fresh(inWindow));
        game.LogIn();
        game.Lua("require('Halvrin/Home/Home').Enter()");
        game.UntilInScene(SceneID.Home);
        game.StepSeconds(SettlingSeconds);
        return game;
    }
}
