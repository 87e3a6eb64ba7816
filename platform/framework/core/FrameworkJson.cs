using Newtonsoft.Json;

namespace Halvrin.Tavrune.Framework.Core;

/// <summary>The application's shared JSON reader and writer.</summary>
public static class FrameworkJson
{
    /// <summary>Without type tags until the application says otherwise; then with a binder that knows a fixed list.</summary>
    public static JsonSerializerSettings Settings { get; set; } = new();

    public static string ToJson(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <exception cref="JsonException">The text is not JSON of a T, whatever is wrong with it.</exception>
    public static T? ToObject<T>(string json) => (T?)ToObject(typeof(T), json);

    /// <exception cref="JsonException">The text is not JSON of that type, whatever is wrong with it.</exception>
    public static object? ToObject(Type type, string json)
    {
        try
        {
            return JsonConvert.DeserializeObject(json, type, Settings);
        }
        // The reader itself fails with a null reference on a type tag that is not a text.
        catch (Exception failure) when (failure is not JsonException)
        {
            throw new JsonSerializationException($"The text is not JSON of a {type.Name}: {failure.Message}", failure);
        }
    }
}
