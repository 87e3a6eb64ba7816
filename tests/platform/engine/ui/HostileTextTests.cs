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
        Assert.Equal(text.Text.Length, text.Layout.VisibleCharacterCount);
    }
}
