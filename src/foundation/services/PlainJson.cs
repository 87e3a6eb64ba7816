using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Halvrin.Tavrune.Foundation.Services;

/// <summary>
/// JSON to and from plain values, arrays and dictionaries. The text may have been edited, so a type tag in it never
/// chooses a class: one that names a plain collection is passed over, and any other is refused.
/// </summary>
static partial class PlainJson
{
    const string TypeTag = "$type";
    const string TaggedItems = "$values";
    const string PlainValues = "Object|String|Boolean|Int32|Int64|Single|Double";
    const string PlainGenerics = @"Collections\.Generic\.(List`1|Dictionary`2)";

    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static object? Read(string json) => ToPlain(JsonConvert.DeserializeObject<JToken>(json, Settings));

    static object? ToPlain(JToken? token) => token switch
    {
        JArray array => array.Select(ToPlain).ToArray(),
        JObject map => ToPlain(map),
        _ => (token as JValue)?.Value,
    };

    static object? ToPlain(JObject map)
    {
        if (map[TypeTag]?.ToString() is { } tag)
        {
            if (!PlainCollection().IsMatch(AssemblyName().Replace(tag, "")))
                throw new JsonSerializationException($"A stored setting may not hold a {tag}.");
            if (map[TaggedItems] is { } items)
                return ToPlain(items);
        }
        return map.Properties()
            .Where(member => member.Name != TypeTag)
            .ToDictionary(member => member.Name, member => ToPlain(member.Value));
    }

    [GeneratedRegex(@", [^\[\]]*")]
    private static partial Regex AssemblyName();

    [GeneratedRegex($@"^(System\.({PlainValues}|{PlainGenerics})[\[\],]*)+$")]
    private static partial Regex PlainCollection();
}
