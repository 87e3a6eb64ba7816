/*
 * Walks through the gallery's forms to take screenshots, then measures captured frames to check
 * the light under the pointer, the wheel's step and the fade at a list's edge. The first scenario
 * asserts nothing about its pictures and relies on the waits between its clicks. The second
 * captures a frame before and after each input, with steps in between so that the frame shows the
 * effect. ScreenBox gives the pixel bounds of a node, and the other helpers reduce an area within
 * such bounds to one number through Luminance.
 */
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Scenarios.Tests.Scenes;

namespace Halvrin.Tavrune.Scenarios.Tests.Widgets;

/// <summary>Every screen of the gallery, in a real window of each of four sizes, and the shop's list as the window shows it.</summary>
public class GalleryScreensTests
{
    [Fact]
    public Task Every_gallery_screen_is_shot_at_four_sizes() => Scenario.Play(game =>
    {
        game.EnterCity();
        // Each round has to end with the gallery closed, because the next one resizes the window
        // and opens the gallery from the city again.
        foreach (var (width, height) in new[] { (1334, 750), (1024, 768), (800, 600), (600, 900) })
        {
            game.Resize(width, height);
            var size = $"{width}x{height}";
            game.ClickText("Gallery");
            game.UntilOpen("GalleryUI");
            game.StepSeconds(1.5);
            game.Screenshot($"gallery-lists-{size}");
            game.Click("GalleryUI", "Header/WorkshopToggle");
            game.StepSeconds(1);
            game.Screenshot($"gallery-workshop-{size}");
            // The second click leaves the workshop and brings the lists back before the other
            // forms are visited.
            game.Click("GalleryUI", "Header/WorkshopToggle");
            game.ClickText("Roster");
            game.UntilOpen("RosterUI");
            game.StepSeconds(0.5);
            game.Screenshot($"gallery-roster-{size}");
            game.ClickText("Back");
            game.ClickText("Bag");
            game.UntilOpen("BagUI");
            game.StepSeconds(0.5);
            game.Screenshot($"gallery-bag-{size}");
            game.ClickText("Back");
            game.ClickText("Shop");
            game.UntilOpen("ShopUI");
            game.StepSeconds(0.5);
            game.Screenshot($"gallery-shop-{size}");
            game.ClickText("Back");
            // The Back before this one leaves the shop; this one leaves the gallery itself.
            game.ClickText("Back");
            game.Until(() => game.FormOf("GalleryUI") is null);
        }
    }, inWindow: true);

    [Fact]
    public Task A_button_lights_under_the_pointer_the_wheel_moves_the_shop_s_rows_and_the_row_cut_by_the_edge_is_faded() =>
        Scenario.Play(game =>
    {
        const int Step = 60;
        game.EnterCity();
        game.ClickText("Gallery");
        game.UntilOpen("GalleryUI");
        var shop = (RectNode)game.FormOf("GalleryUI")!.Transform.Find("Header/Shop")!;
        // The pointer is first parked near the window's corner, so that the button is measured
        // unlit.
        InputFeed.MoveMouse(Vector2.One);
        game.StepSeconds(0.5);
        var away = Brightness(game.Capture(), shop);
        InputFeed.MoveMouse(shop.ScreenCenter());
        game.StepSeconds(0.5);
        var over = Brightness(game.Capture(), shop);
        Assert.True(over > away * 1.05f, $"The button is as bright under the pointer ({over:0.000}) as away from it ({away:0.000}).");

        game.ClickText("Shop");
        game.UntilOpen("ShopUI");
        game.StepSeconds(0.5);
        var list = (RectNode)game.FormOf("ShopUI")!.Transform.Find("Panel/Stalls")!;
        var (low, high) = ScreenBox(list);
        // The bounds are rounded and drawn in by four pixels at the sides, so that the list's
        // border stays out of the measurements.
        var (left, bottom, right, top) = ((int)low.X + 4, (int)MathF.Ceiling(low.Y), (int)high.X - 4, (int)high.Y);
        var before = game.Capture();

        InputFeed.MoveMouse(list.ScreenCenter());
        InputFeed.TurnWheel(-1);
        game.Step(2);
        var after = game.Capture();

        // The middle rows stand a step higher, and they did move.
        var (from, to) = (bottom + 120, top - Step - 40);
        // A row at y before the turn is looked for at y + 60 after it. The upper bound leaves out
        // that step and 40 pixels more, so the shifted rows still end below the list's top.
        Assert.True(Differs(before, after, left, right, from, to, shift: Step) < 0.01f, "The rows did not move up by a step.");
        // Without this check a list of one even colour would pass the one above, as it matches
        // itself at any shift.
        Assert.True(Differs(before, after, left, right, from, to, shift: 0) > 0.05f, "The rows stood still.");

        // Where the edge cuts a row, that row is faded into the list's ground: little contrast is left there.
        var edge = Contrast(before, left, right, bottom + 1, bottom + 10);
        // The edge is measured over nine pixel rows just above the list's foot, the middle over
        // the same rows as the scrolling.
        var middle = Contrast(before, left, right, from, to);
        Assert.True(edge < 0.35f * middle, $"The cut row shows a contrast of {edge:0.00}, and the middle of the list {middle:0.00}.");
    }, inWindow: true);

    /// <summary>The mean luminance of what a node covers on the screen.</summary>
    static float Brightness(ImageTexture picture, RectNode node)
    {
        // Two pixels are left out at each side, so the node must be larger than that for the mean
        // to have any pixels.
        var (low, high) = ScreenBox(node);
        var (sum, count) = (0f, 0);
        for (var y = (int)low.Y + 2; y < (int)high.Y - 2; y++)
        {
            for (var x = (int)low.X + 2; x < (int)high.X - 2; x++, count++)
                sum += Luminance(picture, x, y);
        }
        return sum / count;
    }

    static (Vector2 Low, Vector2 High) ScreenBox(RectNode node)
    {
        // Corners 0 and 2 lie opposite each other, the lower left and the upper right, which is
        // enough for an upright rectangle.
        var camera = node.SceneObject.GetInAncestors<Canvas>()!.EventCamera!;
        return (camera.WorldToScreen(node.WorldCorners()[0]).XY, camera.WorldToScreen(node.WorldCorners()[2]).XY);
    }

    /// <summary>The mean difference of luminance between the rows of one picture and those of another a shift higher.</summary>
    static float Differs(ImageTexture one, ImageTexture other, int left, int right, int bottom, int top, int shift)
    {
        // The caller keeps the rows inside the picture with the shift added, since nothing is
        // clamped here.
        var (sum, count) = (0f, 0);
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++, count++)
                sum += MathF.Abs(Luminance(one, x, y) - Luminance(other, x, y + shift));
        }
        return sum / count;
    }

    static float Contrast(ImageTexture picture, int left, int right, int bottom, int top)
    {
        // The bounds start the wrong way round, so the first pixel replaces both: a single grey of
        // 0.4 ends as 0.4 and 0.4, a contrast of 0.
        var (least, most) = (1f, 0f);
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
                (least, most) = (MathF.Min(least, Luminance(picture, x, y)), MathF.Max(most, Luminance(picture, x, y)));
        }
        return most - least;
    }

    static float Luminance(ImageTexture picture, int x, int y)
    {
        // The weights add up to 1, so white gives 1 and black 0, and green counts most.
        var color = (Color)picture.PixelAt(x, y);
        return 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
    }
}
