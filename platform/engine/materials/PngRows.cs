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

    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    readonly ZLibStream inflater;
    readonly int channels;
    byte[] previous, current;

    PngRows(byte[] file, int width, int channels)
    {
        this.channels = channels;
        (previous, current) = (new byte[1 + width * channels], new byte[1 + width * channels]);
        inflater = new(new ChunkStream(file, "IDAT"u8.ToArray()), CompressionMode.Decompress);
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
            || bitDepth != 8 || interlace != 0 || colourType is not (TrueColour or TrueColourWithAlpha))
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

    public void Dispose() => inflater.Dispose();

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

    /// <summary>The contents of the chunks of one type, end to end, as one stream.</summary>
    sealed class ChunkStream(byte[] file, byte[] type) : Stream
    {
        int next = SignatureLength, left, at;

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
                    return 0;
                var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(next));
                if (length < 0 || next + ChunkHeader + (long)length > file.Length)
                    return 0;
                var isWanted = file.AsSpan(next + 4, 4).SequenceEqual(type);
                (at, left) = (next + ChunkHeader, isWanted ? length : 0);
                next += ChunkHeader + length + ChunkTrailer;
            }
            var taken = Math.Min(left, buffer.Length);
            file.AsSpan(at, taken).CopyTo(buffer);
            (at, left) = (at + taken, left - taken);
            return taken;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
