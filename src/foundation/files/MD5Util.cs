using System.Security.Cryptography;
using System.Text;

namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>MD5 digests as 32 upper-case hexadecimal digits. Safe on any thread.</summary>
public static class MD5Util
{
    public static string GetHashStr(string text) => GetHashStr(Encoding.UTF8.GetBytes(text));

    public static string GetHashStr(byte[] bytes) => BitConverterE.ToHashStr(MD5.HashData(bytes));

    /// <summary>From the stream's position to its end.</summary>
    public static string GetHashStr(Stream stream) => BitConverterE.ToHashStr(MD5.HashData(stream));
}

public static class FileInfoExt
{
    public static string GetHashStr(this FileInfo file)
    {
        using var stream = file.OpenRead();
        return MD5Util.GetHashStr(stream);
    }
}
