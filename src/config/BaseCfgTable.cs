namespace Halvrin.Tavrune.Config;

/// <summary>A table as the reader and the tools see it, whatever its record class.</summary>
public abstract class BaseCfgTable
{
    const string ClassPrefix = "Cfg";
    const string ClassSuffix = "Table";

    readonly Dictionary<string, string> m_DefaultValues = [];

    /// <summary>The name under which the table is registered and its file is stored.</summary>
    public string Key => field ??= GetType().Name[ClassPrefix.Length..^ClassSuffix.Length];

    /// <summary>The asset that holds the table's text.</summary>
    public string AssetName => $"Assets/11_Tables/Csv/{Key}.txt";

    /// <summary>The header of the file loaded last.</summary>
    public string[] FieldNames { get; internal set; } = [];

    /// <summary>The default cell of each column, by name. A load overwrites those that its header names.</summary>
    public Dictionary<string, string> DefaultValues => m_DefaultValues;

    /// <summary>Every column that the table's records have, starting with the id.</summary>
    public abstract IReadOnlyList<CfgColumn> Columns { get; }

    /// <summary>The names in the loaded header that match no column. Their cells are ignored without a word.</summary>
    public IEnumerable<string> UnknownFieldNames => FieldNames.Except(Columns.Select(column => column.Name));

    /// <summary>Forgets every row and record.</summary>
    public abstract void ClearBeforeParse();

    /// <summary>Stores the text of a row, in place of an earlier row with that id.</summary>
    public abstract void AddData(int id, ReadOnlyMemory<char> content);

    /// <summary>Reads the table whole, in ascending id, which brings every bad cell to light.</summary>
    public abstract IEnumerable<BaseCfgInfo> GetAllRecords();
}
