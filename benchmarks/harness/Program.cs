/*
 * Runs each chosen benchmark in a child process and prints the results as tab-separated rows. Main
 * selects by area, and RunEach starts this same program again with a benchmark's type name and the
 * path of a temporary file, to which the child appends its rows. A third way in runs one part of
 * an IRunsApart benchmark and passes its status back as the exit code.
 */
using System.Diagnostics;

namespace Halvrin.Tavrune.Benchmarks.Harness;

static class Program
{
    const string ChildSwitch = "--only";
    const string ApartSwitch = "--apart";

    static int Main(string[] args)
    {
        // Every process creates all the benchmarks, even to run one, so their constructors must
        // stay cheap and take no arguments.
        var all = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Select(type => (Benchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Area)
            .ToList();

        if (args is [ChildSwitch, var name, var rowsFile])
        {
            var benchmark = all.Single(candidate => candidate.GetType().FullName == name);
            // Run yields its results lazily, so the measuring happens while this call writes the
            // rows.
            File.AppendAllLines(rowsFile, benchmark.Run().Select(result => result.ToRow(benchmark.Area)));
            return 0;
        }

        if (args is [ApartSwitch, var apartName, .. var rest])
            return ((IRunsApart)all.Single(candidate => candidate.GetType().FullName == apartName)).RunApart(rest);

        var areas = all.Select(benchmark => benchmark.Area).Distinct().ToList();
        // One unknown name stops everything before any measurement, with status 2. No names at all
        // means every area.
        if (args.Except(areas).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no area \"{unknown}\". The areas are: {string.Join(", ", areas)}.");
            return 2;
        }
        return RunEach(all.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Area)));
    }

    /// <summary>
    /// Returns 1 if any child ended with an error, else 0. A missed target shows only in its row
    /// and leaves the status alone.
    /// </summary>
    static int RunEach(IEnumerable<Benchmark> benchmarks)
    {
        var rowsFile = Path.GetTempFileName();
        var status = 0;
        foreach (var benchmark in benchmarks)
        {
            var type = benchmark.GetType();
            Console.Error.WriteLine($"Measuring {benchmark.Area} ({type.Name})");
            using var child = Process.Start(Environment.ProcessPath!, [ChildSwitch, type.FullName!, rowsFile]);
            child.WaitForExit();
            if (child.ExitCode != 0)
            {
                // A benchmark that broke off still gets a row, and the rest go on.
                File.AppendAllLines(rowsFile, [new Result(type.Name, "failed", "runs to its end", false).ToRow(benchmark.Area)]);
                status = 1;
            }
        }
        Console.Write(File.ReadAllText(rowsFile));
        File.Delete(rowsFile);
        return status;
    }
}
