using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Characters;

/// <summary>The main city in a real window, with Wren idling.</summary>
sealed class CityBenchmark() : Benchmark("characters")
{
    const double GreetingSeconds = 7;

    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: true));
        game.LogIn();
        game.StepSeconds(GreetingSeconds);

        const string What = "a frame of the main city with its character at 1334 x 750";
        yield return Result.NoAllocation(What, () => game.Step());
        yield return Result.AtMost(What, Measure.Milliseconds(() => game.Step()), 1000 / 60.0, "ms");
    }
}
