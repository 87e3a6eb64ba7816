/*
 * Sends real mouse and key events to the window with xdotool and runs frames until Input reports
 * them.
 */
using System.Diagnostics;

namespace Halvrin.Tavrune.Desktop.Tests;

public sealed class WindowInputTests : WindowTest
{
    [Fact]
    public void The_mouse_is_a_touch_from_the_bottom_left_and_the_wheel_and_escape_arrive()
    {
        Draw();
        Send("search --sync --name ^Test$ windowfocus --sync mousemove --window %1 30 50 click 1");
        DrawUntil(() => Input.Touches.Length == 1);
        // The tool counts y from the top, so 50 in a window 200 high becomes 150.
        Assert.Equal(new(30, 150), Input.Touches[0].Position);

        // Button 4 is the wheel turned up.
        Send("click 4");
        DrawUntil(() => Input.Wheel > 0);
        Send("key Escape");
        DrawUntil(() => Input.WasReleased(Key.Escape));
    }

    static void Send(string commands)
    {
        using var tool = Process.Start("xdotool", commands);
        tool.WaitForExit();
    }
}
