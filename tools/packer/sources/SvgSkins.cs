/*
 * Makes one image for each palette of a drawing. Convert takes the skin elements out of the
 * drawing, Paint replaces the variables in its text by one skin's values, and SvgImage converts
 * the result under the stem, an underscore and the skin's name. Two skins of one name fail when
 * their files are added.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Halvrin.Tavrune.Packer.Sources;

/// <summary>One drawing in several palettes, each a style element that sets the variables which the drawing reads.</summary>
static partial class SvgSkins
{
    const string SkinAttribute = "data-skin";

    [GeneratedRegex(@"(--[\w-]+)\s*:\s*([^;}]+)")]
    private static partial Regex Declaration { get; }

    [GeneratedRegex(@"var\((--[\w-]+)\)")]
    private static partial Regex Use { get; }

    public static Files Convert(string stem, string text)
    {
        var root = XElement.Parse(text);
        var skins = root.Elements().Where(child => child.Attribute(SkinAttribute) is not null).ToList();
        if (skins.Count == 0)
            throw new FormatException($"no style has a {SkinAttribute}");
        // The list was copied by ToList, so the elements can be detached here and their text still
        // read below.
        skins.Remove();
        var files = ContentPacker.NewFiles();
        foreach (var skin in skins)
        {
            var drawing = Paint(root.ToString(), skins[0], skin);
            foreach (var (name, bytes) in SvgImage.Convert($"{stem}_{skin.Attribute(SkinAttribute)!.Value}", drawing))
                files.Add(name, bytes);
        }
        return files;
    }

    static string Paint(string drawing, XElement usual, XElement skin)
    {
        var values = new Dictionary<string, string>();
        // The first skin's declarations come first and the current one's overwrite them, so a skin
        // need only set what differs. If the first sets --a to red and --b to blue, and another
        // sets --a to green, the latter paints with green and blue.
        foreach (Match declaration in Declaration.Matches(usual.Value + skin.Value))
            values[declaration.Groups[1].Value] = declaration.Groups[2].Value.Trim();
        return Use.Replace(drawing, use =>
            values.GetValueOrDefault(use.Groups[1].Value) ?? throw new FormatException($"no skin sets {use.Groups[1].Value}"));
    }
}
