namespace Halvrin.Tavrune.Engine.Text;

/// <summary>A laid-out line. Its height reaches to the top of the next line and includes the leading.</summary>
public readonly record struct TextLine(int FirstCharacter, float Top, float Height, float Leading, float Baseline);

/// <summary>The left edge and the advance of one UTF-16 unit.</summary>
public readonly record struct TextCharacter(float X, float Width);

/// <summary>
/// Breaks a text into lines and places its characters. Results are in layout units (UI units times pixels per unit), y up.
/// Indices count the UTF-16 units that are left once markup is removed.
/// </summary>
public sealed partial class TextLayout
{
    const int QuadVertices = 4;

    readonly List<TextLine> lines = [];
    readonly List<TextCharacter> characters = [];
    string? arrangedText;
    TextSettings arrangedSettings;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Every unit of the text, and one more without width that marks its end.</summary>
    public IReadOnlyList<TextCharacter> Characters => characters;

    public int LineCount => lines.Count;

    public int CharacterCount => characters.Count;

    /// <summary>The number of units on the lines that were kept.</summary>
    public int VisibleCharacterCount { get; private set; }

    public int VertexCount => units.Take(VisibleCharacterCount).Count(unit => IsDrawn(unit.Value)) * QuadVertices;

    /// <summary>The area that was laid out into.</summary>
    public Rect Extents { get; private set; }

    /// <summary>The font size after shrinking to fit, in UI units.</summary>
    public float SizeUsed { get; private set; }

    public void Arrange(string text, in TextSettings settings)
    {
        if (text == arrangedText && settings == arrangedSettings)
            return;
        (arrangedText, arrangedSettings) = (text, settings);

        Markup.Read(text, settings, units);
        SizeUsed = settings.Size;
        Break(settings, SizeUsed);
        while (settings.MinSize > 0 && SizeUsed > settings.MinSize && !Fits(settings.Area))
        {
            SizeUsed = MathF.Max(SizeUsed - 1, settings.MinSize);
            Break(settings, SizeUsed);
        }
        if (settings.Truncate)
            DropRowsBelow(settings.Area.Height);
        Place(settings);
    }

    /// <summary>The width of the longest line when nothing wraps. The text is left laid out that way.</summary>
    public float PreferredWidth(string text, in TextSettings settings)
    {
        Arrange(text, settings with { Wrap = false, Truncate = false, MinSize = 0 });
        return BlockWidth * settings.PixelsPerUnit;
    }

    /// <summary>The height of all lines at the area's width. The text is left laid out that way.</summary>
    public float PreferredHeight(string text, in TextSettings settings)
    {
        Arrange(text, settings with { Truncate = false, MinSize = 0 });
        return BlockHeight * settings.PixelsPerUnit;
    }

    public void Clear()
    {
        arrangedText = null;
        units.Clear();
        lines.Clear();
        characters.Clear();
        VisibleCharacterCount = 0;
    }

    internal StyledUnit UnitAt(int index) => units[index];

    internal Glyph GlyphAt(int index) => GlyphAt(index, arrangedSettings.Font);

    internal static bool IsDrawn(char unit) => !char.IsWhiteSpace(unit) && !char.IsControl(unit) && !char.IsLowSurrogate(unit);

    void Place(in TextSettings settings)
    {
        var (area, scale) = (settings.Area, settings.PixelsPerUnit);
        Extents = new Rect(area.X * scale, area.Y * scale, area.Width * scale, area.Height * scale);
        VisibleCharacterCount = rows[^1].End;
        lines.Clear();
        characters.Clear();

        var top = area.Y + area.Height - (area.Height - BlockHeight) * settings.Align.FromTop;
        var x = 0f;
        foreach (var row in rows)
        {
            lines.Add(new TextLine(row.Start, top * scale, row.Height * scale, row.Leading * scale, (top - row.Ascent) * scale));
            top -= row.Height;
            x = area.X + (area.Width - row.Width) * settings.Align.FromLeft;
            for (var i = row.Start; i < row.End; i++)
            {
                characters.Add(new TextCharacter(x * scale, advances[i] * scale));
                x += advances[i];
            }
        }
        while (characters.Count <= units.Count)
            characters.Add(new TextCharacter(x * scale, 0));
    }
}
