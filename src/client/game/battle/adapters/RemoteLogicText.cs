using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Battle.Adapters;

/// <summary>The text in which lists of orders and commands travel and are saved: type-tagged JSON, gzip, base64.</summary>
public static class RemoteLogicText
{
    /// <typeparam name="T">The base class of the items, so that each of them is written with its tag.</typeparam>
    public static string Pack<T>(IEnumerable<T> items) => JsonCompress.CompressJson(JsonHelper.ToJson(items.ToArray()))!;

    /// <returns>Null for an empty text, and for one that holds no list.</returns>
    public static List<T>? Unpack<T>(string? text) =>
        JsonCompress.DeCompressJson(text) is { } json ? JsonHelper.ToObject<List<T>>(json) : null;
}
