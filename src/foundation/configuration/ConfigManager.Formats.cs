using System.Text.Json;
using System.Xml.Linq;
using Halvrin.Tavrune.Foundation.Tables;
using RecordMap = System.Collections.Generic.Dictionary<string, string>;

namespace Halvrin.Tavrune.Foundation.Configuration;

public partial class ConfigManager
{
    /// <summary>Tab-separated lines ended by CR LF: the class, two lines of notes, the column names, then the records.</summary>
    public static List<RecordMap> ParseCTV2Map(string text)
    {
        var lines = new Queue<string>(text.Split("\r\n"));
        if (lines.Dequeue() is not { Length: > 0 } classLine)
        {
            EngineLog.Error("空的className");
            return [];
        }
        var className = Clv.ItemSplit(classLine)[0];
        lines.Dequeue();
        lines.Dequeue();
        var names = Clv.ItemSplit(lines.Dequeue());
        return [.. lines.Where(line => line.Length > 0).Select(ParseRow)];

        RecordMap ParseRow(string row) =>
            Clv.Parse(new RecordMap { [classKey] = className }, row, names, (map, name, cell) => map[name] = cell);
    }

    public static List<RecordMap> ParseXml2Map(string text) => ParseXml2Map(XElement.Parse(text));

    /// <summary>Each child is a record: its tag names the class, and its attributes are the entries.</summary>
    public static List<RecordMap> ParseXml2Map(XElement element) => [.. element.Elements().Select(ToMap)];

    /// <summary>One object, with the class in "class_name" and the records in "dataMaps".</summary>
    public static List<RecordMap> ParseJson2Maps(string text)
    {
        var root = JsonElement.Parse(text);
        var (className, records) = (root.GetProperty("class_name").ToString(), root.GetProperty("dataMaps"));
        List<RecordMap> maps = records.ValueKind == JsonValueKind.Array
            ? [.. records.EnumerateArray().Select(ParseJson2Map)]
            : [];
        maps.ForEach(map => map[classKey] = className);
        return maps;
    }

    /// <summary>Every value must be a JSON string.</summary>
    public static RecordMap ParseJson2Map(JsonElement record) => record.EnumerateObject().ToDictionary(
        member => member.Name, member => member.Value.GetString() ?? throw new JsonException($"\"{member.Name}\" is null."));

    static RecordMap ToMap(XElement record)
    {
        var map = new RecordMap { [classKey] = record.Name.LocalName };
        foreach (var attribute in record.Attributes())
            map[attribute.Name.LocalName] = attribute.Value;
        return map;
    }
}
