using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>
/// Plain records as compact JSON of their public fields. Unknown members are ignored, missing ones keep their values.
/// </summary>
public static class RecordJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver().WithAddedModifier(KeepOnlyFields),
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, Options);

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    static void KeepOnlyFields(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
            type.Properties.Remove(property);
    }
}
