namespace Halvrin.Tavrune.Benchmarks.Harness;

/// <summary>A set of measurements for one area. Subclasses are found by reflection, and each runs in a process of its own.</summary>
abstract class Benchmark(string area)
{
    public string Area => area;

    public abstract IEnumerable<Result> Run();
}
