/*
 * Checks line breaking, alignment, fitting and markup of TextLayout, without a host or a scene.
 * Each test derives its settings from Plain, hands them with a text to Arrange or PreferredWidth,
 * and reads the outcome from the layout, which holds the result of the latest call. Widths can be
 * worked out by hand, because an ideograph at size 20 is 20 wide.
 */
namespace Halvrin.Tavrune.Engine.Tests.Text;

public class TextLayoutTests
{
    const float Size = 20;

    static readonly TextSettings Plain = new(Font.Default, Size);

    readonly TextLayout layout = new();

    // An ideograph is as wide as the font size, and "m" nearly so.
    [Theory]
    [InlineData("", 100, "")]
    [InlineData("mm mm mm", 80, "mm mm |mm")]
    [InlineData("mmmmmm", 75, "mmmm|mm")]
    [InlineData("a\n\nb\n", 100, "a\n|\n|b\n|")]
    [InlineData("一二三四五", 60, "一二三|四五")]
    [InlineData("一二三。四", 60, "一二|三。四")]
    [InlineData("m𠀀m", 1, "m|𠀀|m")]
    [InlineData("mm mm mm", 0, "mm mm mm")]
    public void Lines_break_where_a_reader_expects(string text, float width, string expected)
    {
        layout.Arrange(text, Plain with { Area = new Rect(0, 0, width, 500) });

        // The end of the text is added as one more start, so that each line runs from its start to
        // the next.
        var starts = layout.Lines.Select(line => line.FirstCharacter).Append(text.Length).ToArray();
        Assert.Equal(expected, string.Join('|', starts.Zip(starts.Skip(1), (start, end) => text[start..end])));
        // Characters are counted in UTF-16 units, line feeds included, and the one beyond the text
        // is the position after its end.
        Assert.Equal((text.Length, text.Length + 1), (layout.VisibleCharacterCount, layout.CharacterCount));
    }

    [Fact]
    public void Positions_are_aligned_in_the_area_and_scaled_to_pixels()
    {
        layout.Arrange(
            "一二", Plain with { Area = new Rect(-50, -50, 100, 100), Align = Alignment.BottomRight, PixelsPerUnit = 2 });

        // Each entry is a left edge and a width in pixels. The area's right edge is at 50 * 2 =
        // 100, and two ideographs of 40 each start at 20 and 60; the last entry is the end of the
        // text, with no width.
        Assert.Equal([new(20, 40), new(60, 40), new(100, 0)], layout.Characters);
        Assert.Equal(-100, layout.Lines[0].Top - layout.Lines[0].Height, tolerance: 0.01f);
    }

    [Fact]
    public void Text_that_does_not_fit_is_cut_or_shrunk_as_asked()
    {
        var settings = Plain with { Area = new Rect(0, 0, 60, 30) };
        layout.Arrange("一二三四五", settings with { Truncate = true });
        // The height of 30 has room for one line of size 20, and the width of 60 for three
        // ideographs on it.
        Assert.Equal((1, 3), (layout.LineCount, layout.VisibleCharacterCount));

        layout.Arrange("一二三四五", settings with { MinSize = 5 });
        // Five ideographs side by side in 60 units may be 60 / 5 = 12 wide.
        Assert.Equal(12, layout.SizeUsed);
        // The preferred width is taken at the full size, 5 * 20, whatever shrinking is allowed.
        Assert.Equal(100, layout.PreferredWidth("一二三四五", settings with { MinSize = 5 }));
    }

    /// <summary>
    /// In the second case 50% refers to the base size of 20, not to the 40 around it: 40 + 10 + 20
    /// = 70. The third shows that tags may stay open.
    /// </summary>
    [Theory]
    [InlineData("<b>一</b><color=#f00>二</color>", 2, 40)]
    [InlineData("<size=40>一<size=50%>二</size></size>三", 3, 70)]
    [InlineData("<i><u>一", 1, 20)]
    public void Tags_take_no_room(string text, int characters, float width)
    {
        Assert.Equal(width, layout.PreferredWidth(text, Plain with { HasMarkup = true }), tolerance: 1);
        // PreferredWidth lays the text out as well, so the count belongs to the text just
        // measured.
        Assert.Equal(characters, layout.VisibleCharacterCount);
    }

    [Theory]
    [InlineData("1 < 2 > 0"), InlineData("<"), InlineData("<>")]
    [InlineData("</b>"), InlineData("<size=x>"), InlineData("<color=nope>")]
    public void What_is_not_a_tag_is_shown(string text)
    {
        layout.Arrange(text, Plain with { HasMarkup = true });
        Assert.Equal(text.Length, layout.VisibleCharacterCount);
    }

    // A closing tag closes those opened inside it too, so that a later closer of one of them is shown as it stands.
    [Theory]
    [InlineData("<b><i>一</b></i>", "一</i>")]
    [InlineData("<b><b>一</b></b></b>", "一</b>")]
    [InlineData("<i><b><i>一</i>二</i></b>", "一二</b>")]
    public void A_closing_tag_closes_what_was_opened_inside_it(string text, string shown)
    {
        layout.Arrange(text, Plain with { HasMarkup = true });
        Assert.Equal(shown.Length, layout.VisibleCharacterCount);
    }

    [Theory]
    [InlineData('a', true), InlineData('你', true), InlineData('\0', false), InlineData('\uFFFF', false)]
    public void The_glyph_test_includes_the_fallback(char character, bool expected) =>
        Assert.Equal(expected, Font.Default.HasGlyph(character));
}
