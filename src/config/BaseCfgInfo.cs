namespace Halvrin.Tavrune.Config;

/// <summary>One parsed row of a table. Records, and the arrays in them, are shared: copy before changing anything.</summary>
public abstract partial class BaseCfgInfo
{
    public int Id { get; protected set; }

    /// <summary>Fills the record from the text of a row.</summary>
    /// <exception cref="FormatException">The row has more cells than there are names, or a name is repeated.</exception>
    public void ParseDataRow(string[] fieldNames, string dataRowText)
    {
        var cells = ConfigUtil.SplitCsvLine(dataRowText, getUnSafeRef: true);
        if (cells.Count > fieldNames.Length)
            throw new FormatException($"{GetType().Name} {cells[0]}: {cells.Count} cells for {fieldNames.Length} columns.");

        var data = new Dictionary<string, string>(cells.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            if (!data.TryAdd(fieldNames[i], cells[i]))
                throw new FormatException($"{GetType().Name}: the header names the column {fieldNames[i]} twice.");
        }
        Parse(data);
    }

    /// <summary>Fills the record from cells by column name.</summary>
    public abstract void Parse(IReadOnlyDictionary<string, string> data);

    /// <summary>The cell of a column, or the table's default where the cell is absent or empty.</summary>
    public string GetDictionaryValue(IReadOnlyDictionary<string, string> data, string key) =>
        data.GetValueOrDefault(key) is { Length: > 0 } cell ? cell : GetDefaultValue(key);

    public override bool Equals(object? obj) => obj is BaseCfgInfo other && other.GetType() == GetType() && other.Id == Id;

    public override int GetHashCode() => Id.GetHashCode();

    protected abstract string GetDefaultValue(string key);
}
