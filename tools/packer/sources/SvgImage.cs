/*
 * Draws an svg element to pixels and collects the settings of its sprite. Convert handles a
 * drawing that is a texture by itself: it measures, renders and writes the PNG beside its
 * settings. SvgAtlas uses the same Draw, SpriteSettings and Render for many elements on one
 * canvas, so a change to these affects both.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Halvrin.Tavrune.Packer.Sources;

/// <summary>An "svg" element drawn to pixels, with the sprite settings of its "data-" attributes.</summary>
sealed class SvgImage(XElement element, float scale)
{
    const float PixelsPerUnit = 100;

    public int Width { get; } = Measure(element, "width", scale);

    public int Height { get; } = Measure(element, "height", scale);

    public static Files Convert(string stem, string text)
    {
        var root = XElement.Parse(text);
        var image = new SvgImage(root, ScaleOf(root));
        var settings = image.SpriteSettings();
        // Only a texture of its own gets a wrap setting; SpriteSettings leaves it out, so atlas
        // sprites have none.
        if ((string?)root.Attribute("data-wrap") is { } wrap)
            settings["wrap"] = wrap;
        return new()
        {
            [stem + ".png"] = Render(image.Width, image.Height, image.Draw),
            [stem + ".png" + AssetSource.ImageSettingsSuffix] = JsonSerializer.SerializeToUtf8Bytes(settings),
        };
    }

    /// <summary>How many pixels are drawn for each unit of the drawing; the sprite keeps its size in the game.</summary>
    public static float ScaleOf(XElement root) => (float?)root.Attribute("data-scale") ?? 1;

    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        draw(surface.Canvas);
        using var pixels = surface.Snapshot();
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Draw(SKCanvas canvas)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(element.ToString()) ?? throw new FormatException("the drawing cannot be read");
        // The clip comes before the scaling because Width and Height are already in pixels. It
        // keeps a drawing that overflows its size off its neighbours in an atlas.
        canvas.ClipRect(SKRect.Create(Width, Height));
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
    }

    public Dictionary<string, object> SpriteSettings()
    {
        // At a scale of 2, a side of 20 units becomes 40 pixels at 200 pixels per unit, the same
        // 0.2 as 20 pixels at 100.
        var settings = new Dictionary<string, object> { ["pixelsPerUnit"] = PixelsPerUnit * scale };
        if (Numbers("data-pivot") is { } pivot)
            settings["pivot"] = pivot;
        // One number stands for all four sides. Borders are scaled to pixels, so "4" at a scale of
        // 2 gives four times 8, while the pivot is kept as written.
        if (Numbers("data-border") is { } border)
            settings["border"] = (border is [var all] ? [all, all, all, all] : border).Select(side => side * scale);
        return settings;
    }

    /// <summary>
    /// Rounds up so that no part of a pixel is cut off: 33 units at a scale of 1.5 give 50 pixels.
    /// The side must be a plain number, as one with a unit such as "px" fails to parse.
    /// </summary>
    static int Measure(XElement element, string side, float scale) =>
        (int)MathF.Ceiling(scale * ((float?)element.Attribute(side) ?? throw new FormatException($"an svg element has no {side}")));

    /// <summary>
    /// Null when the attribute is absent, which leaves the setting out.
    /// </summary>
    float[]? Numbers(string attribute) => element.Attribute(attribute)?.Value
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
        .ToArray();
}
