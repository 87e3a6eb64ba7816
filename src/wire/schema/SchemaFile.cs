using System.Text.RegularExpressions;

namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>
/// The schema as people write it: <c>1001 net_login.requestLogin(string name)</c> for a message, and
/// <c>record Player(string name, int level)</c> for a record, whose fields are numbered from 1. "#" starts a comment.
/// </summary>
public static partial class SchemaFile
{
    /// <exception cref="FormatException">A declaration is malformed or repeated.</exception>
    public static MessageSchema Parse(string text)
    {
        Dictionary<int, string> methods = [];
        Dictionary<int, string[]> parameters = [];
        Dictionary<string, Dictionary<string, int>> serialIds = [];
        Dictionary<string, Dictionary<string, string>> fieldTypes = [];

        var rest = Declaration().Replace(Comment().Replace(text, ""), match =>
        {
            var (name, types, names) = (match.Groups["name"].Value, Values(match, "type"), Values(match, "field"));
            var isNew = int.TryParse(match.Groups["id"].Value, out var id)
                ? methods.TryAdd(id, name) && parameters.TryAdd(id, types)
                : serialIds.TryAdd(name, names.Index().ToDictionary(field => field.Item, field => field.Index + 1))
                  && fieldTypes.TryAdd(name, names.Zip(types).ToDictionary());
            return isNew ? "" : throw new FormatException($"\"{match.Value}\" repeats an id or a name");
        });

        return rest.Trim() is ""
            ? new MessageSchema(methods, parameters, serialIds, fieldTypes)
            : throw new FormatException($"\"{rest.Trim().Split('\n')[0]}\" is neither a message nor a record");
    }

    static string[] Values(Match match, string group) => [.. match.Groups[group].Captures.Select(capture => capture.Value)];

    [GeneratedRegex("#.*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"(?:(?<id>\d+)|record) +(?<name>[\w.]+)\((?:\s*(?<type>[\w<|>]+) +(?<field>\w+)\s*,?)*\s*\)")]
    private static partial Regex Declaration();
}
