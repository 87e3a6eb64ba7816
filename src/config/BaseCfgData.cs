namespace Halvrin.Tavrune.Config;

/// <summary>
/// What the records of <typeparamref name="TTable"/> share. Each table has a base <c>BaseCfg&lt;Key&gt;Data</c> on this class,
/// in which each public property with a setter is the column of that name, and the record <c>Cfg&lt;Key&gt;Data</c> on that.
/// </summary>
/// <remarks>A column that has no summary is carried for the data alone: no code reads it.</remarks>
public abstract class BaseCfgData<TTable> : BaseCfgInfo
    where TTable : CfgTable<TTable>, new()
{
    static TTable Table => CfgTable<TTable>.Instance;

    public override void Parse(IReadOnlyDictionary<string, string> data)
    {
        foreach (var column in Table.Columns)
            ReadCell(column, GetDictionaryValue(data, column.Name));
    }

    protected override string GetDefaultValue(string key) => Table.DefaultValues.GetValueOrDefault(key, "");
}
