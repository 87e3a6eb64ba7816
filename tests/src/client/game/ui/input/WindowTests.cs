/*
 * Tests which part of its value an input field displays, and how the caret, the selection and the
 * mouse follow that part. A test sets the value, focuses the field, sends keys or pointer events
 * and compares the displayed text with a slice of the full value. Expected slices come from
 * measured widths and line heights rather than fixed character counts, so they follow the font and
 * the size of the field. Focus alone leaves the whole value selected, which is why tests that need
 * a plain caret press Home or End first.
 */
using static Halvrin.Tavrune.Client.Game.UI.Inputs.InputField;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs;

public sealed class WindowTests : FieldTest
{
    const string Long = "The lanterns of Brennock burn all night long";

    float Room => Text.RectNode.Size.X;

    [Fact]
    public void A_long_line_shows_the_end_that_holds_the_caret()
    {
        Field.text = Long;
        Focus();
        Assert.Equal(Long[..FittingFrom(0)], Text.Text);

        Press(Key.End);
        var start = Long.Length;
        // Moves start left while the tail still fits, which leaves the longest tail that does. The
        // value must be wider than the room: at start 0 the index start - 1 used below would be
        // out of range.
        while (start > 0 && Width(Long[(start - 1)..]) <= Room)
            start--;
        Assert.Equal(Long[start..], Text.Text);
        // The caret stands closer to the right edge than the width of the character that did not fit.
        var right = Text.RectNode.Rect.Right;
        Assert.InRange(Field.Geometry[0].Position.X, right - Width(Long[start - 1].ToString()), right);

        Press(Key.Home);
        Assert.Equal(Long[..FittingFrom(0)], Text.Text);
    }

    [Fact]
    public void Typing_at_the_right_edge_drops_characters_on_the_left()
    {
        Focus();
        Type(Long);
        var shown = Text.Text;
        Assert.EndsWith(shown, Long);
        // Checks both sides of the limit: the shown tail fits, and the tail with one more
        // character on its left does not.
        Assert.True(Width(shown) <= Room && Width(Long[(Long.Length - shown.Length - 1)..]) > Room);
    }

    [Fact]
    public void More_lines_than_fit_scroll_with_the_caret()
    {
        Field.lineType = LineType.MultiLineNewline;
        Field.text = "one\ntwo\nthree\nfour";
        // Two whole lines fit, and the half line left over must not bring in a third.
        Resize(300, 2.5f * LineHeight());
        Focus();
        Assert.Equal("one\ntwo", Text.Text);

        Press(Key.End);
        Assert.Equal("three\nfour", Text.Text);
        Press(Key.Up);
        Assert.Equal("three\nfour", Text.Text);
        // No character of "two" lies as far right as the caret in "three", so it goes to the end of the line.
        Press(Key.Up);
        // "two" covers offsets 4 to 6, so 7 is the position in front of its line feed.
        Assert.Equal(("two\nthree", 7), (Text.Text, Field.caretPosition));
        Press(Key.Up);
        Press(Key.Up);
        Assert.Equal(("one\ntwo", 0), (Text.Text, Field.caretPosition));
    }

    [Fact]
    public void The_caret_is_one_unit_wide_and_as_tall_as_its_line()
    {
        Field.text = "ab";
        Focus();
        Press(Key.End);
        var corners = Field.Geometry.Select(vertex => vertex.Position.XY).ToArray();
        var size = corners[2] - corners[0];
        Assert.Equal(4, corners.Length);
        Assert.Equal(1, size.X, 3);
        Assert.Equal(Text.Layout.Lines[0].Height, size.Y, 3);
        // The layout keeps an entry after the last character, so index 2 of "ab" is where a caret
        // at the end stands.
        Assert.Equal(Text.Layout.Characters[2].X, corners[0].X, 0.6f);
        Assert.Equal(new ByteColor(255, 255, 255), Field.Geometry[0].Color);
    }

