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

    /// <exception cref="JsonException">The text is not JSON of a T, whatever is wrong with it.</exception>
    public static T? ToObject<T>(string json) => (T?)ToObject(typeof(T), json);

    /// <exception cref="JsonException">The text is not JSON of that type, whatever is wrong with it.</exception>
    public static object? ToObject(Type type, string json)
    {
        try
        {
            return JsonConvert.DeserializeObject(json, type, jsonSerializerSettings);
        }
        // The reader itself fails with a null reference on a type tag that is not a text, and a record's own checks fail
        // in their own ways: the caller hears of all of them as damaged text.
        catch (Exception failure) when (failure is not JsonException)
        {
            throw new JsonSerializationException($"The text is not JSON of a {type.Name}: {failure.Message}", failure);
        }
    }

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
