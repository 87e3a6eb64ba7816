using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>The number is the bytes in a pixel. An alpha-only texture samples as white of that opacity.</summary>
public enum PixelFormat { Alpha = 1, Rgba = 4 }

/// <summary>
/// A texture whose pixels are in main memory. One that is not <see cref="IsReadable"/> gives them up once the graphics device
/// holds its copy, as a picture read from a file needs them nowhere else.
/// </summary>
public sealed class ImageTexture : Texture
{
    byte[] managed;
    NativePixels? native;
    (int First, int End) changedRows;

    public ImageTexture(int width, int height, PixelFormat format = PixelFormat.Rgba) : base(width, height)
    {
        Format = format;
        managed = new byte[Stride * Height];
    }

    /// <summary>A texture whose pixels live outside the managed heap until the graphics device holds its copy.</summary>
    ImageTexture(int width, int height, NativePixels pixels) : base(width, height)
    {
        (Format, managed, native, IsReadable) = (PixelFormat.Rgba, [], pixels, false);
    }

    public static ImageTexture White { get; } = Filled(ByteColor.White);

    public PixelFormat Format { get; }

    /// <summary>Whether the pixels stay in main memory after the graphics device has copied them.</summary>
    public bool IsReadable { get; init; } = true;

    /// <summary>Whether the pixels have been given up to the graphics device.</summary>
    public bool IsDeviceOnly { get; private set; }

    public ReadOnlySpan<byte> Pixels => Bytes;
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
    public static unsafe ImageTexture? Decode(byte[] file, bool readable = true)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        // Decoded straight into the texture and turned over in place: a large picture is held once, not twice, while read.
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var texture = readable
            ? new ImageTexture(width, height)
            : new ImageTexture(width, height, new NativePixels(checked(width * height * (int)PixelFormat.Rgba)));
        fixed (byte* pixels = texture.Bytes)
        {
            if (codec.GetPixels(Layout(texture.Width, texture.Height), (IntPtr)pixels) != SKCodecResult.Success)
            {
                texture.native?.Dispose();
                return null;
            }
        }
        texture.TurnOver();
        return texture;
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
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    void TurnOver()
    {
        var row = new byte[Stride];
        var pixels = Bytes;
        for (var (top, bottom) = (0, Height - 1); top < bottom; top++, bottom--)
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
