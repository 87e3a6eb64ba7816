namespace Halvrin.Tavrune.Config;

/// <summary>The lookup for rows that a rule cannot do without.</summary>
public static class TableLookup
{
    /// <exception cref="KeyNotFoundException">There is no such row, which is broken configuration.</exception>
    public static TData Require<TTable, TData>(this CfgTable<TTable, TData> table, int id)
        where TTable : CfgTable<TTable, TData>, new()
        where TData : BaseCfgData<TTable>, new() =>
        table.GetDataByID(id) ?? throw new KeyNotFoundException($"The table {table.Key} has no row {id}.");
}
