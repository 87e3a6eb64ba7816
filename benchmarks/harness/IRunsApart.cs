using System.Diagnostics;

namespace Halvrin.Tavrune.Benchmarks.Harness;

/// <summary>A benchmark that counts how often a process ends: it runs parts of its work in processes of their own.</summary>
interface IRunsApart
{
    /// <summary>Runs one part in this process; the status tells the part's outcome.</summary>
    int RunApart(string[] arguments);
}

static class Apart
{
    /// <summary>Runs a part of a benchmark in a new process and returns its status.</summary>
    public static int Run<T>(params string[] arguments) where T : Benchmark, IRunsApart
    {
        using var part = Process.Start(Environment.ProcessPath!, ["--apart", typeof(T).FullName!, .. arguments]);
        part.WaitForExit();
        return part.ExitCode;
    }
}
