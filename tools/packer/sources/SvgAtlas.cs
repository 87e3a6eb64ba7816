/*
 * Turns one drawing into a PNG texture and a JSON description of where each sprite lies in it.
 * Convert makes an SvgImage of each sprite and Arrange gives each a place; Describe and DrawAll
 * then read the same places, so the regions match the pixels. The places are keyed by the SvgImage
 * object, so sprites that look alike stay apart.
 */
using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;

namespace Halvrin.Tavrune.Packer.Sources;

/// <summary>Packs the "svg" children of a drawing into one texture, each as the sprite of its id.</summary>
static class SvgAtlas
{
    /// <summary>Sampling is linear, so neighbours must not touch.</summary>
    const int Gap = 2;

    public static Files Convert(string stem, string text)
    {
        var root = XElement.Parse(text);
        // Two sprites with one id make ToDictionary throw. The root's scale holds for all sprites,
        // as they share one texture.
        var sprites = root.Elements().Where(IsSprite).ToDictionary(
            sprite => (string?)sprite.Attribute("id") ?? throw new FormatException("a sprite has no id"),
            sprite => new SvgImage(Standalone(sprite, root), SvgImage.ScaleOf(root)));
        var (places, width, height) = Arrange([.. sprites.Values]);

        var regions = sprites.ToDictionary(sprite => sprite.Key, sprite => Describe(sprite.Value, places[sprite.Value], height));
        return new()
        {
            [stem + ".png"] = SvgImage.Render(width, height, canvas => DrawAll(canvas, places)),
            [stem + ".spriteatlas"] = JsonSerializer.SerializeToUtf8Bytes(new { texture = stem + ".png", sprites = regions }),
        };
    }

    static bool IsSprite(XElement child) => child.Name.LocalName == "svg";

    /// <summary>A sprite as a drawing of its own, with the root's definitions, styles and presentation attributes.</summary>
    static XElement Standalone(XElement sprite, XElement root) => new(
        sprite.Name,
        sprite.Attributes().Concat(root.Attributes()).DistinctBy(attribute => attribute.Name),
        root.Elements().Where(child => !IsSprite(child)),
        sprite.Nodes());

    /// <summary>Fills rows, tallest first, in a texture that comes out about square.</summary>
    static (Dictionary<SvgImage, SKPointI> Places, int Width, int Height) Arrange(List<SvgImage> images)
    {
        var area = images.Sum(image => (image.Width + Gap) * (image.Height + Gap));
        // The second operand leaves room for the widest image and a gap on both sides, so an image
        // at the start of a row fits. Two images of 10 by 10 have an area of 288 with gaps, which
        // gives a width of 18; the second does not fit beside the first, so they go to (2, 2) and
        // (2, 14) in a texture 26 high.
        var width = Math.Max((int)(1.1 * Math.Sqrt(area)), images.Max(image => image.Width) + 2 * Gap);
        var places = new Dictionary<SvgImage, SKPointI>();
        var (x, y, bottom) = (Gap, Gap, Gap);
        foreach (var image in images.OrderByDescending(image => image.Height))
        {
            if (x + image.Width + Gap > width)
                (x, y) = (Gap, bottom);
            places[image] = new(x, y);
            (x, bottom) = (x + image.Width + Gap, Math.Max(bottom, y + image.Height + Gap));
        }
        return (places, width, bottom);
    }

    /// <summary>
    /// The region's y counts from the bottom edge, while places count from the top: in a texture 26
    /// high, an image 10 high placed at 2 gets 26 - 2 - 10 = 14.
    /// </summary>
    static Dictionary<string, object> Describe(SvgImage image, SKPointI place, int textureHeight) =>
        new(image.SpriteSettings()) { ["region"] = new[] { place.X, textureHeight - place.Y - image.Height, image.Width, image.Height } };

    static void DrawAll(SKCanvas canvas, Dictionary<SvgImage, SKPointI> places)
    {
        foreach (var (image, place) in places)
        {
            // Draw leaves its clip and scale on the canvas, so each image needs a state of its
            // own.
            canvas.Save();
            canvas.Translate(place.X, place.Y);
            image.Draw(canvas);
            canvas.Restore();
        }
    }
}
