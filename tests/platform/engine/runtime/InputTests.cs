/*
 * Checks that a whole flick fed in before a single frame is spread over several, so that a game
 * polling once a frame misses neither its start nor its end.
 */
namespace Halvrin.Tavrune.Engine.Tests.Runtime;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_flick_reported_all_at_once_shows_its_start_and_its_end()
    {
        InputFeed.MoveMouse(new(10, 10));
        InputFeed.Press(MouseButton.Left);
        InputFeed.MoveMouse(new(30, 10));
        InputFeed.MoveMouse(new(60, 10));
        InputFeed.Release(MouseButton.Left);
        InputFeed.MoveMouse(new(99, 99));

        Host.Step();
        // The touch begins where the button went down, although the feed already holds later
        // moves.
        Assert.Equal([new(0, TouchPhase.Began, new(10, 10), default)], Input.Touches.ToArray());
        Host.Step();
        // Both moves made while the button was held merge into one step of 60 - 10 = 50. The move
        // after the release waits for the third frame.
        Assert.Equal([new(0, TouchPhase.Ended, new(60, 10), new(50, 0))], Input.Touches.ToArray());
        Assert.True(Input.WasReleased(MouseButton.Left));
        Host.Step();
        Assert.True(Input.Touches.IsEmpty && Input.MousePosition == new Vector2(99, 99));
    }
}
