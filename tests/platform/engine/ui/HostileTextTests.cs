/*
 * Bounds what a text costs to draw when its characters are chosen to be expensive. Each test opens
 * plain text on the canvas, sets the costly string and steps the host before it reads the
 * geometry. Drawn glyphs are counted through vertices, four to a quad.
 */
namespace Halvrin.Tavrune.Engine.Tests.UI;

/// <summary>Texts that a peer may send to be shown, built to cost the most to draw.</summary>
public class HostileTextTests : FormTest
{
    const string Acute = "\u0301";

    [Theory]
    [InlineData(1, 30, 31)]
    [InlineData(1, 3000, 31)]
    [InlineData(3, 40, 93)]
    public void Departure_past_thirty_combining_marks_on_one_character_the_rest_are_not_drawn(int letters, int marks, int quads)
    {
        Open("""{ "name": "Line", "rect": { "size": [600, 40] }, "PlainText": { "size": 20 } }""");
        var text = Find<PlainText>("Line");
        text.Text = string.Concat(Enumerable.Repeat("a" + string.Concat(Enumerable.Repeat(Acute, marks)), letters));
        Host.Step();

        Assert.Equal(quads * 4, text.Geometry.VertexCount);
        // The cap is on drawing alone: 3 letters with 40 marks each give 93 quads, 31 a letter,
        // while the layout still counts 123 characters.
        Assert.Equal(text.Text.Length, text.Layout.VisibleCharacterCount);
    }

    [Fact]
    public void Departure_past_two_thousand_different_glyphs_in_one_text_the_rest_are_not_drawn_and_other_texts_keep_theirs()
    {
        Open("""
            { "name": "Long", "rect": { "size": [600, 40] }, "PlainText": { "size": 40, "wrap": true } },
            { "name": "Other", "rect": { "size": [900, 40] }, "PlainText": { "size": 30 } }
            """);
        var (hostile, other) = (Find<PlainText>("Long"), Find<PlainText>("Other"));
        // The ranges end at 0x9FFF and 0xD7A3, below the surrogates, so each code fits one char
        // and the cast loses nothing.
        var ideographsAndSyllables = Enumerable.Range(0x4E00, 20992).Concat(Enumerable.Range(0xAC00, 11172));
        hostile.Text = "一一" + new string([.. ideographsAndSyllables.Select(code => (char)code)]) + "一";
        Host.Step();
        other.Text = "Fair winds, Wren: ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        Host.Step();

        // The first ideograph comes three times more, among the first glyphs and past them.
        Assert.Equal((GlyphQuads.MaxDifferentGlyphs + 3) * 4, hostile.Geometry.VertexCount);
        Assert.Equal(other.Text.Count(letter => letter != ' ') * 4, other.Geometry.VertexCount);
    }
}
