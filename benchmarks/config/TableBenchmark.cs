/*
 * Builds a comma-separated file in memory for each configured table, and holds the time to parse
 * them all against the time to read their lines. It then checks that finding one row again
 * allocates nothing, which relies on the tables loaded by the first measurement.
 */
using System.Text;
using Halvrin.Tavrune.Config;

namespace Halvrin.Tavrune.Benchmarks.Config;

/// <summary>Loading does no work on cells, and a row that has been parsed costs no memory to find again.</summary>
sealed class TableBenchmark() : Benchmark("config")
{
    const int Rows = 1000;

    public override IEnumerable<Result> Run()
    {
        ConfigUtil.logWarning = ConfigUtil.logError = (msg, _) => throw new InvalidOperationException(msg);
        var files = ConfigNameType.Configs.Values.Select(table => (table.Key, Bytes: FileOf(table))).ToList();

        var loading = Measure.Ratio(
            () => files.ForEach(file => ConfigUtil.Parse(file.Key, file.Bytes)), () => files.ForEach(file => ReadLines(file.Bytes)));
        yield return Result.AtMost("loading 123 tables of 1,000 rows over reading their lines", loading, 3, "times");
        // NoAllocation calls the action for a while before it counts, so parsing row 500 on the
        // first lookup stays out of the figure.
        yield return Result.NoAllocation("a repeated GetDataByID", () => CfgBuffTable.Instance.GetDataByID(Rows / 2));
    }

    static byte[] FileOf(BaseCfgTable table)
    {
        var header = string.Join(',', table.Columns.Select(column => column.Name));
        var cells = string.Concat(Enumerable.Repeat(",1001", table.Columns.Count - 1));
        // The ids run from 0 to 1000, one line more than Rows for the defaults. With three
        // columns, id 5 gives "5,1001,1001".
        var defaultsAndRows = Enumerable.Range(0, Rows + 1).Select(id => id + cells);
        return Encoding.UTF8.GetBytes(string.Join('\n', defaultsAndRows.Prepend(header)));
    }

    static void ReadLines(byte[] file)
    {
        using var reader = new StreamReader(new MemoryStream(file));
        while (reader.ReadLine() is not null)
        {
        }
    }
}
