using System.Globalization;

namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Turns a laid-out text into quads whose corners lie on whole pixels.</summary>
static class GlyphQuads
{
    const float UnderlineDrop = 0.12f;
    const float UnderlineWeight = 0.06f;

    /// <summary>
    /// The most combining marks drawn on one character, as many as any language stacks and as the stream-safe form of
    /// Unicode allows. Marks past them take no room anyway: drawn, thousands stacked on one letter by a peer's text cost a
    /// glyph's pixels each, in every frame.
    /// </summary>
    public const int MaxMarksOnOneCharacter = 30;

    /// <summary>
    /// The most different glyphs, by shape and size, that one text draws; the rest are laid out but not drawn. A page of
    /// Chinese uses a few hundred. Every glyph drawn takes room in the one atlas, wherever it lies, even out of the window:
    /// a peer's text of thirty thousand different letters held its first frame for seconds and filled the atlas, so that
    /// other texts lost their letters.
    /// </summary>
    public const int MaxDifferentGlyphs = 2048;

    static readonly HashSet<(Glyph Glyph, float Size)> Drawn = [];

    public static void Add(TextLayout layout, float pixelsPerUnit, Color color, VertexBuilder builder)
    {
        Drawn.Clear();
        var (line, marks) = (0, 0);
        for (var i = 0; i < layout.VisibleCharacterCount; i++)
        {
            marks = IsMark(layout.UnitAt(i).Value) ? marks + 1 : 0;
            if (marks > MaxMarksOnOneCharacter)
                continue;
            while (line + 1 < layout.LineCount && layout.Lines[line + 1].FirstCharacter <= i)
                line++;
            var (unit, character) = (layout.UnitAt(i), layout.Characters[i]);
            var pen = new Vector2(character.X, MathF.Round(layout.Lines[line].Baseline));
            var size = layout.SizeUsed * unit.Scale * pixelsPerUnit;
            var ink = unit.Color is { } own ? own with { A = own.A * color.A } : color;

            if (TextLayout.IsDrawn(unit.Value) && IsAmongTheFirst(layout.GlyphAt(i), size)
                && GlyphAtlas.Place(layout.GlyphAt(i), size, pen) is { } quad)
                builder.AddRect(InUnits(quad.Pixels), ink, quad.UV);
            if (unit.Underlined)
                builder.AddRect(InUnits(Underline(character, pen.Y, size)), ink, GlyphAtlas.Solid);
        }

        Rect InUnits(Rect pixels) => new(pixels.Min / pixelsPerUnit, pixels.Size / pixelsPerUnit);
    }

    static bool IsAmongTheFirst(Glyph glyph, float size)
    {
        if (Drawn.Count < MaxDifferentGlyphs)
            Drawn.Add((glyph, size));
        return Drawn.Contains((glyph, size));
    }

    static bool IsMark(char unit) => CharUnicodeInfo.GetUnicodeCategory(unit)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;

    static Rect Underline(TextCharacter character, float baseline, float size)
    {
        var weight = MathF.Max(1, MathF.Round(size * UnderlineWeight));
        return new Rect(character.X, baseline - MathF.Round(size * UnderlineDrop) - weight, character.Width, weight);
    }
}
