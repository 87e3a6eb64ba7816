using System.Globalization;
using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Scripting;

/// <summary>
/// Scripts that raise every kind of error in every place where the client runs scripts, from fixed seeds, each seed in a
/// client of its own: the first plays every pairing once, the others draw theirs.
/// </summary>
sealed class ScriptFaultsBenchmark() : Benchmark("scripting"), IRunsApart
{
    const int Seeds = 6;
    const int DrawnFaults = 600;

    /// <summary>The status of a client that lived, but in which some handler stopped running after a fault.</summary>
    const int SomeHandlerUnheard = 3;

    public override IEnumerable<Result> Run()
    {
        var (ended, unheard) = (0, 0);
        for (var seed = 0; seed < Seeds; seed++)
        {
            switch (Apart.Run<ScriptFaultsBenchmark>(seed.ToString(CultureInfo.InvariantCulture)))
            {
                case 0:
                    break;
                case SomeHandlerUnheard:
                    unheard++;
                    break;
                default:
                    ended++;
                    break;
            }
        }
        yield return Result.AtMost("script faults of every kind: process ends", ended, 0, $"of {Seeds} clients");
        yield return Result.AtMost("script faults of every kind: clients in which a later handler stopped running", unheard, 0, $"of {Seeds} clients");
    }

    public int RunApart(string[] arguments)
    {
        var seed = int.Parse(arguments[0], CultureInfo.InvariantCulture);
        try
        {
            using var game = new RunningGame(GameSetup.Fresh(inWindow: false));
            game.LogIn();
            var unheard = new ScriptFaults(game).Play(seed == 0 ? ScriptFaults.Every(seed) : ScriptFaults.Drawn(seed, DrawnFaults));
            foreach (var script in unheard)
                Console.Error.WriteLine($"After this script a handler stopped running: {script}");
            return unheard.Count == 0 ? 0 : SomeHandlerUnheard;
        }
        catch (Exception failure)
        {
            // The client lives, but the faults kept it from going on as it should.
            Console.Error.WriteLine(failure);
            return SomeHandlerUnheard;
        }
    }
}
