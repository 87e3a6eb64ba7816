using System.Collections;
using System.Globalization;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Numerics;

namespace Halvrin.Tavrune.Support.Tables;

/// <summary>The file of one table, built up from named cells.</summary>
sealed class TableDraft(BaseCfgTable table)
{
    readonly OrderedDictionary<string, Type> _kinds =
        new(table.Columns.Select(column => KeyValuePair.Create(column.Name, column.Kind)));

    readonly Dictionary<string, string> _defaults = [];
    readonly OrderedDictionary<int, Dictionary<string, string>> _rows = [];

    public void SetDefaults(object cells) => Fill(_defaults, cells);

    public void SetRow(int id, object cells)
    {
        _rows.TryAdd(id, new() { [nameof(BaseCfgInfo.Id)] = Text(id, typeof(int)) });
        Fill(_rows[id], cells);
    }

    public IEnumerable<string> Lines() => [string.Join(',', _kinds.Keys), Line(_defaults), .. _rows.Values.Select(Line)];

    static IEnumerable<(string Name, object? Value)> Named(object cells) => cells is IDictionary map
        ? map.Keys.Cast<string>().Select(name => (name, map[name]))
        : cells.GetType().GetProperties().Select(property => (property.Name, property.GetValue(cells)));

    static string Text(object? value, Type kind) => value switch
    {
        null => "",
        string text => kind == typeof(string) && text.Contains(',') ? $"\"{text}\"" : text,
        bool flag => flag ? "1" : "0",
        Enum member => member.ToString("D"),
        FixedPoint number => Text((decimal)number, kind),
        // Through decimal, which never writes an exponent.
        double number => Text((decimal)number, kind),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable parts when kind.IsArray => Join(parts.Cast<object?>().ToArray(), kind.GetElementType()!),
        _ => throw new ArgumentException($"A {value.GetType().Name} does not fit a cell of kind {kind.Name}."),
    };

    static string Join(object?[] parts, Type partKind) => string.Join(
        partKind.IsArray ? BaseCfgInfo.SPLIT_ARRAY_2 : BaseCfgInfo.SPLIT_ARRAY_1,
        parts.Select(part => Text(part, partKind)));

    string Line(Dictionary<string, string> cells) =>
        string.Join(',', _kinds.Keys.Select(name => cells.GetValueOrDefault(name, "")));

    void Fill(Dictionary<string, string> line, object cells)
    {
        foreach (var (name, value) in Named(cells))
        {
            if (!_kinds.TryGetValue(name, out var kind))
                throw new ArgumentException($"The table {table.Key} has no column {name}.");
            var text = Text(value, kind);
            if (text.Contains(',') && (kind != typeof(string) || line == _defaults))
                throw new ArgumentException($"{table.Key}.{name}: only a string cell of a row can hold a comma.");
            line[name] = text;
        }
    }
}
