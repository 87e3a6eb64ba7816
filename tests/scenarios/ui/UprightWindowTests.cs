using Halvrin.Tavrune.Scenarios.Tests.Scenes;
using static Halvrin.Tavrune.Scenarios.Tests.Harness.ScreenPixels;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

/// <summary>The screens in an upright window, judged by the pixels of captured frames.</summary>
public class UprightWindowTests
{
    const int Width = 600, Height = 900;

    /// <summary>
    /// The ink of a short text, from the top of its tallest letter to the foot of its lowest, stands at least so many pixels
    /// high to be read at a glance: a capital of a small text drawn at the wide scale in an upright window stands about six.
    /// </summary>
    const float ReadableInk = 8;

    /// <summary>How far a pixel may stray from a text's colour and still be its ink.</summary>
    const int InkTolerance = 48;

    /// <summary>A row of the window of which so great a share is the colour that the town's camera clears to is an empty band.</summary>
    /// <remarks>The sky's top is that colour, so the rows looked at lie a little within the window's edges.</remarks>
    const float BandShare = 0.5f;

    /// <summary>How far a pixel may stray from the camera's colour and still be nothing drawn.</summary>
    const int ClearTolerance = 3;

    /// <summary>How far from the window's top and bottom the town is looked for, in pixels.</summary>
    const int Edge = 80;

    const int Castle = 102;

    /// <summary>How far in from each side of the window the login's houses are looked for.</summary>
    const int SideBand = 60;

    /// <summary>So many pixels of roof are a house, not a sliver of one.</summary>
    const int HouseRoof = 400;

    /// <summary>How far a pixel may stray from the roofs' colour and still be a roof.</summary>
    const int RoofTolerance = 12;

    /// <summary>
    /// How high a question's words stand in an upright window at least, as a share of how high they stand in a wide one. Drawn
    /// no larger than the other forms there, they stand about three fifths as high, smaller than any other form's.
    /// </summary>
    const float QuestionShare = 0.75f;

    [Fact]
    public Task An_upright_window_is_filled_by_the_town_and_the_small_texts_of_its_screens_read_at_a_glance() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.ClickText("Quit");
        game.UntilOpen("DialogUI");
        game.StepSeconds(1);
        var wide = InkHeight(game, "DialogUI", "Panel/Message");
        game.Resize(Width, Height);
        game.StepSeconds(1);
        var upright = InkHeight(game, "DialogUI", "Panel/Message");
        Assert.True(upright >= wide * QuestionShare, $"A question's words stand {upright} px high upright, and {wide} px in a wide window.");
        game.ClickText("Stay");
        game.UntilClosed("DialogUI");
        game.StepSeconds(1);
        AssertReads(game, "LoginUI", "Help/Label");
        AssertHousesAtBothSides(game);

        game.EnterCity();
        game.StepSeconds(2);
        var picture = game.Capture();
        var clear = (ByteColor)World.Find("Main Camera")!.Get<Camera>()!.Background;
        foreach (var y in new[] { Edge, Height / 2, Height - Edge })
        {
            var share = Enumerable.Range(0, Width).Count(x => IsNear(picture.PixelAt(x, y), clear, ClearTolerance)) / (float)Width;
            Assert.True(share < BandShare, $"The row {y} of the town is a band of the camera's colour ({share:P0}).");
        }
        AssertReads(game, "MainCityUI", "Help/Label");
        var sign = World.FindAll<TextGraphic>().Single(text => text.IsRunning && text.Text == "Go home");
        AssertReads(sign, "the castle's sign", game.Capture());

        // The gallery opens in a wide window, and lays itself out again when the window is turned upright.
        game.Resize(1334, 750);
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        game.Resize(Width, Height);
        game.StepSeconds(1.5);
        foreach (var text in new[] { "Wares/Caption", "Header/Roster/Label", "Almanac/Caption", "Crier/Caption" })
            AssertReads(game, "GalleryUI", text);
        game.Click("GalleryUI", "Back");
        game.UntilClosed("GalleryUI");

        game.TapLandmark(Castle);
        game.UntilInScene(SceneID.Home);
        game.UntilOpen("HomeUI");
        game.StepSeconds(1.5);
        AssertReads(game, "HomeUI", "Town/Label");
        AssertReads(game, "HomeUI", "Weather/Label");
    }, inWindow: true);

    /// <summary>
    /// The login's picture covers the window and no more, its whole height seen: the houses at its foot stand at both sides,
    /// where a picture grown by the upright form's zoom as well showed only sky, and a sliver of a roof at one side.
    /// </summary>
    static void AssertHousesAtBothSides(RunningGame game)
    {
        var picture = game.Capture();
        var roof = new ByteColor(0x2f, 0x6f, 0x78, 255);
        int RoofIn(int first) => (from x in Enumerable.Range(first, SideBand)
                                  from y in Enumerable.Range(0, Height)
                                  where IsNear(picture.PixelAt(x, y), roof, RoofTolerance)
                                  select x).Count();
        var (left, right) = (RoofIn(0), RoofIn(Width - SideBand));
        Assert.True(left >= HouseRoof && right >= HouseRoof, $"The login's houses show {left} pixels of roof at the left and {right} at the right.");
    }

    static TextGraphic TextOf(RunningGame game, string uiName, string path) =>
        game.FormOf(uiName)!.Transform.Find(path)!.SceneObject.Get<TextGraphic>()!;

    static void AssertReads(RunningGame game, string uiName, string path) =>
        AssertReads(TextOf(game, uiName, path), uiName, game.Capture());

    /// <summary>The text stands whole inside the window, and its ink, looked for within its place, is high enough to read.</summary>
    static void AssertReads(TextGraphic text, string where, ImageTexture picture)
    {
        var box = ScreenBox(text.RectNode);
        var what = $"\"{text.Text}\" of {where}";
        Assert.True(box.Left >= 0 && box.Bottom >= 0 && box.Right <= Width && box.Top <= Height, $"The {what} lies outside the window, in {box}.");
        var height = InkHeight(text, picture);
        Assert.True(height > 0, $"The {what} shows no ink.");
        Assert.True(height >= ReadableInk, $"The {what} stands {height} px high, too small to read.");
    }

    static int InkHeight(RunningGame game, string uiName, string path) => InkHeight(TextOf(game, uiName, path), game.Capture());

    /// <summary>From the top of the text's tallest letter to the foot of its lowest, looked for within its place; 0 where it shows none.</summary>
    static int InkHeight(TextGraphic text, ImageTexture picture)
    {
        var box = ScreenBox(text.RectNode);
        var ink = (ByteColor)text.Color;
        var (top, bottom) = (int.MinValue, int.MaxValue);
        for (var y = (int)box.Bottom; y < (int)box.Top; y++)
        {
            for (var x = (int)box.Left; x < (int)box.Right; x++)
            {
                if (IsNear(picture.PixelAt(x, y), ink, InkTolerance))
                    (top, bottom) = (Math.Max(top, y), Math.Min(bottom, y));
            }
        }
        return top >= bottom ? top - bottom + 1 : 0;
    }
}
