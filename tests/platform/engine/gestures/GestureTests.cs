/*
 * Feeds made-up touches and wheel turns to a GestureSystem and checks which recognizers finish,
 * and in what order. Add hooks a recognizer up so that its name lands in the ended list when it
 * reaches Ended. AssertRecognised registers a full set of competing recognizers before it plays
 * the input, so a test also shows which gestures stayed silent.
 */
using Halvrin.Tavrune.Engine.Gestures;
using Halvrin.Tavrune.Engine.Tests.UI;

namespace Halvrin.Tavrune.Engine.Tests.Gestures;

public class GestureTests : FormTest
{
    static readonly Vector2 Spot = new(300, 300);

    readonly GestureSystem system = new SceneObject().Add<GestureSystem>();
    readonly List<string> ended = [];

    /// <summary>
    /// The third tap completes a triple tap at once, so a fourth begins a new count and ends as a
    /// single.
    /// </summary>
    [Theory]
    [InlineData(1, "tap1"), InlineData(2, "tap2"), InlineData(3, "tap3"), InlineData(4, "tap3 tap1")]
    public void Taps_are_counted(int taps, string expected) => AssertRecognised(expected, () =>
    {
        for (var i = 0; i < taps; i++)
            Host.Click(Spot);
    });

    [Fact]
    public void Taps_far_apart_are_single() => AssertRecognised("tap1 tap1", () =>
    {
        Host.Click(Spot);
        Host.Click(Spot * 2);
    });

    /// <summary>
    /// Half a second is already too long for a tap but still too short for a long press.
    /// </summary>
    [Theory]
    [InlineData(0.5, ""), InlineData(0.7, "long")]
    public void A_held_touch_is_no_tap(double seconds, string expected) => AssertRecognised(expected, () =>
    {
        Press(Spot);
        Host.StepSeconds(seconds);
        Release();
    });

    /// <summary>
    /// Distance alone does not decide: 2 * 70 = 140 units at a slow pace is a pan, while 30 * 5 =
    /// 150 in five frames is a swipe as well.
    /// </summary>
    [Theory]
    [InlineData(2, 70, "pan"), InlineData(2, 12, "pan"), InlineData(30, 5, "swipe pan")]
    public void Only_a_fast_stroke_is_a_swipe(float speed, int frames, string expected) => AssertRecognised(expected, () =>
    {
        Press(Spot);
        for (var i = 1; i <= frames; i++)
            MoveTo(Spot + new Vector2(speed * i, 0));
        Release();
    });

    [Theory]
    [InlineData(200, 0, "pinch"), InlineData(0, 100, "rotate")]
    public void Two_fingers_pinch_or_rotate(float x, float y, string expected) => AssertRecognised(expected, () =>
    {
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended })
        {
            InputFeed.Finger(1, phase, Spot);
            // The fingers start 100 apart on a level line. Ending at (200, 0) doubles the gap
            // without turning; ending at (0, 100) keeps the gap and makes a quarter turn.
            InputFeed.Finger(2, phase, Spot + (phase == TouchPhase.Began ? new Vector2(100, 0) : new Vector2(x, y)));
            Host.Step();
        }
    });

    [Fact]
    public void The_wheel_pinches()
    {
        var pinch = Add("pinch", new PinchRecognizer());
        var scale = 1f;
        // Each report holds a factor relative to the last, so they are multiplied up; two wheel
        // steps give 1.1 * 1.1 = 1.21.
        pinch.StateChanged += _ => scale *= pinch.State == GestureState.Executing ? pinch.ScaleMultiplier : 1;
        InputFeed.TurnWheel(2);
        Host.Step(2);
        Assert.Equal(1.21f, scale, tolerance: 0.001f);
    }

    [Fact]
    public void A_pan_reports_the_touch_down_and_a_release_without_movement()
    {
        var states = new List<int>();
        Add("pan", new PanRecognizer()).StateChanged += pan => states.Add((int)pan.State);
        Host.Click(Spot);
        Press(Spot);
        MoveTo(Spot + new Vector2(30));
        MoveTo(Spot + new Vector2(40));
        Release();
        Host.Step(5);
        // The click without movement gives 1 and 32; the drag after it gives 1 on touch, 2 and 4
        // for the two moves, and 8 on release.
        Assert.Equal([1, 32, 1, 2, 4, 8], states);
    }

    [Fact]
    public void A_control_keeps_its_touch_unless_the_hook_says_otherwise()
    {
        Open("""{ "Image": {}, "children": [ { "name": "Button", "rect": { "size": 50 }, "Image": {}, "Button": {} } ] }""");
        // The double tap it waits for is not added to the system, and must not hold the single tap
        // back.
        Add("tap", new TapRecognizer()).WaitForFailureOf(new TapRecognizer { TapsRequired = 2 });

        Host.Click(Center("Button"));
        Assert.Empty(ended);
        Host.Click(Spot);
        // With the hook refusing the capture, a click on the button reaches the recognizer too.
        system.Captures = _ => false;
        Host.Click(Center("Button"));
        Assert.Equal(["tap", "tap"], ended);
    }

    void AssertRecognised(string expected, Action input)
    {
        // Each tap count waits for the next higher one to fail, so three clicks end as tap3
        // without tap1 or tap2 before it.
        var taps = Enumerable.Range(1, 3).Select(n => Add($"tap{n}", new TapRecognizer { TapsRequired = n })).ToArray();
        taps[0].WaitForFailureOf(taps[1]);
        taps[1].WaitForFailureOf(taps[2]);
        Add("swipe", new SwipeRecognizer());
        Add("pan", new PanRecognizer());
        Add("pinch", new PinchRecognizer());
        Add("rotate", new RotateRecognizer());
        Add("long", new LongPressRecognizer());

        input();
        // Gives waiting taps time to learn that no further click follows.
        Host.StepSeconds(1);
        Assert.Equal(expected, string.Join(' ', ended));
    }

    T Add<T>(string name, T recognizer) where T : GestureRecognizer
    {
        recognizer.StateChanged += _ =>
        {
            if (recognizer.State == GestureState.Ended)
                ended.Add(name);
        };
        system.Add(recognizer);
        return recognizer;
    }
}
