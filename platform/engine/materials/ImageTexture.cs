using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>The number is the bytes in a pixel. An alpha-only texture samples as white of that opacity.</summary>
public enum PixelFormat { Alpha = 1, Rgba = 4 }

/// <summary>Rows of a picture, tightly packed with the bottom one first, that go to the graphics device at the given row.</summary>
public delegate void RowStrip(int firstRow, int rowCount, ReadOnlySpan<byte> rows);

/// <summary>
/// A texture whose pixels are in main memory. One that is not <see cref="IsReadable"/> gives them up once the graphics device
/// holds its copy, as a picture read from a file needs them nowhere else.
/// </summary>
public sealed class ImageTexture : Texture
{
    /// <summary>The most pixel bytes that a picture going to the device in strips holds at once: a small array.</summary>
    const int StripBytes = 64 * 1024;

    /// <summary>The longest side of a picture read from a file, the most that graphics devices take.</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// The most pixels of a picture read from a file (256 MiB of colour). A file names its size in a few bytes and may
    /// inflate far beyond itself: past these it is refused before any pixel is held or read.
    /// </summary>
    public const int MaxPixels = 1 << 26;

    byte[] managed;
    NativePixels? native;
    byte[]? encoded;
    (int First, int End) changedRows;

    public ImageTexture(int width, int height, PixelFormat format = PixelFormat.Rgba) : base(width, height)
    {
        Format = format;
        managed = new byte[Stride * Height];
    }

    /// <summary>A picture that stays in its file until the graphics device reads it, or until its pixels are asked for.</summary>
    ImageTexture(int width, int height, byte[] file) : base(width, height)
    {
        (Format, managed, encoded, IsReadable) = (PixelFormat.Rgba, [], file, false);
    }

    public static ImageTexture White { get; } = Filled(ByteColor.White);

    public PixelFormat Format { get; }

    /// <summary>Whether the pixels stay in main memory after the graphics device has copied them.</summary>
    public bool IsReadable { get; init; } = true;

    /// <summary>Whether the pixels have been given up to the graphics device.</summary>
    public bool IsDeviceOnly { get; private set; }

