/*
 * Checks that a text of 100,000 letters draws the same pixels as a short one that fills the view,
 * by giving both in turn to one text object in a real window and comparing the captured frames,
 * wrapped or not and turned or straight.
 */
namespace Halvrin.Tavrune.Desktop.Tests;

/// <summary>A text far longer than the window shows what a text of only its glyphs in view shows.</summary>
public sealed class LongTextTests : WindowTest
{
    const int Letters = 100_000;

    [Theory]
    [InlineData(false, 40, 0)]
    [InlineData(true, 400, 0)]
    [InlineData(false, 40, 30)]
    [InlineData(true, 400, 50)]
    public void A_text_of_a_hundred_thousand_letters_shows_what_its_letters_in_view_show(bool wrap, int inView, float turn)
    {
        Spawn("""{ "position": [0, 0, -10], "Camera": { "size": 1, "background": "#00f" } }""");
        var words = Spawn("""
            { "rect": {}, "Canvas": {}, "children": [
              { "name": "Words", "rect": { "at": [0, -15], "size": [200, 40] },
                "PlainText": { "size": 24, "align": "topLeft", "color": "#ff0" } } ] }
            """).Transform.Find("Words")!.Get<PlainText>()!;
        words.Wrap = wrap;
        words.Transform.LocalEuler = new(0, turn / 2, turn);

        words.Text = new string('W', inView);
        Draw();
        var few = Draw();
        words.Text = new string('W', Letters);
        Draw();
        var all = Draw();

        // The glyphs cut by the window's edge are there.
        (int X, int Y)[] edge = [.. Enumerable.Range(0, 200).Select(y => (399, y)), .. Enumerable.Range(0, 400).SelectMany(x => new[] { (x, 0), (x, 199) })];
        // Yellow on the border shows that the text runs out of view; without this check, the
        // comparison below could also pass on two blank pictures or on letters that end inside the
        // window.
        Assert.Contains(edge, at => all.PixelAt(at.X, at.Y) is { R: > 200, B: < 50 });
        Assert.Equal(Pixels(few), Pixels(all));
    }

    static ByteColor[] Pixels(ImageTexture picture) =>
        [.. Enumerable.Range(0, picture.Height).SelectMany(y => Enumerable.Range(0, picture.Width).Select(x => picture.PixelAt(x, y)))];
}
