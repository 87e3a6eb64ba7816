using Halvrin.Tavrune.Scenarios.Tests.Scenes;
using static Halvrin.Tavrune.Scenarios.Tests.Harness.ScreenPixels;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

/// <summary>Screens whose window is resized while they are open, judged by the pixels of captured frames.</summary>
public class ResizedWindowTests
{
    const int Wide = 1334, Short = 750, Narrow = 600, Tall = 900;

    /// <summary>
    /// What share of her height and width the edges of Wren's figure may stray from where they lay at the same size: her
    /// arms and her sway move them a little, where a figure not refitted is drawn at another scale altogether.
    /// </summary>
    const float Slack = 0.05f;

    [Fact]
    public Task Wren_refits_when_the_window_turns_upright_or_wide_as_if_the_town_had_opened_at_that_size() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Resize(Narrow, Tall);
        game.EnterCity();
        game.StepSeconds(2);
        var upright = Figure(game, "upright-start");

        game.Resize(Wide, Short);
        var turnedWide = Figure(game, "turned-wide");
        game.Resize(Narrow, Tall);
        AssertSame(upright, Figure(game, "upright-again"), "upright again");

        game.ClickText("Wren's loft");
        game.UntilInScene(SceneID.Girl);
        game.Resize(Wide, Short);
        game.ClickText("Back");
        game.UntilInScene(SceneID.MainCity);
        game.StepSeconds(2);
        AssertSame(Figure(game, "wide-start"), turnedWide, "turned wide");

        game.Resize(Narrow, Tall);
        AssertSame(upright, Figure(game, "turned-upright"), "turned upright");
    }, inWindow: true);

    /// <summary>Her figure and the town's menu share no pixel, whatever the shape of the window.</summary>
    static void AssertClearOfTheMenu(RunningGame game, Rect figure, string name)
    {
        foreach (var entry in game.FormOf("MainCityUI")!.Transform.Find("Menu")!.Children.ToArray().OfType<RectNode>())
        {
            if (!entry.SceneObject.Active)
                continue;
            var button = ScreenBox(entry);
            var overlaps = button.Left < figure.Right && figure.Left < button.Right && button.Bottom < figure.Top && figure.Bottom < button.Top;
            Assert.False(overlaps, $"Wren ({name}), in {figure}, lies over the menu's button in {button}.");
        }
    }

    static void AssertSame(Rect expected, Rect actual, string what)
    {
        var (across, up) = (expected.Width * Slack, expected.Height * Slack);
        Assert.True(
            Math.Abs(expected.Left - actual.Left) <= across && Math.Abs(expected.Right - actual.Right) <= across
            && Math.Abs(expected.Bottom - actual.Bottom) <= up && Math.Abs(expected.Top - actual.Top) <= up,
            $"Wren {what} stands in {actual}, where opened at that size she stands in {expected}.");
    }

    /// <summary>Where Wren's figure is drawn, by any camera: the pixels that change when her model is hidden.</summary>
    /// <remarks>The town's clock stands still meanwhile, so that nothing else changes between the two frames.</remarks>
    static Rect Figure(RunningGame game, string name)
    {
        game.StepSeconds(1);
        game.Screenshot("resized/wren-" + name);
        var model = game.FormOf("MainCityUI")!.Transform.Find("Wren")!.SceneObject.GetInDescendants<ModelRenderer>()!;
        Time.Scale = 0;
        game.Step(2);
        var shown = game.Capture();
        model.Enabled = false;
        var hidden = game.Capture();
        (model.Enabled, Time.Scale) = (true, 1);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                if (IsNear(shown.PixelAt(x, y), hidden.PixelAt(x, y), 8))
                    continue;
                (low, high) = (Vector2.Min(low, new(x, y)), Vector2.Max(high, new(x, y)));
            }
        }
        Assert.True(low.X <= high.X, "Wren is not drawn.");
        var figure = new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        AssertClearOfTheMenu(game, figure, name);
        return figure;
    }
}