    [Fact]
    public void A_selection_over_three_lines_is_three_rectangles_in_the_selection_colour()
    {
        Field.lineType = LineType.MultiLineNewline;
        Field.text = "ab\ncdef\ngh";
        // Room for four lines keeps all three displayed, so the window cuts nothing off the
        // selection.
        Resize(300, 4 * LineHeight());
        Focus();
        var corners = Field.Geometry;
        // A rectangle has four corners, so the middle one owns corners 4 to 7.
        Assert.Equal(12, corners.Length);
        Assert.All(corners, corner => Assert.Equal(new ByteColor(168, 206, 255, 192), corner.Color));

        // The middle one runs from the "c" over the line feed that ends its line.
        var (c, feed) = (Text.Layout.Characters[3], Text.Layout.Characters[7]);
        Assert.Equal(c.X, corners[4].Position.X, 0.6f);
        Assert.Equal(feed.X + feed.Width, corners[5].Position.X, 0.6f);
    }

    [Fact]
    public void Dragging_selects_and_outside_the_field_scrolls_a_unit_every_twentieth_of_a_second()
    {
        Field.text = Long;
        Focus();
        Press(Key.Home);
        var y = Field.RectNode.ScreenCenter().Y;
        InputFeed.MoveMouse(OnScreen(new(Text.RectNode.Rect.Left + 1, 0)));
        InputFeed.Press(MouseButton.Left);
        Host.Step();
        // One unit into character 4 is nearest to its left edge, so the focus becomes 4 and
        // characters 0 to 3 are selected.
        InputFeed.MoveMouse(OnScreen(new(Text.Layout.Characters[4].X + 1, 0)));
        Host.Step(2);
        Assert.Equal((0, 4), Selection);

        var beyond = OnScreen(new(Text.RectNode.Rect.Right + 30, 0));
        InputFeed.MoveMouse(beyond with { Y = y });
        Host.Step();
        var reached = Field.selectionFocusPosition;
        // Half a second at one unit per 0.05 seconds gives 10 units; the range below allows one
        // either way for frame timing.
        Host.StepSeconds(0.5);
        InputFeed.Release(MouseButton.Left);
        Host.Step();
        Assert.InRange(Field.selectionFocusPosition - reached, 9, 11);
        Assert.Equal(0, Field.selectionAnchorPosition);
        var (start, end) = Field.Window;
        Assert.Equal(Long[start..end], Text.Text);
        Assert.InRange(Field.selectionFocusPosition, start + 1, end);
    }

    [Fact]
    public void A_drag_released_as_it_moves_selects_to_where_it_ends()
    {
        Field.text = "Brennock";
        Focus();
        Press(Key.Home);
        InputFeed.MoveMouse(OnScreen(new(Text.RectNode.Rect.Left + 1, 0)));
        InputFeed.Press(MouseButton.Left);
        Host.Step();
        InputFeed.MoveMouse(OnScreen(new(Text.Layout.Characters[3].X + 1, 0)));
        Host.Step();
        // The move and the release arrive in the same frame, so the release must take the new
        // pointer position and not keep the 3 of the frame before.
        InputFeed.MoveMouse(OnScreen(new(Text.Layout.Characters[6].X + 1, 0)));
        InputFeed.Release(MouseButton.Left);
        Host.Step();
        Assert.Equal((0, 6), Selection);
    }

    [Fact]
    public void As_a_layout_element_it_asks_for_the_room_of_its_whole_value()
    {
        Field.text = Long;
        Assert.Equal(Width(Long), Field.preferredWidth, 0.01f);
        Assert.Equal((0, -1, 1), (Field.minWidth, Field.flexibleWidth, Field.layoutPriority));
    }

    /// <summary>
    /// Returns the end of the longest slice from start that fits the room: start itself if not even
    /// one character fits, the full length if everything does.
    /// </summary>
    int FittingFrom(int start)
    {
        var end = start;
        while (end < Long.Length && Width(Long[start..(end + 1)]) <= Room)
            end++;
        return end;
    }

    /// <summary>
    /// Arranges one character in a layout of its own with the settings of the field's text, so the
    /// field's layout stays untouched.
    /// </summary>
    float LineHeight()
    {
        var layout = new Halvrin.Tavrune.Engine.Text.TextLayout();
        layout.Arrange("x", Text.SettingsFor(default));
        return layout.Lines[0].Height;
    }
}
