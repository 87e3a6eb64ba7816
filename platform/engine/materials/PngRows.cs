using System.Buffers.Binary;
using System.IO.Compression;

namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>
/// The rows of a plain PNG file (8-bit colour, with or without alpha, not interlaced, as the content packer writes them),
/// read one after another and premultiplied, so that a large picture can reach the graphics device without being held whole.
/// </summary>
sealed class PngRows : IDisposable
{
    const int SignatureLength = 8, ChunkHeader = 8, ChunkTrailer = 4, HeaderLength = 13;
    const byte TrueColour = 2, TrueColourWithAlpha = 6;

    static readonly uint[] CrcTable = MakeCrcTable();
    static readonly byte[] Data = "IDAT"u8.ToArray(), End = "IEND"u8.ToArray(), Transparency = "tRNS"u8.ToArray();

    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    readonly ChunkStream data;
    readonly ZLibStream inflater;
    readonly int channels;
    byte[] previous, current;

    PngRows(byte[] file, int width, int channels)
    {
        this.channels = channels;
        (previous, current) = (new byte[1 + width * channels], new byte[1 + width * channels]);
        data = new ChunkStream(file, Data);
        inflater = new(data, CompressionMode.Decompress);
    }

    /// <summary>Null for a file that is not such a PNG, which is then left to a general decoder.</summary>
    public static PngRows? Open(byte[] file, int width, int height)
    {
        if (!file.AsSpan().StartsWith(Signature) || file.Length < SignatureLength + ChunkHeader + HeaderLength
            || !file.AsSpan(SignatureLength + 4, 4).SequenceEqual("IHDR"u8))
            return null;
        var header = file.AsSpan(SignatureLength + ChunkHeader, HeaderLength);
        var (bitDepth, colourType, interlace) = (header[8], header[9], header[12]);
        if (BinaryPrimitives.ReadInt32BigEndian(header) != width || BinaryPrimitives.ReadInt32BigEndian(header[4..]) != height
            || bitDepth != 8 || interlace != 0 || colourType is not (TrueColour or TrueColourWithAlpha)
            || colourType == TrueColour && HasChunkBeforeData(file, Transparency))
            return null;
        return new(file, width, colourType == TrueColour ? 3 : 4);
    }

    /// <summary>The next row, premultiplied RGBA; false, with the row left as it was, when the file ends before it.</summary>
    public bool Read(Span<byte> row)
    {
        (previous, current) = (current, previous);
        try
        {
            inflater.ReadExactly(current);
        }
        catch (Exception exception) when (exception is EndOfStreamException or InvalidDataException)
        {
            return false;
        }
        return Unfilter() && Premultiply(row);
    }

