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
            for (var column = 0; column < 2; column++)
                Assert.Equal(new ByteColor((byte)(40 * (height - 1 - row)), (byte)(100 * column), 7), texture.PixelAt(column, row));
        }
    }

    [Fact]
    public void A_picture_for_the_device_only_is_not_held_in_the_managed_heap()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(1000, 1000, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(200, 40, 90));
        var png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var texture = ImageTexture.Decode(png, readable: false)!;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new ByteColor(200, 40, 90), texture.PixelAt(999, 0));
        Assert.InRange(allocated, 0, texture.Stride * 8);
    }

    [Fact]
    public void What_is_not_a_picture_decodes_to_nothing() => Assert.Null(ImageTexture.Decode([1, 2, 3, 4]));
}
