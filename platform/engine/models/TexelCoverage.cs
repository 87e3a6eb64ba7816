using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Engine.Models;

/// <summary>
/// Which blocks of a picture hold anything but transparent texels. The parts of a model are cut as rectangles from their
/// sheet, and much of each is clear: a triangle that shows nothing but clear texels changes no pixel it covers, yet software
/// drawing pays for every one of them.
/// </summary>
sealed class TexelCoverage
{
    const int Block = 8;

    static readonly ConditionalWeakTable<Texture, TexelCoverage> Known = [];

    readonly int columns, rows;
    readonly Vector2 size;

    // Counts of blocks with content over every rectangle from the first block, one row and column wider than the grid.
    readonly int[] sums;

    TexelCoverage(ImageTexture picture)
    {
        (columns, rows, size) = ((picture.Width + Block - 1) / Block, (picture.Height + Block - 1) / Block, picture.Size);
        var held = new bool[columns * rows];
        var pixels = picture.Pixels;
        for (var y = 0; y < picture.Height; y++)
        {
            var row = pixels.Slice(y * picture.Stride, picture.Stride);
            for (var x = 0; x < picture.Width; x++)
            {
                // Premultiplied, so a texel of no opacity has no colour either.
                if (row[x * 4 + 3] != 0)
                    held[y / Block * columns + x / Block] = true;
            }
        }
        sums = new int[(columns + 1) * (rows + 1)];
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
                sums[Sum(x + 1, y + 1)] = (held[y * columns + x] ? 1 : 0) + sums[Sum(x, y + 1)] + sums[Sum(x + 1, y)] - sums[Sum(x, y)];
    }

    /// <summary>
    /// Null where the texels cannot be known for good: a picture whose pixels stay in main memory may still be changed, and
    /// one that has already given them up cannot be read without the device.
    /// </summary>
    public static TexelCoverage? Of(Texture texture)
    {
        if (Known.TryGetValue(texture, out var known))
            return known;
        if (texture is not ImageTexture { IsReadable: false, IsDeviceOnly: false, Format: PixelFormat.Rgba } picture)
            return null;
        Known.Add(texture, known = new(picture));
        return known;
    }

    /// <summary>
    /// Whether a triangle with these texture coordinates may show anything. Filtering reaches a texel beyond them, and
    /// coordinates beyond the picture may wrap round it, so both count as content.
    /// </summary>
    public bool MayShow(Vector2 a, Vector2 b, Vector2 c)
    {
        var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)) * size, Vector2.Max(a, Vector2.Max(b, c)) * size);
        if (!float.IsFinite(low.X + low.Y + high.X + high.Y) || low.X < 0 || low.Y < 0 || high.X > size.X || high.Y > size.Y)
            return true;
        var (left, bottom) = ((int)MathF.Max(low.X - 1, 0) / Block, (int)MathF.Max(low.Y - 1, 0) / Block);
        var (right, top) = (Math.Min((int)(high.X + 1) / Block, columns - 1), Math.Min((int)(high.Y + 1) / Block, rows - 1));
        return sums[Sum(right + 1, top + 1)] - sums[Sum(left, top + 1)] - sums[Sum(right + 1, bottom)] + sums[Sum(left, bottom)] > 0;
    }

    int Sum(int column, int row) => row * (columns + 1) + column;
}