    /// <summary>Whether the picture is still in its file, for the device to read in strips.</summary>
    public bool IsEncoded => encoded is not null;

    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            DecodeWhole();
            return Bytes;
        }
    }

    public int Stride => Width * (int)Format;

    Span<byte> Bytes => native is null ? managed : native.Span;

    /// <summary>The sprite that a file means when it names this texture: all of it, with the image's own settings.</summary>
    [Transient]
    public Sprite Sprite { get => field ??= new(this) { Name = Name }; internal set; }

    public static ImageTexture Filled(ByteColor color, int width = 1, int height = 1)
    {
        var texture = new ImageTexture(width, height);
        MemoryMarshal.Cast<byte, ByteColor>(texture.Bytes).Fill(color);
        return texture;
    }

    /// <summary>Reads PNG, JPEG or WebP; null for anything else.</summary>
    /// <param name="file">Kept, unless <paramref name="readable"/>, until the picture is first drawn.</param>
    /// <param name="readable">
    /// False for a picture that only the graphics device needs: it is decoded when first drawn, a strip at a time, so that
    /// its pixels are never held twice, nor in main memory at all.
    /// </param>
    public static ImageTexture? Decode(byte[] file, bool readable = true) => Decode(file, readable, out _);

    /// <param name="problem">Why the file gave no picture.</param>
    internal static ImageTexture? Decode(byte[] file, bool readable, out string problem)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        problem = codec is null ? "not a readable image" : Oversized(codec.Info.Width, codec.Info.Height);
        if (codec is null || problem != "")
            return null;
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (!readable)
            return new ImageTexture(width, height, file);
        // Decoded straight into the texture and turned over in place: a large picture is held once, not twice, while read.
        var texture = new ImageTexture(width, height);
        if (texture.DecodeInto(codec, texture.Bytes) == height)
            return texture.TurnOver();
        problem = "a damaged image";
        return null;
    }

    static string Oversized(int width, int height) =>
        width > MaxSide || height > MaxSide || (long)width * height > MaxPixels
            ? $"{width} x {height} pixels, more than a picture may have ({MaxSide} a side, {MaxPixels} in all)"
            : "";

    /// <summary>
    /// For the graphics device: the rows of a picture that is still in its file, in strips, each passed once; all of them
    /// once more, clear, when only the end of the file shows it damaged.
    /// </summary>
    public void DecodeInStrips(RowStrip receive)
    {
        var file = encoded ?? throw new InvalidOperationException($"The picture {Name} is not in a file.");
        using var reader = PngRows.Open(file, Width, Height);
        if (reader is null)
        {
            receive(0, Height, Pixels);
            return;
        }
        encoded = null;
        var rows = Math.Clamp(StripBytes / Stride, 1, Height);
        var strip = new byte[rows * Stride];
        var complete = SendStrips(receive, strip, rows, reader);
        // Only the end of its data shows that the rows already sent are not the ones the file was made with.
        if (complete && !reader.IsIntact())
            complete = SendStrips(receive, strip, rows, null);
        if (!complete)
            Damaged();
    }

    /// <summary>Every row once, a strip at a time, those that the reader lacks (all of them without one) clear.</summary>
    bool SendStrips(RowStrip receive, byte[] strip, int rows, PngRows? reader)
    {
        var complete = reader is not null;
        for (var top = 0; top < Height; top += rows)
        {
            // The file lists its rows from the top, and the strip holds them from the bottom.
            var count = Math.Min(rows, Height - top);
            for (var row = count - 1; row >= 0; row--)
            {
                var pixels = strip.AsSpan(row * Stride, Stride);
                complete = complete && reader!.Read(pixels);
                if (!complete)
                    pixels.Clear();
            }
            receive(Height - top - count, count, strip.AsSpan(0, count * Stride));
        }
        return complete;
    }

    public byte[] EncodePng()
    {
        EnsurePixels();
        var topDown = new byte[Bytes.Length];
        FlipRows(Bytes, topDown);
        var layout = Layout(Width, Height).WithColorType(Format == PixelFormat.Rgba ? SKColorType.Rgba8888 : SKColorType.Alpha8);
        using var image = SKImage.FromPixelCopy(layout, topDown);
        using var file = image.Encode();
        return file.ToArray();
    }

    public ByteColor PixelAt(int x, int y)
    {
        EnsurePixels();
        var pixel = Bytes[(y * Stride + x * (int)Format)..];
        return Format == PixelFormat.Rgba ? MemoryMarshal.Read<ByteColor>(pixel) : new(pixel[0], pixel[0], pixel[0], pixel[0]);
    }

    /// <summary>Replaces a region by tightly packed rows, the bottom one first.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException($"{width} x {height} pixels at ({x}, {y}) do not fit in {Width} x {Height}.");
        EnsurePixels();
        var length = width * (int)Format;
        for (var row = 0; row < height; row++)
            rows.Slice(row * length, length).CopyTo(Bytes[((y + row) * Stride + x * (int)Format)..]);
        changedRows = changedRows.End == 0
            ? (y, y + height)
            : (Math.Min(changedRows.First, y), Math.Max(changedRows.End, y + height));
    }

    /// <summary>For the graphics device: the rows set since it last asked.</summary>
    public (int First, int End) TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = default;
        return rows;
    }

    /// <summary>For the graphics device, once it holds its copy.</summary>
    public void CopiedToDevice()
    {
        if (IsReadable || IsDeviceOnly)
            return;
        managed = [];
        native?.Dispose();
        native = null;
        IsDeviceOnly = true;
    }

    void EnsurePixels()
    {
        if (IsDeviceOnly)
            throw new InvalidOperationException($"The pixels of {Name} are only on the graphics device.");
        DecodeWhole();
    }

    /// <summary>Reads a picture still in its file into main memory, outside the managed heap, for those who read its pixels.</summary>
    void DecodeWhole()
    {
        if (encoded is not { } file)
            return;
        encoded = null;
        native = new NativePixels(checked(Stride * Height));
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (DecodeInto(codec, native.Span) != Height)
            Damaged();
        TurnOver();
    }

    /// <summary>The rows decoded, all of them or none.</summary>
    unsafe int DecodeInto(SKCodec codec, Span<byte> pixels)
    {
        fixed (byte* start = pixels)
            return codec.GetPixels(Layout(Width, Height), (IntPtr)start) == SKCodecResult.Success ? Height : 0;
    }

    void Damaged() => EngineLog.Error($"The picture {Name} is damaged: what its file lacks stays clear.");

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    ImageTexture TurnOver()
    {
        TurnOver(Bytes, Height, new byte[Stride]);
        return this;
    }

    void TurnOver(Span<byte> pixels, int rows, Span<byte> row)
    {
        for (var (top, bottom) = (0, rows - 1); top < bottom; top++, bottom--)
        {
            var upper = pixels.Slice(top * Stride, Stride);
            var lower = pixels.Slice(bottom * Stride, Stride);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
    }

    void FlipRows(ReadOnlySpan<byte> from, byte[] to)
    {
        for (var row = 0; row < Height; row++)
            from.Slice(row * Stride, Stride).CopyTo(to.AsSpan((Height - 1 - row) * Stride));
    }
}
