using System.Diagnostics;
using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Startup;

/// <summary>Measured from outside, up to the first click that the login form answers, so a little more than its opening.</summary>
sealed class StartupBenchmark() : Benchmark("startup")
{
    const int Starts = 5;

    public override IEnumerable<Result> Run()
    {
        using var game = new InstalledGame();

        // The first start records the resources as current.
        var (seconds, megabytes) = Enumerable.Range(0, Starts + 1).Select(_ => Start(game)).ToList().Skip(1).Order().ElementAt(Starts / 2);
        return
        [
            Result.AtMost("from process start to the login form", seconds, 2, "s"),
            Result.AtMost("resident at the login form", megabytes, 300, "MB"),
        ];
    }

    static (double Seconds, double Megabytes) Start(InstalledGame game)
    {
        var watch = Stopwatch.StartNew();
        var client = game.Start();
        game.LogIn();
        var figures = (watch.Elapsed.TotalSeconds, client.WorkingSet64 / 1e6);
        game.Display.CloseWindow("Tavrune");
        client.WaitForExit();
        return figures;
    }
}
