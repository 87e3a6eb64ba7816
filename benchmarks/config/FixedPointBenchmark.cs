/*
 * Checks that multiplying, adding and dividing FixedPoint values allocates nothing.
 */
using Halvrin.Tavrune.Numerics;

namespace Halvrin.Tavrune.Benchmarks.Config;

/// <summary>The arithmetic of the rules allocates nothing.</summary>
sealed class FixedPointBenchmark() : Benchmark("config")
{
    public override IEnumerable<Result> Run()
    {
        var (value, rate) = (FixedPoint.Parse("1234.5"), FixedPoint.Parse("0.35"));
        // Rounding aside, each call adds one to value, as from 1234.5 to 1235.5, so inputs change
        // between calls.
        yield return Result.NoAllocation("FixedPoint add, multiply and divide", () => value = (value * rate + rate) / rate);
    }
}
