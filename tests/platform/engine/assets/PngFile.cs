/*
 * Keeps a picture as an ordered list of typed chunks and turns it into bytes when Bytes is called.
 * Plain starts a picture with random pixels; Add, Insert, Replace and SplitData change the list in
 * place and return the same object, so calls chain. Lengths and checksums are worked out in Bytes,
 * so an edited list still gives consistent chunks, while its callback can break a finished one.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Halvrin.Tavrune.Engine.Tests.Assets;

/// <summary>A PNG file put together chunk by chunk, so that a test can damage any part of it.</summary>
sealed class PngFile
{
    /// <summary>
    /// Entry n is the remainder of the single byte n after eight shifts with the reflected CRC-32
    /// polynomial, which lets Crc take a whole byte per step.
    /// </summary>
    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    readonly List<(string Type, byte[] Data)> chunks = [];

    public static byte[] Signature { get; } = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>A picture whose rows, each led by its filter byte, are compressed into one data chunk.</summary>
    public static PngFile Plain(int width, int height, byte colourType = 6, byte bitDepth = 8, byte interlace = 0,
        Func<int, byte>? filterOf = null, int? declaredWidth = null, int? declaredHeight = null, int seed = 1)
    {
        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        // Rounds up to whole bytes: five one-channel pixels of 2 bits are 10 bits, and (10 + 7) /
        // 8 gives 2.
        var rowBytes = (width * channels * bitDepth + 7) / 8;
        var random = new Random(seed);
        var raw = new byte[height * (1 + rowBytes)];
        // The random fill covers the filter bytes too, so they must be set after it; by default
        // the rows cycle through filters 0 to 4.
        random.NextBytes(raw);
        for (var row = 0; row < height; row++)
            raw[row * (1 + rowBytes)] = filterOf?.Invoke(row) ?? (byte)(row % 5);
        // Declared sizes reach the header alone, so it can disagree with the rows that were really
        // packed.
        return new PngFile()
            .Add("IHDR", Header(declaredWidth ?? width, declaredHeight ?? height, bitDepth, colourType, interlace))
            .Add("IDAT", Compress(raw))
            .Add("IEND", []);
    }

    public static byte[] Header(int width, int height, byte bitDepth = 8, byte colourType = 6, byte interlace = 0)
    {
        // Bytes 10 and 11, the compression and filter methods, stay 0, the one value PNG defines
        // for them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (bitDepth, colourType, interlace);
        return header;
    }

    public static byte[] Compress(ReadOnlySpan<byte> raw)
    {
        using var packed = new MemoryStream();
        // The inner block closes the deflater before ToArray, since closing writes the last block
        // and the checksum; ToArray still works on the closed MemoryStream.
        using (var deflater = new ZLibStream(packed, CompressionLevel.Optimal))
            deflater.Write(raw);
        return packed.ToArray();
    }

    public PngFile Add(string type, byte[] data)
    {
        chunks.Add((type, data));
        return this;
    }

    public PngFile Insert(int index, string type, byte[] data)
    {
        chunks.Insert(index, (type, data));
        return this;
    }

    public PngFile Replace(string type, Func<byte[], byte[]> change)
    {
        // Takes the first chunk of the type; if there is none, the index is -1 and the next line
        // throws.
        var index = chunks.FindIndex(chunk => chunk.Type == type);
        chunks[index] = (type, change(chunks[index].Data));
        return this;
    }

    /// <summary>The compressed data spread over chunks of the given size.</summary>
    public PngFile SplitData(int size)
    {
        var index = chunks.FindIndex(chunk => chunk.Type == "IDAT");
        var data = chunks[index].Data;
        chunks.RemoveAt(index);
        // The parts go where the old chunk stood, so the order holds: 10 bytes at size 4 become 4,
        // 4 and 2.
        chunks.InsertRange(index, data.Chunk(size).Select(part => ("IDAT", part)));
        return this;
    }

    /// <summary>The file, each chunk with its length and checksum unless <paramref name="damage"/> changes them.</summary>
    public byte[] Bytes(Action<string, byte[]>? damage = null)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        foreach (var (type, data) in chunks)
        {
            // Twelve extra bytes hold the length, type and checksum, four each.
            var chunk = new byte[12 + data.Length];
            BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
            Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
            data.CopyTo(chunk, 8);
            // The checksum covers type and data but not the length, hence the start at 4.
            BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc(chunk.AsSpan(4, 4 + data.Length)));
            // Runs after the checksum is written, so a changed data byte no longer matches it. The
            // chunk is a fresh copy, so the list stays undamaged.
            damage?.Invoke(type, chunk);
            file.Write(chunk);
        }
        return file.ToArray();
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
