/*
 * Checks that a passing line shown while a battle is skipped does not cover the heading of the
 * result. It captures the screen with the line's strip and again without it, then compares the two
 * inside the heading's box, where a difference means that the strip reaches into it. The theory
 * repeats this in a wide and an upright window.
 */
using Halvrin.Tavrune.Scenarios.Tests.Scenes;
using static Halvrin.Tavrune.Scenarios.Tests.Harness.ScreenPixels;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

/// <summary>The lines that show for a moment, judged by the pixels of captured frames.</summary>
public class PassingLineTests
{
    const string Unshown = "The battle cannot be shown, since some of the game's files are missing or damaged; it is fought out at once.";

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(600, 900)]
    public Task A_line_said_as_a_fight_is_cut_short_leaves_the_heading_of_its_result_in_view(int width, int height) =>
        Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Resize(width, height);
        game.EnterCity();
        game.Lua("require('Halvrin/Battle/Practice').Start(300, 1)");
        game.UntilOpen("BattleUI");
        game.Until(() => game.FormOf("LoadingUI") is null, what: "the battle's stage");

        // The line comes first, and the result opens under it a moment later.
        game.Lua($"require('Halvrin/Core/Forms').Toast(\"{Unshown}\")");
        game.UntilShown("The battle cannot be shown");
        game.Lua("require('Halvrin/Battle/Battle').Skip()");
        game.UntilOpen("BattleResultUI");
        game.Step(10);
        game.Screenshot($"lines/result-{width}x{height}");

        var heading = ScreenBox(game.FormOf("BattleResultUI")!.Transform.Find("Panel/Title")!.SceneObject.Get<RectNode>()!);
        var strip = game.FormOf("ToastUI")!.Transform.Find("Strip")!.SceneObject;
        // With the clock stopped, hiding the strip is the only change between the two captures.
        Time.Scale = 0;
        game.Step(2);
        var shown = game.Capture();
        strip.Active = false;
        var hidden = game.Capture();
        strip.Active = true;
        Time.Scale = 1;
        // Rows count upwards from the window's bottom, so Bottom is the smaller bound.
        for (var y = (int)heading.Bottom; y < (int)heading.Top; y++)
        {
            for (var x = (int)heading.Left; x < (int)heading.Right; x++)
                Assert.True(IsNear(shown.PixelAt(x, y), hidden.PixelAt(x, y), 8), $"The line lies over the result's heading at ({x}, {y}).");
        }
        // The line must still be showing: had it already gone, both captures would match and the
        // comparison would prove nothing.
        Assert.True(game.Shows("The battle cannot be shown"));
    }, inWindow: true);
}
