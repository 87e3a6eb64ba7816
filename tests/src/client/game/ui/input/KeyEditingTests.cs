/*
 * Covers editing by keyboard: moving, selecting, deleting, the clipboard, limits, and the keys
 * that end an edit. Each test sets a value, takes focus through FieldTest, sends strokes one frame
 * at a time and compares the value, the selection and the recorded events. Focus selects the whole
 * value, so tests that need a plain caret first press Home or End or set the caret position.
 */
using static Halvrin.Tavrune.Client.Game.UI.Inputs.InputField;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs;

public sealed class KeyEditingTests : FieldTest
{
    string Clipboard { get => Host.Window.Clipboard; set => Host.Window.Clipboard = value; }

    [Fact]
    public void Backspace_and_delete_remove_around_the_caret_and_raise_nothing_at_the_ends()
    {
        Field.text = "abc";
        Focus();
        Press(Key.Home);
        // Setting the value was itself recorded as a change, so the list is cleared before the
        // strokes under test.
        Changes.Clear();
        // With the caret at 0 Backspace does nothing and Delete leaves "bc"; at the end Delete
        // does nothing and Backspace leaves "b".
        Press(Key.Backspace);
        Press(Key.Delete);
        Press(Key.End);
        Press(Key.Delete);
        Press(Key.Backspace);
        Assert.Equal(["bc", "b"], Changes);
        Assert.Equal((1, 1), Selection);
    }

    /// <summary>
    /// The stops in "one two" are the word starts 0 and 4 and the end 7. From 6, inside "two", Left
    /// goes to 4 and not straight to 0.
    /// </summary>
    [Theory]
    [InlineData(6, Key.Left, 4), InlineData(4, Key.Left, 0), InlineData(0, Key.Right, 4), InlineData(4, Key.Right, 7)]
    public void Control_arrows_move_by_words(int from, Key arrow, int expected)
    {
        Field.text = "one two";
        Focus();
        Field.caretPosition = from;
        Ctrl(arrow);
        Assert.Equal((expected, expected), Selection);
    }

