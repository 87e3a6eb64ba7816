using Newtonsoft.Json;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>
/// The JSON that client and server exchange: type tags where a class differs from the declared one, no defaults.
/// </summary>
public static class JsonHelper
{
    /// <summary>What stands after the comma in the server's type tags. The reader accepts both.</summary>
    public const string RemoteModuleName = "RemoteLogic";

    /// <summary>What stands after the comma in the client's type tags.</summary>
    public static readonly string ModuleName = typeof(JsonHelper).Assembly.GetName().Name!;

    public static readonly JsonSerializerSettings jsonSerializerSettings = SettingsFor(ModuleName);

    static readonly JsonSerializerSettings RemoteSettings = SettingsFor(RemoteModuleName);

    /// <summary>The root carries no tag, so orders and commands are sent in an array or list of their base class.</summary>
    public static string ToJson(object? value) => JsonConvert.SerializeObject(value, jsonSerializerSettings);

    /// <summary>As the server writes it.</summary>
    public static string ToRemoteJson(object? value) => JsonConvert.SerializeObject(value, RemoteSettings);

    public static T? ToObject<T>(string json) => JsonConvert.DeserializeObject<T>(json, jsonSerializerSettings);

    public static object? ToObject(Type type, string json) => JsonConvert.DeserializeObject(json, type, jsonSerializerSettings);

    static JsonSerializerSettings SettingsFor(string module) => new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
        DefaultValueHandling = DefaultValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        SerializationBinder = new TypeTagBinder(module),
        Converters = { new FixedPointJsonConverter() },
    };
}
