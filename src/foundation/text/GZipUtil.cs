using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;

namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Bytes as one gzip member, and text as the Base64 of that. Safe on any thread.</summary>
public static class GZipUtil
{
    const int TimeOffset = 4;
    const int CopyBuffer = 4096;

    // Magic, deflate, no flags, a time to be filled in, no extra flags, unknown operating system.
    static ReadOnlySpan<byte> Header => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF];

    // The base library writes nothing at all for no input: this is an empty deflate block, and the checksum and length of
    // nothing.
    static ReadOnlySpan<byte> EmptyBody => [3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(byte[] bytes)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(bytes);
        byte[] member = [.. Header, .. bytes.Length == 0 ? EmptyBody : packed.ToArray().AsSpan(Header.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(member.AsSpan(TimeOffset), TimeUtil.ToTimestamp(DateTime.Now));
        return member;
    }

    /// <summary>
    /// The most bytes that one compressed input may inflate to. Deflate packs a thousand bytes into one, so a short text
    /// could otherwise take gigabytes; the longest saved run is far below this.
    /// </summary>
    public static int MaxInflatedSize { get; set; } = 16 << 20;

    /// <exception cref="InvalidDataException">
    /// The bytes are not one whole gzip member, or they inflate to more than <see cref="MaxInflatedSize"/>.
    /// </exception>
    public static byte[] Decompress(byte[] bytes)
    {
        var plain = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress))
            CopyAtMost(gzip, plain, MaxInflatedSize);
        // The base library takes the end of the input for the end of the member; a whole one ends with its plain length.
        if (bytes.Length < Header.Length + EmptyBody.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^sizeof(uint))) != plain.Length)
        {
            throw new InvalidDataException("The compressed data is cut short.");
        }
        return plain.ToArray();
    }

    static void CopyAtMost(Stream source, MemoryStream destination, int limit)
    {
        var buffer = new byte[CopyBuffer];
        while (source.Read(buffer) is var read and > 0)
        {
            if (destination.Length + read > limit)
                throw new InvalidDataException($"The compressed data inflates to more than {limit} bytes.");
            destination.Write(buffer, 0, read);
        }
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? CompressString(string? text) =>
        text.HasValue() ? Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(text))) : text;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? DecompressString(string? text) =>
        text.HasValue() ? Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(text))) : text;
}
