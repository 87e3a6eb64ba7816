using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Halvrin.Tavrune.Config;

namespace Halvrin.Tavrune.Support.Tables;

/// <summary>Fills the process-wide tables for one test. Making one empties every table and takes over both log hooks.</summary>
/// <example><code>
/// var tables = new TestTables()
///     .Defaults&lt;CfgBuffTable&gt;(new { StackMaxNumber = 1 })
///     .Row&lt;CfgBuffTable&gt;(7, new { TriggerProbability = 0.35, BuffTag = new[] { 1, 2 }, EffectParam = "1|2&amp;3" });
/// </code></example>
public sealed class TestTables
{
    static readonly string ContentFolder = typeof(TestTables).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(ContentFolder)).Value!;

    readonly Dictionary<BaseCfgTable, TableDraft> _drafts = [];
    readonly ConcurrentQueue<string> _errors = [];
    readonly ConcurrentQueue<string> _warnings = [];

    public TestTables()
    {
        ConfigUtil.logError = (msg, args) => _errors.Enqueue(ConfigUtil.LineOf(msg, args));
        ConfigUtil.logWarning = (msg, args) => _warnings.Enqueue(ConfigUtil.LineOf(msg, args));
        foreach (var table in ConfigNameType.Configs.Values)
        {
            table.ClearBeforeParse();
            table.DefaultValues.Clear();
        }
    }

    /// <summary>The missing ids and bad cells reported so far.</summary>
    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>The empty tables reported so far.</summary>
    public IReadOnlyCollection<string> Warnings => _warnings;

    /// <summary>Adds a row, or changes the named cells of a row given earlier.</summary>
    /// <param name="id">The row's id.</param>
    /// <param name="cells">
    /// An object with a property for each cell, or a dictionary. A value is a number, bool, enum or string, a sequence of
    /// them, or the cell's own text. A name that is no column throws.
    /// </param>
    public TestTables Row<TTable>(int id, object? cells = null)
        where TTable : BaseCfgTable => Edit<TTable>(draft => draft.SetRow(id, cells ?? new { }));

    /// <summary>Sets the cells that a table's rows have unless they say otherwise.</summary>
    public TestTables Defaults<TTable>(object cells)
        where TTable : BaseCfgTable => Edit<TTable>(draft => draft.SetDefaults(cells));

    /// <summary>Replaces a table with a file of these lines. A later <see cref="Row"/> starts the table afresh.</summary>
    public TestTables Load<TTable>(params IEnumerable<string> lines)
        where TTable : BaseCfgTable
    {
        var table = Find<TTable>();
        _drafts.Remove(table);
        Parse(table, lines);
        return this;
    }

    /// <summary>Loads every table of the sample game. A later <see cref="Row"/> starts its table afresh.</summary>
    public TestTables LoadSamplePack()
    {
        _drafts.Clear();
        foreach (var (key, table) in ConfigNameType.Configs)
            ConfigUtil.Parse(key, File.ReadAllBytes(Path.Combine(ContentFolder, table.AssetName)));
        return this;
    }

    static TTable Find<TTable>() => ConfigNameType.Configs.Values.OfType<TTable>().Single();

    static void Parse(BaseCfgTable table, IEnumerable<string> lines) =>
        ConfigUtil.Parse(table.Key, Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    TestTables Edit<TTable>(Action<TableDraft> edit)
        where TTable : BaseCfgTable
    {
        var table = Find<TTable>();
        if (!_drafts.TryGetValue(table, out var draft))
            _drafts[table] = draft = new TableDraft(table);
        edit(draft);
        Parse(table, draft.Lines());
        return this;
    }
}
