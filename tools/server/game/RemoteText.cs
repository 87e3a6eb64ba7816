using System.IO.Compression;
using System.Text;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>The server's side of the text in which orders and commands travel: type-tagged JSON, gzip, base64.</summary>
public static class RemoteText
{
    /// <summary>
    /// The most bytes that one text may inflate to, as the client allows: deflate packs a thousand bytes into one, so a
    /// short text could otherwise take gigabytes.
    /// </summary>
    public const int MaxInflatedSize = 16 << 20;

    /// <typeparam name="T">The base class of the items, so that each of them is written with its tag.</typeparam>
    public static string Pack<T>(IEnumerable<T> items)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(JsonHelper.ToRemoteJson(items.ToArray())));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <exception cref="FormatException">The text is not base64.</exception>
    /// <exception cref="InvalidDataException">It is not gzip, or it inflates to more than <see cref="MaxInflatedSize"/>.</exception>
    /// <exception cref="Newtonsoft.Json.JsonException">It is not a list of those items.</exception>
    public static List<T> Unpack<T>(string text)
    {
        var packed = new MemoryStream(Convert.FromBase64String(text));
        using var gzip = new GZipStream(packed, CompressionMode.Decompress);
        using var json = new StreamReader(new LengthLimitedStream(gzip, MaxInflatedSize));
        return JsonHelper.ToObject<List<T>>(json.ReadToEnd()) ?? throw new InvalidDataException("The text holds no list.");
    }
}
