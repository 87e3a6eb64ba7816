/*
 * Turns the styled units of a text into rows. Break measures every unit into advances, then
 * alternates EndOfRow, which picks where a row stops, with Measure, which sums up its size.
 * Arrange fills units first, repeats Break at smaller sizes while Fits fails, and may call
 * DropRowsBelow before Place reads rows and advances.
 */
using System.Text;

namespace Halvrin.Tavrune.Engine.Text;

// Breaking works in UI units, so that it does not depend on the window's size.
public sealed partial class TextLayout
{
    // A rect that was fitted to its text must not wrap it over a rounding error.
    const float Tolerance = 0.01f;
    const int SpacesPerTab = 4;

    readonly List<StyledUnit> units = [];
    readonly List<float> advances = [];
    readonly List<Row> rows = [];

    float BlockWidth => rows.Max(row => row.Width);

    float BlockHeight => rows.Sum(row => row.Height) - rows[^1].Leading;

    bool Fits(Rect area) => BlockWidth <= area.Width + Tolerance && BlockHeight <= area.Height + Tolerance;

    void Break(in TextSettings settings, float size)
    {
        advances.Clear();
        for (var i = 0; i < units.Count; i++)
            advances.Add(AdvanceOf(i, settings, size));

        rows.Clear();
        var limit = settings.Wrap && settings.Area.Width > 0 ? settings.Area.Width + Tolerance : float.PositiveInfinity;
        var start = 0;
        while (start < units.Count)
        {
            var end = EndOfRow(start, limit);
            rows.Add(Measure(start, end, settings, size));
            start = end;
        }
        // An empty text, or one that ends in a newline, gets an empty last row: "a\n" gives 0 to 2
        // and 2 to 2. So rows is never empty here, which BlockWidth and rows[^1] rely on.
        if (units.Count == 0 || units[^1].Value == '\n')
            rows.Add(Measure(start, start, settings, size));
    }

    float AdvanceOf(int index, in TextSettings settings, float size)
    {
        var unit = units[index];
        // A tab is also a control character, so it must be tested before those that get no width.
        if (unit.Value == '\t')
            return settings.Font.Advance(' ', size * unit.Scale, unit.Style) * SpacesPerTab;
        if (char.IsControl(unit.Value) || char.IsLowSurrogate(unit.Value))
            return 0;
        return GlyphAt(index, settings.Font).Advance * size * unit.Scale + settings.LetterSpacing;
    }

    Glyph GlyphAt(int index, Font font)
    {
        var unit = units[index];
        var next = index + 1 < units.Count ? units[index + 1].Value : default;
        // A high surrogate is joined with the unit after it; an unpaired one becomes the
        // replacement character.
        if (!Rune.TryCreate(unit.Value, out var rune) && !Rune.TryCreate(unit.Value, next, out rune))
            rune = Rune.ReplacementChar;
        return font.GlyphOf(rune.Value, unit.Style);
    }

    int EndOfRow(int start, float limit)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < units.Count; i++)
        {
            var unit = units[i].Value;
            if (unit == '\n')
                return i + 1;
            if (i > start && LineBreaking.AllowsBreakBetween(units[i - 1].Value, unit))
                lastBreak = i;
            width += advances[i];
            // Spaces may pass the limit, since only a drawn unit ends the row. With advances of 10
            // and a limit of 35, "ab cd" overflows at "c" and breaks there. Without a break the
            // word is split, but i > start leaves at least one unit per row, so Break always
            // advances.
            if (width > limit && i > start && IsDrawn(unit))
                return lastBreak > start ? lastBreak : i;
        }
        return units.Count;
    }

    Row Measure(int start, int end, in TextSettings settings, float size)
    {
        // Spaces at which a line wrapped hang outside it and take no part in its alignment.
        var inked = end;
        // The text's last row keeps its trailing spaces in its width.
        while (end < units.Count && inked > start && LineBreaking.IsSpace(units[inked - 1].Value))
            inked--;

        var width = 0f;
        // An empty row has no units to take a scale from, and would have no height at 0.
        var scale = start == end ? 1f : 0f;
        for (var i = start; i < end; i++)
        {
            width += i < inked ? advances[i] : 0;
            scale = MathF.Max(scale, units[i].Scale);
        }

        var face = settings.Font.FaceOf(settings.Style);
        var natural = (face.Ascent + face.Descent) * size * scale;
        var height = natural * settings.LineSpacing;
        return new Row(start, end, width, face.Ascent * size * scale, height, height - natural);
    }

    void DropRowsBelow(float height)
    {
        var kept = 1;
        var used = rows[0].Height;
        // The candidate's leading is left out because it would be the last row.
        while (kept < rows.Count && used + rows[kept].Height - rows[kept].Leading <= height + Tolerance)
            used += rows[kept++].Height;
        rows.RemoveRange(kept, rows.Count - kept);
    }

    readonly record struct Row(int Start, int End, float Width, float Ascent, float Height, float Leading);
}
