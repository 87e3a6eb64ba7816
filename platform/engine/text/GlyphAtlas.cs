using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Text;

/// <summary>
/// The one texture that holds every glyph on the screen, each at its exact pixel size, packed on shelves. When it is full it
/// starts over, and all texts place their glyphs again.
/// </summary>
static class GlyphAtlas
{
    const int FirstSide = 1024, LargestSide = 4096;
    const int Gap = 1;
    const int SolidSide = 4;
    const int ShelfStep = 4;
    const float LargestGlyph = 1000;

    /// <summary>An atlas that fills again this soon is too small for what is being shown.</summary>
    const int CrowdedFrames = 2;

    /// <summary>Sizes, and positions between two pixels, are told apart in quarters of a pixel.</summary>
    const int Steps = 4;

    static readonly Dictionary<(Glyph Glyph, int Size, int Phase), Quad?> Placed = [];
    static readonly List<Shelf> Shelves = [];
    static ImageTexture? texture;
    static int? emptiedInFrame;
    static bool isFull;

    static GlyphAtlas() => Host.Stopping += () =>
    {
        texture?.DestroyNow();
        (texture, emptiedInFrame, isFull) = (null, null, false);
    };

    public static event Action? Emptied;

    public static ImageTexture Texture => texture ?? StartOver(FirstSide);

    /// <summary>The coordinates of an opaque texel, for lines that belong to a text.</summary>
    public static Rect Solid => new(new Vector2(SolidSide / 2) / Texture.Size, Vector2.Zero);

    /// <summary>
    /// Where to draw a glyph whose pen is at the given pixel position; nothing for a blank one, or when out of room.
    /// </summary>
    public static Quad? Place(Glyph glyph, float pixelSize, Vector2 pen)
    {
        _ = Texture;
        var steps = MathF.Round(pen.X * Steps);
        var wholePixels = MathF.Floor(steps / Steps);
        var size = (int)MathF.Round(MathF.Min(pixelSize, LargestGlyph) * Steps);
        var key = (glyph, Size: size, Phase: (int)(steps - wholePixels * Steps));
        if (!Placed.TryGetValue(key, out var quad))
            Placed[key] = quad = Store(glyph.Face.Rasterize(glyph.Id, (float)key.Size / Steps, (float)key.Phase / Steps));
        return quad is var (pixels, uv) ? new Quad(new Rect(pixels.Min + pen with { X = wholePixels }, pixels.Size), uv) : null;
    }

    public static void MakeRoomIfFull()
    {
        if (!isFull)
            return;
        isFull = false;
        var isCrowded = Time.FrameCount - emptiedInFrame < CrowdedFrames;
        if (isCrowded && Texture.Width == LargestSide)
            return;
        emptiedInFrame = Time.FrameCount;
        StartOver(Texture.Width * (isCrowded ? 2 : 1));
        Emptied?.Invoke();
    }

    static ImageTexture StartOver(int side)
    {
        texture?.DestroyNow();
        texture = new ImageTexture(side, side, PixelFormat.Alpha) { Name = "Glyphs" };
        Placed.Clear();
        Shelves.Clear();
        Store(new GlyphImage([.. Enumerable.Repeat(byte.MaxValue, SolidSide * SolidSide)], SolidSide, SolidSide, 0, 0));
        return texture;
    }

    static Quad? Store(GlyphImage image)
    {
        if (image.Coverage.Length == 0)
            return null;
        if (Reserve(image.Width + Gap, image.Height + Gap) is not var (x, y))
        {
            isFull = true;
            return null;
        }

        for (var row = 0; row < image.Height; row++)
            Texture.SetPixels(x, y + image.Height - 1 - row, image.Width, 1, image.Coverage.AsSpan(row * image.Width));
        var size = new Vector2(image.Width, image.Height);
        return new Quad(
            new(new(image.Left, image.Top - image.Height), size), new(new Vector2(x, y) / Texture.Size, size / Texture.Size));
    }

    static (int X, int Y)? Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var top = 0;
        foreach (ref var shelf in CollectionsMarshal.AsSpan(Shelves))
        {
            if (shelf.Height == height && shelf.Used + width <= Texture.Width)
            {
                shelf.Used += width;
                return (shelf.Used - width, top);
            }
            top += shelf.Height;
        }
        if (top + height > Texture.Height || width > Texture.Width)
            return null;
        Shelves.Add(new Shelf(height, width));
        return (0, top);
    }

    public readonly record struct Quad(Rect Pixels, Rect UV);

    record struct Shelf(int Height, int Used);
}
