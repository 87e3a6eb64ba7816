/*
 * Checks that neither a draw from a seeded LogicStableRandom nor a weighted pick by a calculator
 * built on the same generator allocates managed memory on the calling thread.
 */
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Benchmarks.Config;

/// <summary>Drawing and picking allocate nothing.</summary>
sealed class RandomBenchmark() : Benchmark("config")
{
    public override IEnumerable<Result> Run()
    {
        var random = new LogicStableRandom(1);
        var picker = new WeightCalculator(random, [3, 7, 5], repeat: true);
        yield return Result.NoAllocation("a draw", () => random.randomFix64());
        yield return Result.NoAllocation("a weighted pick", () => picker.RandomIndex());
    }
}
