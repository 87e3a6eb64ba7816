/*
 * Checks double clicks, long presses and event listeners on a button. Buttons are put on one
 * screen object by Add, which makes each of them note its plain clicks. Hold plays the mouse input
 * frame by frame, and what the handlers report is collected in seen. AssertSeen compares the whole
 * list in order, so an extra or misplaced report fails too.
 */
using Halvrin.Tavrune.Client.Game.UI;
using Halvrin.Tavrune.Client.Game.UI.Buttons;

namespace Halvrin.Tavrune.Client.Tests.Game.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// A 64th of a second is exact in binary, so adding up frames brings no rounding error near the
    /// time limits.
    /// </summary>
    readonly HeadlessHost host = new() { FrameSeconds = 1 / 64.0 };
    readonly SceneObject screen = new("Screen", typeof(Raycaster), typeof(EventSystem), typeof(Image));
    readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Clicks 0.2 seconds apart pair up and clicks 0.4 apart do not. Of three quick ones the first
    /// two make the double, and the third is left as a single click.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "click"), InlineData(2, 0.2, "double")]
    [InlineData(2, 0.4, "click click"), InlineData(3, 0.1, "double click")]
    public void Clicks_in_quick_succession_are_one_double_click(int clicks, double gap, string expected)
    {
        Add<DoubleButton>().onDoubleClick.AddListener(NoteDouble);
        for (var i = 0; i < clicks; i++)
        {
            Hold(0);
            host.StepSeconds(gap);
        }
        // A single click is held back while a second may still follow; this second lets it come
        // out.
        host.StepSeconds(1);
        AssertSeen(expected);
    }

    [Fact]
    public void A_click_is_late_only_while_someone_listens_for_the_double()
    {
        var doubled = Add<DoubleButton>().onDoubleClick;
        doubled.AddListener(NoteDouble);
        doubled.AddListener(NoteDouble);
        // Adding the same listener twice counts once, so the one removal below leaves nobody
        // listening and the click comes without further waiting.
        Assert.Equal(1, doubled.listenerCount);

        doubled.RemoveListener(NoteDouble);
        Hold(0);
        AssertSeen("click");
    }

    /// <summary>
    /// A hold of 0.6 seconds is too long for a click and too short for the first report at 0.7.
    /// With repeatCall further reports follow every 0.2 seconds. The end of a long press is told
    /// before the release.
    /// </summary>
    [Theory]
    [InlineData(0.3, true, "up click"), InlineData(0.6, true, "up")]
    [InlineData(1.2, true, "0.7 0.9 1.1 end up"), InlineData(1.2, false, "0.7 end up")]
    public void A_held_button_reports_the_time_and_no_click(double seconds, bool repeats, string expected)
    {
        var button = AddLongButton();
        button.repeatCall = repeats;
        button.OnPointerUpAction = _ => seen.Add("up");
        Hold(seconds);
        AssertSeen(expected);
    }

    [Theory]
    [InlineData(MouseButton.Left, false), InlineData(MouseButton.Right, true)]
    public void Only_the_primary_button_on_an_interactable_button_counts(MouseButton mouse, bool interactable)
    {
        Add<DoubleButton>().onDoubleClick.AddListener(NoteDouble);
        AddLongButton();
        // Both buttons sit on the same object, so each has to be switched. The left mouse button
        // is tried on disabled buttons and the right one on enabled buttons.
        screen.GetAll<Button>().ForEach(button => button.Interactable = interactable);

        Hold(0, mouse);
        Hold(0, mouse);
        Hold(1, mouse);
        host.StepSeconds(1);
        AssertSeen("");
    }

    [Fact]
    public void A_listener_replaces_the_entries_of_its_own_events_and_keeps_the_others()
    {
        EventTriggerListener.Get(screen).onClick = _ => seen.Add("listener");
        // Entry 4 is added after the listener and still gives way to its onClick, while entry 7
        // answers the wheel because the listener sets nothing for it.
        UIToolkitUtil.AddEventTriggerHandler(screen, 4, _ => seen.Add("entry"));
        UIToolkitUtil.AddEventTriggerHandler(screen, 7, _ => seen.Add("wheel"));
        Hold(0);
        InputFeed.TurnWheel(1);
        host.Step();
        AssertSeen("listener wheel");
    }

    T Add<T>() where T : Button
    {
        var button = screen.Add<T>();
        button.Clicked.AddListener(() => seen.Add("click"));
        return button;
    }

    LongButton AddLongButton()
    {
        var button = Add<LongButton>();
        // The invariant format keeps the decimal point under any system culture, as the expected
        // strings need.
        button.onLongDownClick.AddListener(held => seen.Add(FormattableString.Invariant($"{held:0.0}")));
        button.onLongDownEnd = _ => seen.Add("end");
        return button;
    }

    /// <summary>
    /// Press and release each get a frame of their own, so even Hold(0) is seen as a full click and
    /// not as two changes in one frame.
    /// </summary>
    void Hold(double seconds, MouseButton button = MouseButton.Left)
    {
        InputFeed.MoveMouse(new(100, 100));
        InputFeed.Press(button);
        host.Step();
        host.StepSeconds(seconds);
        InputFeed.Release(button);
        host.Step();
    }

    void NoteDouble() => seen.Add("double");

    void AssertSeen(string expected) => Assert.Equal(expected, string.Join(' ', seen));
}
