/*
 * Turns a string into glyph quads: BuildVertices arranges it into Layout for the node's current
 * rectangle, and GlyphQuads adds the result to the builder. Request answers layout passes by
 * measuring with a second TextLayout, so Layout keeps what was last drawn. Both paths take their
 * settings from SettingsFor. Enabled texts are kept in a static set, so that all of them can be
 * redrawn when the shared glyph atlas is emptied.
 */
namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>A text in a rectangle, drawn from glyphs that are rasterised at the size they have on the screen.</summary>
public abstract class TextGraphic : Graphic, ILayoutSource
{
    /// <summary>
    /// Holds a text from OnEnable to OnDisable; one left in after that would be kept alive and
    /// redrawn for nothing.
    /// </summary>
    static readonly HashSet<TextGraphic> Shown = [];

    readonly bool hasMarkup;

    static TextGraphic() => GlyphAtlas.Emptied += RedrawAll;

    protected TextGraphic(bool hasMarkup)
    {
        this.hasMarkup = hasMarkup;
        BlocksPointer = false;
    }

    public string Text { get; set => SetContent(ref field, value ?? ""); } = "";

    /// <summary>The name of an installed font family.</summary>
    public string Family { get; set => SetContent(ref field, value); } = Font.DefaultFamily;

    public float Size { get; set => SetContent(ref field, value); } = 24;

    public FontStyle Style { get; set => SetContent(ref field, value); }

    public Alignment Align { get; set => SetVisual(ref field, value); } = Alignment.Center;

    /// <inheritdoc cref="TextSettings.Wrap"/>
    public bool Wrap { get; set => SetContent(ref field, value); } = true;

    /// <inheritdoc cref="TextSettings.Truncate"/>
    public bool Truncate { get; set => SetVisual(ref field, value); }

    /// <inheritdoc cref="TextSettings.MinSize"/>
    public float MinSize { get; set => SetVisual(ref field, value); }

    public float LineSpacing { get; set => SetContent(ref field, value); } = 1;

    public float LetterSpacing { get; set => SetContent(ref field, value); }

    public Font Font => Font.Named(Family);

    /// <summary>The layout of the text as last drawn.</summary>
    public TextLayout Layout { get; } = new();

    public override Texture? MainTexture => GlyphAtlas.Texture;

    /// <summary>
    /// Measured with a default area, so the node's present width plays no part. The division turns
    /// pixels into units: 200 pixels at 2 per unit give 100.
    /// </summary>
    public float PreferredWidth => Measurer.PreferredWidth(Text, SettingsFor(default)) / PixelsPerUnit;

    /// <summary>
    /// Wrapping depends on the width of the node's present rectangle, so the width must be settled
    /// before this is read.
    /// </summary>
    public float PreferredHeight => Measurer.PreferredHeight(Text, SettingsFor(RectNode.Rect)) / PixelsPerUnit;

    internal override bool SnapsToPixels => true;

    internal override bool IsMadeOfLoneQuads => true;

    TextLayout Measurer => field ??= new TextLayout();

    public TextSettings SettingsFor(Rect area) => new(Font, Size)
    {
        Style = Style,
        Area = area,
        Align = Align,
        Wrap = Wrap,
        Truncate = Truncate,
        MinSize = MinSize,
        LineSpacing = LineSpacing,
        LetterSpacing = LetterSpacing,
        HasMarkup = hasMarkup,
        PixelsPerUnit = PixelsPerUnit,
    };

    /// <summary>
    /// Flexible stays at -1, which leaves that figure to the node's other sources.
    /// </summary>
    public LayoutRequest Request(Axis axis) => new(Min: 0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    protected override void OnEnable()
    {
        Shown.Add(this);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        base.OnDisable();
    }

    protected override void BuildVertices(VertexBuilder builder)
    {
        Layout.Arrange(Text, SettingsFor(RectNode.Rect));
        GlyphQuads.Add(Layout, PixelsPerUnit, Color, builder);
    }

    static void RedrawAll()
    {
        // Loops over a copy, so a change to Shown during the marking cannot break the enumeration.
        foreach (var text in Shown.ToArray())
        {
            text.MarkVerticesDirty();
            text.MarkMaterialDirty();
        }
    }
}
