using System.Diagnostics;
using Halvrin.Tavrune.Client.Game.UI.Inputs;

namespace Halvrin.Tavrune.Scenarios.Tests.UI;

public class TextInputTests
{
    [Fact]
    public Task A_name_is_typed_selected_cut_pasted_and_submitted_in_the_real_window() => Scenario.Play(game =>
    {
        game.UntilOpen("LoginUI");
        game.Step(5);
        var field = game.FormOf("LoginUI")!.Transform.Find("Name")!.Get<InputField>()!;
        var text = field.textComponent!;

        Drive(game, $"mousemove --window %1 {At(field.RectNode.ScreenCenter())} click 1 type --delay 150 \"Wren 迷宫\"");
        game.Until(() => field.text == "Wren 迷宫", maxFrames: 600);
        game.Screenshot("login-typed");

        // The keys select the two ideographs, cut them and put them back at the start.
        Drive(game, "key shift+Left shift+Left ctrl+x Home ctrl+v");
        game.Until(() => field.text == "迷宫Wren ", maxFrames: 600);
        Assert.Equal("迷宫", Application.Clipboard);

        // A drag from the left edge of the text to the middle of the third character selects the first two.
        var (left, third) = (text.Layout.Characters[0].X, text.Layout.Characters[2]);
        var from = OnScreen(text, new(left / text.PixelsPerUnit - 4, 0));
        var to = OnScreen(text, new((third.X + third.Width * 0.25f) / text.PixelsPerUnit, 0));
        Drive(game, $"mousemove --window %1 {At(from)} mousedown 1 mousemove --window %1 {At((from + to) / 2)} "
            + $"mousemove --window %1 {At(to)} sleep 0.2 mouseup 1");
        game.Until(() => (field.selectionAnchorPosition, field.selectionFocusPosition) == (0, 2), maxFrames: 600);
        game.Screenshot("login-selected");

        Drive(game, "type Ann");
        game.Until(() => field.text == "AnnWren ", maxFrames: 600);
        Drive(game, "key Return");
        game.UntilInScene(SceneID.MainCity);
        Assert.Equal("AnnWren", game.Lua<string>("return LoginModule.player.name"));
    }, inWindow: true);

    /// <summary>Runs xdotool on the game's window while the game goes on, and waits for it to finish.</summary>
    static void Drive(RunningGame game, string command)
    {
        using var tool = Process.Start("xdotool", "search --name ^Tavrune$ windowfocus --sync " + command);
        game.Until(() => tool.HasExited, maxFrames: 1200);
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>In the window's points, from its top left corner.</summary>
    static string At(Vector2 pixels) => FormattableString.Invariant($"{(int)pixels.X} {Screen.Height - (int)pixels.Y}");

    static Vector2 OnScreen(TextGraphic text, Vector2 point)
    {
        var world = text.Transform.PointToWorld(point.WithZ());
        return (text.Canvas!.EventCamera?.WorldToScreen(world) ?? world).XY;
    }
}

