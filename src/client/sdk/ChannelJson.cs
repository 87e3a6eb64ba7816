using System.Globalization;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Client.Sdk;

/// <summary>The small JSON texts in which the bridges answer.</summary>
static class ChannelJson
{
    /// <summary>The code of an error that a bridge finds itself.</summary>
    public const int OwnError = -1;

    /// <summary>An object with its keys in the order given. A missing value is written as the empty text.</summary>
    public static string Write(params (string Key, object? Value)[] members) =>
        "{" + string.Join(',', members.Select(member => $"\"{member.Key}\":{Literal(member.Value)}")) + "}";

    public static string Error(string? message, int code = OwnError) => Write(("code", code), ("msg", message));

    /// <summary>Null for a text that is absent or malformed.</summary>
    public static T? Read<T>(string? json) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string Literal(object? value) => value switch
    {
        bool flag => flag ? "true" : "false",
        int or long => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => $"\"{string.Concat(((string?)value ?? "").Select(Escape))}\"",
    };

    static string Escape(char unit) => unit switch
    {
        '\\' or '"' => $"\\{unit}",
        '\n' => "\\n",
        '\r' => "\\r",
        < ' ' => $"\\u{(int)unit:X4}",
        _ => unit.ToString(),
    };
}