    [Fact]
    public void Shift_widens_the_selection_and_an_arrow_without_it_collapses_it_to_its_end()
    {
        Field.text = "Brennock";
        Focus();
        Press(Key.Home);
        Press(Key.Right, KeyModifiers.Shift);
        Press(Key.Right, KeyModifiers.Shift);
        Press(Key.End, KeyModifiers.Shift);
        Assert.Equal((0, 8), Selection);
        // Left collapses the selection to its start at 0. Shift with Down then selects from there
        // to the end of the single line, and Right collapses that to 8.
        Press(Key.Left);
        Assert.Equal((0, 0), Selection);
        Press(Key.Down, KeyModifiers.Shift);
        Press(Key.Right);
        Assert.Equal((8, 8), Selection);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_clipboard()
    {
        Field.text = "Wren Ashby";
        Focus();
        Ctrl(Key.C);
        Assert.Equal("Wren Ashby", Clipboard);
        // Home leaves nothing selected, and copying then still overwrites the clipboard instead of
        // keeping the earlier copy.
        Press(Key.Home);
        Ctrl(Key.C);
        Assert.Equal("", Clipboard);

        Press(Key.End, KeyModifiers.Shift);
        Ctrl(Key.X);
        Assert.Equal(("", "Wren Ashby"), (Field.text, Clipboard));
        Ctrl(Key.V);
        Ctrl(Key.V);
        Assert.Equal("Wren AshbyWren Ashby", Field.text);

        // Control with shift or alt is no shortcut, and the letter's own stroke types nothing.
        Press(Key.V, KeyModifiers.Control | KeyModifiers.Shift);
        Assert.Equal("Wren AshbyWren Ashby", Field.text);
    }

    [Fact]
    public void A_password_never_reaches_the_clipboard_but_is_still_cut()
    {
        Field.contentType = ContentType.Password;
        Field.text = "secret";
        // A known old value tells a copy that overwrites the clipboard apart from one that leaves
        // it alone.
        Clipboard = "old";
        Focus();
        Ctrl(Key.C);
        Assert.Equal("", Clipboard);
        Clipboard = "old";
        Ctrl(Key.X);
        Assert.Equal(("", ""), (Field.text, Clipboard));
    }

    [Theory]
    [InlineData("a\r\nb", "ab"), InlineData("c\rd", "cd")]
    public void Departure_a_single_line_paste_keeps_no_carriage_return_either(string pasted, string expected)
    {
        Focus();
        Clipboard = pasted;
        Ctrl(Key.V);
        Assert.Equal(expected, Field.text);
    }

    /// <summary>
    /// Pasting drops U+0001 and the surrogate pair but keeps U+007F, which typing drops. Line feeds
    /// and tabs survive where the field holds several lines.
    /// </summary>
    [Theory]
    [InlineData(LineType.SingleLine, "a\nb\tc\u0001e\U0001F600\u007f", "abce\u007f")]
    [InlineData(LineType.MultiLineNewline, "a\nb\tc\u0001", "a\nb\tc")]
    public void A_paste_keeps_printable_units_and_a_single_line_keeps_no_line_breaks(LineType lines, string pasted, string expected)
    {
        Field.lineType = lines;
        Focus();
        Clipboard = pasted;
        Ctrl(Key.V);
        Assert.Equal(expected, Field.text);
    }

    /// <summary>
    /// U+0003 and a carriage return each become a line feed in a multi-line field and vanish in a
    /// single-line one.
    /// </summary>
    [Theory]
    [InlineData(LineType.SingleLine, "a\u0003b\tc\u007f", "abc")]
    [InlineData(LineType.MultiLineSubmit, "a\u0003b\rc\u007f", "a\nb\nc")]
    public void Typed_control_units_become_line_feeds_only_where_lines_may_break(LineType lines, string typed, string expected)
    {
        Field.lineType = lines;
        Focus();
        Type(typed);
        Assert.Equal(expected, Field.text);
    }

    [Fact]
    public void Typing_stops_at_the_limit_but_replaces_a_selection_there()
    {
        Field.characterLimit = 3;
        Focus();
        Type("abcd");
        Assert.Equal("abc", Field.text);
        // This selects the "c", which frees one place: the "x" takes it and the "y" is dropped.
        Press(Key.Left, KeyModifiers.Shift);
        Type("xy");
        Assert.Equal("abx", Field.text);

        // A limit of 0 means no limit set by the user of the field, yet at 16382 units neither
        // typing nor pasting adds anything.
        Field.characterLimit = 0;
        Field.text = new string('w', 16382);
        Type("z");
        Clipboard = "z";
        Ctrl(Key.V);
        Assert.Equal(16382, Field.text.Length);
    }

    [Fact]
    public void A_read_only_field_edits_nothing_but_selects_copies_and_reports_a_cut()
    {
        Field.text = "kept";
        Field.readOnly = true;
        Focus();
        Changes.Clear();
        // Focus has selected the whole value, so typing, Backspace or a paste would replace it if
        // the field were editable.
        Type("x");
        Press(Key.Backspace);
        Ctrl(Key.V);
        Ctrl(Key.X);
        Assert.Equal(("kept", "kept"), (Field.text, Clipboard));
        // The one change comes from the cut, which copies the selection and raises the event
        // although the value stays the same.
        Assert.Equal(["kept"], Changes);
    }

    [Theory]
    [InlineData(LineType.SingleLine, false), InlineData(LineType.MultiLineSubmit, false), InlineData(LineType.MultiLineNewline, true)]
    public void Return_ends_the_edit_unless_it_makes_a_new_line(LineType lines, bool breaksLine)
    {
        Field.lineType = lines;
        Focus();
        Type("ab");
        Press(Key.Return);
        Assert.Equal(breaksLine ? "ab\n" : "ab", Field.text);
        // The end of edit must be raised exactly once with "ab" when Return submits, and must not
        // be raised when it breaks the line.
        Assert.Equal(!breaksLine, Ends.SequenceEqual(["ab"]));
        Assert.Equal(breaksLine, Field.isFocused);
    }

    [Fact]
    public void Escape_restores_the_value_from_before_the_edit()
    {
        Field.text = "Wren";
        Focus();
        Type("Bo");
        Changes.Clear();
        Press(Key.Escape);
        Assert.Equal(["Wren"], Changes);
        Assert.Equal(["Wren"], Ends);
        Assert.True(Field.wasCanceled);

        // Escape with nothing edited still ends the edit with the value, but raises no further
        // change.
        Focus();
        Press(Key.Escape);
        Assert.Equal(["Wren", "Wren"], Ends);
        Assert.Single(Changes);
    }

    [Fact]
    public void The_select_all_command_selects_from_the_end_to_the_start()
    {
        Field.text = "lantern";
        Focus();
        // End first collapses the selection made by focus, so the result can come only from the
        // command.
        Press(Key.End);
        Keyboard.Report(new KeyStroke(Key.None, Command: KeyStroke.SelectAll));
        Host.Step();
        Assert.Equal((7, 0), Selection);
    }
}
