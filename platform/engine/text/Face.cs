using SkiaSharp;

namespace Halvrin.Tavrune.Engine.Text;

/// <summary>One shape of a face. Its advance is a fraction of the font size.</summary>
readonly record struct Glyph(Face Face, ushort Id, float Advance)
{
    public const ushort MissingId = 0;
}

/// <summary>A glyph's coverage, top row first, and where its top-left corner lies from the pen (y up).</summary>
readonly record struct GlyphImage(byte[] Coverage, int Width, int Height, int Left, int Top);

/// <summary>One typeface in one style. Metrics are unhinted, so a text breaks at the same places at every window size.</summary>
sealed class Face
{
    const float MeasuringSize = 1024;
    const float ImitatedSlant = -0.2f;

    readonly SKTypeface typeface;
    readonly FontStyle style;

    public Face(SKTypeface? typeface, FontStyle style)
    {
        this.typeface = typeface ?? SKTypeface.Default;
        this.style = style;
        using var font = At(MeasuringSize);
        Ascent = -font.Metrics.Ascent / MeasuringSize;
        Descent = font.Metrics.Descent / MeasuringSize;
    }

    /// <summary>The height above the baseline, as a fraction of the font size.</summary>
    public float Ascent { get; }

    /// <summary>The depth below the baseline, as a fraction of the font size.</summary>
    public float Descent { get; }

    public Glyph GlyphOf(int codePoint)
    {
        using var font = At(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(this, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    /// <summary>Draws a glyph whose pen stands a fraction of a pixel to the right of a pixel's edge.</summary>
    public GlyphImage Rasterize(ushort id, float pixelSize, float penOffset)
    {
        using var font = At(pixelSize);
        using var outline = font.GetGlyphPath(id);
        if (outline is null || outline.IsEmpty)
            return new GlyphImage([], 0, 0, 0, 0);

        var bounds = outline.Bounds;
        bounds.Offset(penOffset, 0);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Clear();
        canvas.Translate(penOffset - box.Left, -box.Top);
        canvas.DrawPath(outline, paint);
        return new GlyphImage(bitmap.Bytes, box.Width, box.Height, box.Left, -box.Top);
    }

    SKFont At(float size) => new(typeface, size)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = style.HasFlag(FontStyle.Bold) && !typeface.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) && !typeface.IsItalic ? ImitatedSlant : 0,
    };
}
