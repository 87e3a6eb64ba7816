using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>The form in which orders, commands and saved runs travel through the scripts and the server.</summary>
public static class JsonCompress
{
    [return: NotNullIfNotNull(nameof(json))]
    public static string? CompressJson(string? json) => GZipUtil.CompressString(json);

    [return: NotNullIfNotNull(nameof(json))]
    public static string? DeCompressJson(string? json) => GZipUtil.DecompressString(json);
}
