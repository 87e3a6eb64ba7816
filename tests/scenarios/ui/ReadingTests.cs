using Halvrin.Tavrune.Scenarios.Tests.Scenes;
using static Halvrin.Tavrune.Scenarios.Tests.Harness.ScreenPixels;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

/// <summary>Words that read at a glance, judged by the pixels of captured frames.</summary>
public class ReadingTests
{
    [Fact]
    public Task The_lines_of_the_gallery_news_keep_one_distance_from_one_another() => Scenario.Play(game =>
    {
        game.EnterCity();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");

        // Caught as the ticker first lays its lines out, before a roll has lifted any of them away.
        Time.Scale = 0;
        game.Step(2);
        var picture = game.Capture();
        game.Screenshot("reading/news");
        Time.Scale = 1;
        var window = ScreenBox(game.FormOf("GalleryUI")!.Transform.Find("News/Window")!.SceneObject.Get<RectNode>()!);
        var tops = LineTops(picture, window);
        Assert.True(tops.Count >= 3, $"Only {tops.Count} whole lines of news show.");
        var gaps = tops.Zip(tops.Skip(1), (upper, lower) => upper - lower).ToList();
        Assert.True(gaps.Max() - gaps.Min() <= 2, $"The lines of news lie at {string.Join(", ", tops)}: gaps of {string.Join(", ", gaps)}.");
    }, inWindow: true);

    [Fact]
    public Task A_won_runs_settlement_ends_its_words_well_above_its_button_in_every_shape_of_window() => Scenario.Play(game =>
    {
        game.EnterCity();
        // The longest settlement: a full purse, and the keeper's word on the run under it.
        game.Lua("""
            require("Halvrin/Maze/Maze").run = { checked = true }
            require("Halvrin/Core/Forms").Open("MazePanelUI", { kind = "settlement",
                result = { Success = true, Score = 71, StarConditions = { true, true, true } },
                carried = "125 Ember crystals, 2 Lantern oils and 1 Honey cake" })
            """);
        game.UntilOpen("MazePanelUI");
        foreach (var (width, height) in new[] { (1334, 750), (1024, 768), (800, 600), (600, 900) })
        {
            game.Resize(width, height);
            game.StepSeconds(1);
            var picture = game.Capture();
            game.Screenshot($"reading/settlement-{width}");
            var panel = game.FormOf("MazePanelUI")!.Transform.Find("Panel")!;
            var words = ScreenBox(panel.Find("Message")!.SceneObject.Get<RectNode>()!);
            var button = ScreenBox(panel.Find("Dismiss")!.SceneObject.Get<RectNode>()!);
            // A unit of the 1334 x 750 canvas, in pixels of this window; the button is 54 units high.
            var unit = button.Height / 54;
            var lowest = Enumerable.Range((int)button.Top + 1, (int)(words.Top - button.Top))
                .First(y => Enumerable.Range((int)words.Left, (int)words.Width)
                    .Any(x => picture.PixelAt(x, y) is var pixel && Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 200));
            var gap = (lowest - button.Top) / unit;
            Assert.True(gap >= 30, $"At {width} x {height} the words end {gap:0} units above \"Back to the square\".");
        }
    }, inWindow: true);

    /// <summary>The top row of each line of light words wholly inside the box, from the top down, in pixels from the bottom.</summary>
    static List<int> LineTops(ImageTexture picture, Rect box)
    {
        var (bottom, top) = ((int)box.Bottom + 1, (int)box.Top - 1);
        bool Lit(int y) => Enumerable.Range((int)box.Left, (int)box.Width)
            .Any(x => picture.PixelAt(x, y) is var pixel && Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 200);
        List<(int Top, int Bottom)> bands = [];
        for (var y = top; y >= bottom; y--)
        {
            if (!Lit(y))
                continue;
            var start = y;
            while (y > bottom && Lit(y - 1))
                y--;
            bands.Add((start, y));
        }
        return [.. bands.Where(band => band.Top < top && band.Bottom > bottom).Select(band => band.Top)];
    }
}
