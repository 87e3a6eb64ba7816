/*
 * Covers editing through an on-screen keyboard, with a test device in place of a real one. The
 * constructor installs TestKeyboards and reports touch support before any test takes focus; focus
 * then makes the field open a TestKeyboard. A test plays the user by setting that keyboard's text,
 * selection or status, and the field picks these up on the next step and may write its corrected
 * text back.
 */
using static Halvrin.Tavrune.Client.Game.UI.Inputs.InputField;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs;

public sealed class ScreenKeyboardTests : FieldTest
{
    readonly TestKeyboards keyboards = new();

    public ScreenKeyboardTests()
    {
        ScreenKeyboard.Device = keyboards;
        Input.TouchSupported = true;
    }

    /// <summary>
    /// The keyboard opened last; it throws if none has been opened, so focus must come first.
    /// </summary>
    TestKeyboard Shown => keyboards.Opened[^1];

    [Fact]
    public void Focus_opens_a_keyboard_for_the_field_with_the_caret_at_the_end()
    {
        Field.contentType = ContentType.Pin;
        Field.characterLimit = 4;
        Field.text = "12";
        Focus();
        Assert.Equal(new ScreenKeyboardRequest("12", NumberPadKeyboard, Secure: true, CharacterLimit: 4), Shown.Request);
        // With a screen keyboard the caret goes to the end instead of the whole value being
        // selected.
        Assert.Equal((2, 2), Selection);
        Assert.False(keyboards.HidesInputBox);
        Assert.Null(Field.Transform.Find("Field Input Caret"));
    }

    [Fact]
    public void What_is_typed_on_the_keyboard_passes_the_field_s_rules_and_goes_back_to_it()
    {
        Field.contentType = ContentType.IntegerNumber;
        Focus();
        Shown.Text = "12a3";
        Host.Step();
        // The letter fails the integer validation, and the filtered "123" is written back so that
        // keyboard and field agree.
        Assert.Equal(("123", "123"), (Field.text, Shown.Text));
        Assert.Equal(["123"], Changes);
        Assert.Equal((3, 3), Selection);

        Shown.CanGetSelection = true;
        // The keyboard gives a start and a length, so (1, 2) becomes an anchor of 1 and a focus of
        // 3.
        Shown.Selection = (1, 2);
        Host.Step();
        Assert.Equal((1, 3), Selection);

        // A line break that a single line cannot hold is dropped.
        Field.contentType = ContentType.Standard;
        Shown.Text = "a\nb";
        Host.Step();
        Assert.Equal("ab", Field.text);
    }

    [Fact]
    public void A_line_feed_ends_a_field_that_submits_on_a_new_line()
    {
        Field.lineType = LineType.MultiLineSubmit;
        Focus();
        Shown.Text = "ab\ncd";
        Host.Step();
        // The text is cut at the line feed, so "cd" is lost both in the field and on the keyboard.
        Assert.Equal(("ab", "ab"), (Field.text, Shown.Text));
        Assert.False(Field.isFocused);
        Assert.Equal(["ab"], Ends);
        Assert.False(Shown.Active);
    }

    [Theory]
    [InlineData(ScreenKeyboardStatus.Canceled, "Wren"), InlineData(ScreenKeyboardStatus.Done, "Bo"),
        InlineData(ScreenKeyboardStatus.LostFocus, "Bo")]
    public void A_closed_keyboard_ends_the_edit_and_a_cancelled_one_restores_the_value(ScreenKeyboardStatus status, string kept)
    {
        Field.text = "Wren";
        Focus();
        Shown.Text = "Bo";
        // Text and status change in the same frame, so the last text must still be taken in when
        // the keyboard closes as done or loses focus.
        Shown.Status = status;
        Host.Step();
        Assert.Equal(kept, Field.text);
        Assert.Equal([kept], Ends);
        Assert.Equal(status == ScreenKeyboardStatus.Canceled, Field.wasCanceled);
    }

    [Fact]
    public void Hardware_keys_still_edit_and_move_but_type_and_paste_nothing()
    {
        Field.text = "abc";
        Focus();
        Type("x");
        Host.Window.Clipboard = "y";
        Ctrl(Key.V);
        // Focus put the caret at 3; Left moves it to 2, so Backspace removes the "b".
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("ac", Field.text);
    }

    [Fact]
    public void A_tap_on_the_focused_field_opens_a_new_keyboard_without_ending_the_edit()
    {
        Field.text = "Wren";
        Focus();
        Shown.Text = "Wrenna";
        Host.Step();
        Host.Click(Field.RectNode.ScreenCenter());
        Host.Step();
        Assert.Equal(2, keyboards.Opened.Count);
        Assert.False(keyboards.Opened[0].Active);
        Assert.Empty(Ends);
        Assert.True(Field.isFocused);
        Assert.Equal((6, 6), Selection);

        Shown.Status = ScreenKeyboardStatus.Canceled;
        Host.Step();
        // Cancelling the second keyboard restores the value held when it opened, "Wrenna", and not
        // the "Wren" from before the first.
        Assert.Equal(["Wrenna"], Ends);
    }

    sealed class TestKeyboards : IScreenKeyboardDevice
    {
        public bool HidesInputBox { get; set; }

        public List<TestKeyboard> Opened { get; } = [];

        /// <summary>
        /// Earlier keyboards stay in the list untouched, so when a test finds one inactive, the
        /// field has closed it.
        /// </summary>
        public IScreenKeyboard Open(in ScreenKeyboardRequest request)
        {
            Opened.Add(new TestKeyboard(request));
            return Opened[^1];
        }
    }

    /// <summary>
    /// Starts from the request's text and limit, and is active. Its state is plain settable
    /// properties, so nothing changes unless a test or the field sets it.
    /// </summary>
    sealed class TestKeyboard(ScreenKeyboardRequest request) : IScreenKeyboard
    {
        public ScreenKeyboardRequest Request => request;

        public string Text { get; set; } = request.Text;

        public ScreenKeyboardStatus Status { get; set; }

        public bool Active { get; set; } = true;

        public int CharacterLimit { get; set; } = request.CharacterLimit;

        public bool CanGetSelection { get; set; }

        public bool CanSetSelection { get; set; }

        public (int Start, int Length) Selection { get; set; }
    }
}