    /// <summary>
    /// After the last row: whether the data ends with the checksum of what it inflated to, rather than stopping short of it
    /// in a file that goes on. Data beyond the rows, and a file cut after them, are let be, as the general decoder lets them be.
    /// </summary>
    public bool IsIntact()
    {
        try
        {
            return inflater.Read(current.AsSpan(0, 1)) == 1 || !data.IsExhausted || data.IsCut;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public void Dispose() => inflater.Dispose();

    /// <summary>Whether a chunk of the type comes before the image data, such as a colour key, which this reader does not apply.</summary>
    static bool HasChunkBeforeData(byte[] file, byte[] type)
    {
        for (var at = SignatureLength; at + ChunkHeader <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var found = file.AsSpan(at + 4, 4);
            if (length < 0 || length > file.Length - at - ChunkHeader || found.SequenceEqual(Data))
                return false;
            if (found.SequenceEqual(type))
                return true;
            at += ChunkHeader + length + ChunkTrailer;
        }
        return false;
    }

    /// <summary>The checksum that ends each chunk, over its type and contents.</summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < table.Length; n++)
        {
            var crc = n;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            table[n] = crc;
        }
        return table;
    }

    /// <summary>Undoes the row's filter in place, one loop for each kind, as this runs for every byte of a picture.</summary>
    bool Unfilter()
    {
        var line = current.AsSpan(1);
        var above = previous.AsSpan(1);
        var first = Math.Min(channels, line.Length);
        switch (current[0])
        {
            case 0:
                break;
            case 1:
                for (var i = first; i < line.Length; i++)
                    line[i] += line[i - channels];
                break;
            case 2:
                for (var i = 0; i < line.Length; i++)
                    line[i] += above[i];
                break;
            case 3:
                for (var i = 0; i < first; i++)
                    line[i] += (byte)(above[i] / 2);
                for (var i = first; i < line.Length; i++)
                    line[i] += (byte)((line[i - channels] + above[i]) / 2);
                break;
            case 4:
                for (var i = 0; i < first; i++)
                    line[i] += above[i];
                for (var i = first; i < line.Length; i++)
                    line[i] += (byte)Paeth(line[i - channels], above[i], above[i - channels]);
                break;
            default:
                return false;
        }
        return true;
    }

    static int Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    bool Premultiply(Span<byte> row)
    {
        var line = current.AsSpan(1);
        for (var (from, to) = (0, 0); from < line.Length; from += channels, to += 4)
        {
            var alpha = channels == 4 ? line[from + 3] : byte.MaxValue;
            if (alpha == byte.MaxValue)
            {
                (row[to], row[to + 1], row[to + 2]) = (line[from], line[from + 1], line[from + 2]);
            }
            else
            {
                row[to] = Times(line[from], alpha);
                row[to + 1] = Times(line[from + 1], alpha);
                row[to + 2] = Times(line[from + 2], alpha);
            }
            row[to + 3] = alpha;
        }
        return true;
    }

    /// <summary>A colour times an opacity, both out of 255, rounded to the nearest as the general decoder rounds it.</summary>
    static byte Times(byte colour, byte alpha)
    {
        var product = colour * alpha + 128;
        return (byte)((product + (product >> 8)) >> 8);
    }

    /// <summary>
    /// The contents of the chunks of one type up to the file's end chunk, end to end, as one stream. A chunk whose checksum
    /// disagrees is refused as the general decoder refuses it.
    /// </summary>
    sealed class ChunkStream(byte[] file, byte[] type) : Stream
    {
        int next = SignatureLength, left, at;

        /// <summary>Whether more was asked for than the chunks hold.</summary>
        public bool IsExhausted { get; private set; }

        /// <summary>Whether the file ends before its end chunk.</summary>
        public bool IsCut { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (left == 0)
            {
                if (next + ChunkHeader > file.Length)
                {
                    (IsExhausted, IsCut) = (true, true);
                    return 0;
                }
                var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(next));
                var kind = file.AsSpan(next + 4, 4);
                if (length < 0 || kind.SequenceEqual(End))
                {
                    IsExhausted = true;
                    return 0;
                }
                var isWanted = kind.SequenceEqual(type);
                if (next + ChunkHeader + (long)length + ChunkTrailer > file.Length)
                {
                    // A file cut inside a chunk gives what it holds, unchecked, as the general decoder reads it.
                    IsCut = true;
                    length = file.Length - next - ChunkHeader;
                }
                else if (isWanted && !IsIntact(next, length))
                {
                    throw new InvalidDataException($"The checksum of a chunk at byte {next} disagrees.");
                }
                (at, left) = (next + ChunkHeader, isWanted ? length : 0);
                next += ChunkHeader + length + ChunkTrailer;
            }
            var taken = Math.Min(left, buffer.Length);
            file.AsSpan(at, taken).CopyTo(buffer);
            (at, left) = (at + taken, left - taken);
            return taken;
        }

        bool IsIntact(int start, int length) =>
            BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(start + ChunkHeader + length))
            == Crc(file.AsSpan(start + 4, 4 + length));

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
