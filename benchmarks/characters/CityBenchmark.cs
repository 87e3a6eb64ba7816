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
        yield return Result.AtMost(
            "processor time, on all threads, of one second (60 frames) of the still main city in a window at 1334 x 750",
            ProcessorMilliseconds(() => game.Step(60)), StillSecondTarget, "ms");
    }

    /// <summary>A still screen should keep no more than one core busy, even when the drawing is done in software.</summary>
    const double StillSecondTarget = 1000;

    /// <summary>The median processor time of the process over a call, every thread counted: the drawing's own threads too.</summary>
    static double ProcessorMilliseconds(Action action, int samples = 5)
    {
        action();
        var times = new double[samples];
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        for (var i = 0; i < samples; i++)
        {
            process.Refresh();
            var before = process.TotalProcessorTime;
            action();
            process.Refresh();
            times[i] = (process.TotalProcessorTime - before).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }
}
