namespace Halvrin.Tavrune.Engine.Text;

/// <summary>Everything but the text itself that decides a layout. Sizes are in UI units.</summary>
public readonly record struct TextSettings(Font Font, float Size)
{
    public FontStyle Style { get; init; }

    /// <summary>The rectangle to lay out into; positions in the result are in its space.</summary>
    public Rect Area { get; init; }

    public Alignment Align { get; init; }

    /// <summary>Whether lines break at the area's width. An area without width never wraps.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Whether lines below the area are dropped. The first line always stays.</summary>
    public bool Truncate { get; init; }

    /// <summary>When above 0, the text shrinks as far as this size in order to fit the area.</summary>
    public float MinSize { get; init; }

    public float LineSpacing { get; init; } = 1;

    public float LetterSpacing { get; init; }

    /// <summary>Whether the text holds the tags of <see cref="Markup"/>.</summary>
    public bool HasMarkup { get; init; }

    /// <summary>Layout units, which are screen pixels, to one UI unit.</summary>
    public float PixelsPerUnit { get; init; } = 1;
}
