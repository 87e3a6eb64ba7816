using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Config;

/// <summary>A table class with its one object, which the class and its records both reach.</summary>
public abstract class CfgTable<TSelf> : BaseCfgTable
    where TSelf : CfgTable<TSelf>, new()
{
    static readonly TSelf _Instance = new();

    public static TSelf Instance => _Instance;
}

/// <summary>
/// A table that keeps its rows as text and turns each into a record when it is first asked for.
/// Lookups are safe on any thread; loading is not, and comes before them.
/// </summary>
public abstract class CfgTable<TSelf, TData> : CfgTable<TSelf>
    where TSelf : CfgTable<TSelf, TData>, new()
    where TData : BaseCfgData<TSelf>, new()
{
    readonly Lock _lock = new();
    readonly SortedDictionary<int, TData> _Map = [];

    // Rows carry their place in the file, since an ordered dictionary would take linear time to give one up.
    readonly Dictionary<int, (int Place, ReadOnlyMemory<char> Text)> _ContentMap = [];
    int _nextPlace;

    public override IReadOnlyList<CfgColumn> Columns => field ??= CfgColumn.AllOf(typeof(TData));

    public override void ClearBeforeParse()
    {
        _Map.Clear();
        _ContentMap.Clear();
        _nextPlace = 0;
    }

    public override void AddData(int id, ReadOnlyMemory<char> content)
    {
        ref var row = ref CollectionsMarshal.GetValueRefOrAddDefault(_ContentMap, id, out var replaces);
        row = (replaces ? row.Place : _nextPlace++, content);
    }

    /// <summary>Asks for a row without logging a miss.</summary>
    public bool Contains(int id)
    {
        lock (_lock)
            return _Map.ContainsKey(id) || _ContentMap.ContainsKey(id);
    }

    /// <summary>The record with this id; null, and an error in the log, when there is none.</summary>
    /// <exception cref="FormatException">The row is malformed. From then on its id is not found.</exception>
    public TData? GetDataByID(int id)
    {
        lock (_lock)
        {
            if (_Map.TryGetValue(id, out var record))
                return record;
            if (_ContentMap.Remove(id, out var row))
                return AddRecord(row.Text);
            ConfigUtil.Error(FormattableString.Invariant($"not find CfgData in {typeof(TData).Name}, ID = {id}"));
            return null;
        }
    }

    /// <summary>
    /// Every record in ascending id, an order on which seeded draws and first-match rules depend.
    /// The map is the table's own, and does not change until the next load.
    /// </summary>
    /// <exception cref="FormatException">A row is malformed. It stays, and fails the next call too.</exception>
    public IReadOnlyDictionary<int, TData> GetAllData()
    {
        lock (_lock)
        {
            ParseRemainingRows();
            if (_Map.Count == 0)
                ConfigUtil.Warn($"{typeof(TData).Name} is Empty");
            return _Map;
        }
    }

    public override IEnumerable<BaseCfgInfo> GetAllRecords() => GetAllData().Values;

    /// <summary>Turns the rows that are still text into records, in file order.</summary>
    private protected void ParseRemainingRows(Action<TData>? parsed = null)
    {
        if (_ContentMap.Count == 0)
            return;
        foreach (var (id, row) in _ContentMap.OrderBy(entry => entry.Value.Place).ToArray())
        {
            var record = AddRecord(row.Text);
            _ContentMap.Remove(id);
            parsed?.Invoke(record);
        }
    }

    TData AddRecord(ReadOnlyMemory<char> rowText)
    {
        var record = new TData();
        record.ParseDataRow(FieldNames, rowText.ToString());
        _Map.Add(record.Id, record);
        return record;
    }
}
