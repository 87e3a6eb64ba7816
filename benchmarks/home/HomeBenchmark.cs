using Halvrin.Tavrune.Client.Game.Home;
using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Home;

/// <summary>The player's furnished castle with its residents in a real window, where a frame holds the driver's work.</summary>
sealed class HomeBenchmark() : Benchmark("home")
{
    public override IEnumerable<Result> Run()
    {
        yield return Result.FrameAtMost(Castle.What, Castle.FrameOfHome(inWindow: true), 1000 / 60.0, Castle.WhyNone);
    }
}

/// <summary>The same without a window, where a frame holds none of the graphics driver's work.</summary>
/// <remarks>A client runs once in a process, so this is a benchmark of its own.</remarks>
sealed class HomeWorkBenchmark() : Benchmark("home")
{
    public override IEnumerable<Result> Run()
    {
        var figure = Castle.FrameOfHome(inWindow: false);
        yield return Result.FrameAtMost(Castle.What + ", outside the graphics driver", figure, 3, Castle.WhyNone);
    }
}

static class Castle
{
    public const string WhyNone = "the home never finished loading";

    public const string What = "a frame of the furnished castle at 1334 x 750";

    const int LoadingFrames = 600;

    /// <returns>Null when the castle does not stand after a while.</returns>
    public static double? FrameOfHome(bool inWindow)
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow));

        // The benchmark measures, and the tests judge: what the home logs on its way is no concern here.
        game.AllowErrors("");
        game.LogIn();
        game.Lua("""
            local home = { baseInfo = { id = 1, pname = "Ann" }, rooms = {}, roles = {}, buildings = {} }
            HomelandModule.Instance:EnterHomeLand(home, false)
            require("Halvrin/Core/Scenes").Change(SceneID.Home)
            """);
        for (var frame = 0; frame < LoadingFrames && !HomelandModule.Instance.IsInit; frame++)
            game.Step();
        return HomelandModule.Instance.IsInit ? Measure.Milliseconds(() => game.Step()) : null;
    }
}
