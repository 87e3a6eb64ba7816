using System.Collections.Concurrent;
using SkiaSharp;

namespace Halvrin.Tavrune.Engine.Text;

/// <summary>
/// An installed font family. Characters that it lacks come from a Chinese font, then from any other installed one.
/// </summary>
public sealed class Font
{
    public const string DefaultFamily = "Inter";
    const string FallbackFamily = "WenQuanYi Micro Hei";

    static readonly ConcurrentDictionary<string, Font> Families = new();

    readonly ConcurrentDictionary<FontStyle, Face> faces = new();
    readonly ConcurrentDictionary<(int CodePoint, FontStyle Style), Glyph> glyphs = new();

    Font(string family) => Family = family;

    public static Font Default => Named(DefaultFamily);

    public string Family { get; }

    public static Font Named(string family) => Families.GetOrAdd(family, name => new Font(name));

    /// <summary>Whether the character can be drawn. Half of a surrogate pair counts as drawable.</summary>
    public bool HasGlyph(char character) =>
        char.IsSurrogate(character) || (!char.IsControl(character) && GlyphOf(character, FontStyle.Plain).Id != Glyph.MissingId);

    /// <summary>How far the character moves the pen at the given font size.</summary>
    public float Advance(char character, float size, FontStyle style = FontStyle.Plain) =>
        char.IsControl(character) || char.IsLowSurrogate(character) ? 0 : GlyphOf(character, style).Advance * size;

    internal Face FaceOf(FontStyle style) =>
        faces.GetOrAdd(
            style, static (style, family) => new Face(SKTypeface.FromFamilyName(family, Describe(style)), style), Family);

    internal Glyph GlyphOf(int codePoint, FontStyle style) =>
        glyphs.GetOrAdd((codePoint, style), static (key, font) => font.Find(key.CodePoint, key.Style), this);

    Glyph Find(int codePoint, FontStyle style)
    {
        var own = FaceOf(style).GlyphOf(codePoint);
        if (own.Id != Glyph.MissingId)
            return own;

        var fallback = Named(FallbackFamily).FaceOf(style).GlyphOf(codePoint);
        if (fallback.Id != Glyph.MissingId)
            return fallback;

        using var other = SKFontManager.Default.MatchCharacter(codePoint);
        return other is null ? own : Named(other.FamilyName).FaceOf(style).GlyphOf(codePoint);
    }

    static SKFontStyle Describe(FontStyle style) => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };
}
