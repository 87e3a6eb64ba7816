using Newtonsoft.Json;

namespace Halvrin.Tavrune.Framework.Core;

/// <summary>The application's shared JSON reader and writer.</summary>
public static class FrameworkJson
{
    /// <summary>Without type tags until the application says otherwise; then with a binder that knows a fixed list.</summary>
    public static JsonSerializerSettings Settings { get; set; } = new();

    public static string ToJson(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static T? ToObject<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    public static object? ToObject(Type type, string json) => JsonConvert.DeserializeObject(json, type, Settings);
}
