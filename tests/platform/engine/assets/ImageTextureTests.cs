/*
 * Tests how a PNG becomes a texture: row order, where the pixels are held and how they are handed
 * on in strips. Most pictures are made with SkiaSharp from ColourAt, whose colour depends on
 * column and row, so a misplaced row shows up as a wrong value. Decoding with readable set to
 * false is compared with known colours or with a whole decode of the same bytes.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvrin.Tavrune.Engine.Tests.Assets;

public sealed class ImageTextureTests
{
    /// <summary>
    /// A file lists its rows from the top; a texture holds them from the bottom, an odd count included, whether its pixels
    /// stay in the managed heap or wait outside it for the graphics device.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void A_decoded_picture_holds_its_rows_from_the_bottom(int height, bool readable)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(2, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < 2; column++)
                bitmap.SetPixel(column, row, new SKColor((byte)(40 * row), (byte)(100 * column), 7));
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var texture = ImageTexture.Decode(png.ToArray(), readable)!;

        Assert.Equal((2, height), (texture.Width, texture.Height));
        for (var row = 0; row < height; row++)
        {
            // Red encodes the file's row: with a height of 3, texture row 0 holds file row 2 and
            // so red 80. An odd height has a middle row that must stay in place.
            for (var column = 0; column < 2; column++)
                Assert.Equal(new ByteColor((byte)(40 * (height - 1 - row)), (byte)(100 * column), 7), texture.PixelAt(column, row));
        }
    }

    [Fact]
    public void A_picture_for_the_device_only_is_not_held_in_the_managed_heap()
    {
        // The picture is encoded before the count starts, so that its own allocations are not
        // measured.
        var png = Picture(1000, 1000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var texture = ImageTexture.Decode(png, readable: false)!;
        var colour = texture.PixelAt(999, 0);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(ColourAt(999, 999), colour);
        // Eight rows come to 32,000 bytes, while the whole picture needs 4,000,000. Memory outside
        // the managed heap is not counted here.
        Assert.InRange(allocated, 0, texture.Stride * 8);
    }

    /// <summary>
    /// A tall picture goes to the device in several strips that hold every row once, bottom first and premultiplied, as a
    /// whole decode holds them; a file cut short leaves the rows that it lacks clear, and says so.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_for_the_device_reaches_it_in_strips_of_whole_rows(bool cutShort)
    {
        const int Width = 40, Height = 1200;
        var png = Picture(Width, Height, translucent: true);
        var whole = ImageTexture.Decode(png)!;
        var errors = new List<LogLine>();
        void Note(LogLine line) => errors.Add(line);
        EngineLog.Logged += Note;

        // Half of the file still holds the first rows of the picture but not the last ones.
        var texture = ImageTexture.Decode(cutShort ? png[..(png.Length / 2)] : png, readable: false)!;
        var rows = new byte[Height][];
        var strips = 0;
        texture.DecodeInStrips((first, count, pixels) =>
        {
            strips++;
            for (var row = 0; row < count; row++)
            {
                // A row delivered twice would already be filled here.
                Assert.Null(rows[first + row]);
                // The copy keeps the row's bytes beyond the callback.
                rows[first + row] = pixels.Slice(row * texture.Stride, texture.Stride).ToArray();
            }
        });
        EngineLog.Logged -= Note;

        Assert.True(strips > 1);
        Assert.False(texture.IsEncoded);
        var top = Height - 1;
        // The file starts with the top row, which is the last in the texture, so it survives the
        // cut. Row 0 is the end of the file and comes out as zero bytes when that end is missing.
        Assert.Equal(whole.Pixels.Slice(top * whole.Stride, whole.Stride).ToArray(), rows[top]);
        Assert.Equal(cutShort ? new byte[whole.Stride] : whole.Pixels[..whole.Stride].ToArray(), rows[0]);
        if (!cutShort)
            Assert.Equal(whole.Pixels.ToArray(), rows.SelectMany(row => row).ToArray());
        Assert.Equal(cutShort, errors.Exists(line => line.Kind == LogKind.Error && line.Message.Contains("damaged")));
    }

    /// <summary>
    /// Row counts from the top of the file. The remainders keep the values within a byte; for
    /// example, column 999 gives red 246 and row 999 gives green 35.
    /// </summary>
    static ByteColor ColourAt(int column, int row, bool translucent = false) =>
        new((byte)(column % 251), (byte)(row % 241), 90, translucent ? (byte)((column * 37 + row) % 256) : (byte)255);

    static byte[] Picture(int width, int height, bool translucent = false)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var colour = ColourAt(column, row, translucent);
                // The bitmap is premultiplied, so a translucent colour may be rounded as it is
                // stored. The strip test therefore compares with a whole decode and not with
                // ColourAt.
                bitmap.SetPixel(column, row, new SKColor(colour.R, colour.G, colour.B, colour.A));
            }
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Four bytes are shorter than the eight-byte PNG signature.
    /// </summary>
    [Fact]
    public void What_is_not_a_picture_decodes_to_nothing() => Assert.Null(ImageTexture.Decode([1, 2, 3, 4]));
}
