using System.Reflection;
using System.Text;

namespace Halvrin.Tavrune.Foundation.Tables;

public static partial class Clv
{
    /// <summary>A column for each instance field. Numbers and booleans cannot be written this way.</summary>
    public static string ToClvString<T>(IEnumerable<T> records) =>
        ToClvString(records, record => ToClvString(record!, Columns<T>()));

    public static string ToClvString<T>(IEnumerable<T> records, Func<T, string> row) =>
        ToClvString(records, () => string.Join(mSpC, Columns<T>().Select(column => column.Name)), row);

    public static string ToClvString<T>(IEnumerable<T> records, Func<string> header, Func<T, string> row) =>
        string.Concat(records.Select(row).Prepend(header()).Select(line => line + "\n"));

    /// <summary>One row, without a line end.</summary>
    public static string ToClvString(object record, IEnumerable<FieldInfo> columns) =>
        string.Join(mSpC, columns.Select(column => TypeUtility.SerializedToString(column.FieldType, column.GetValue(record))));

    /// <summary>With a byte-order mark. The file is touched only once the whole text is made.</summary>
    public static void SaveTableList<T>(IEnumerable<T> records, string path, Func<T, string>? row = null) =>
        File.WriteAllText(path, row is null ? ToClvString(records) : ToClvString(records, row), Encoding.UTF8);

    static FieldInfo[] Columns<T>() => ReflectionUtility.GetSerializeFields(typeof(T), includeBaseClass: true);
}
