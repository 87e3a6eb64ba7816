/*
 * Covers how a field gains and loses focus, and what focus does to the selection, the input
 * method, the caret's blinking and the tint. The tests drive the field and the text graphic set up
 * by FieldTest with clicks, activation calls and timed steps, then read the selection, the
 * recorded end-edit events and the caret state that ProbedField exposes.
 */
namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs;

public sealed class FocusTests : FieldTest
{
    [Fact]
    public void A_click_that_gives_focus_selects_all_and_a_click_on_the_focused_field_places_the_caret()
    {
        Field.text = "Wren";
        Host.Click(Field.RectNode.ScreenCenter());
        Host.Step();
        Assert.True(Field.isFocused);
        // The anchor is at the end and the focus at the start, so the selection runs backwards
        // over the four letters.
        Assert.Equal((4, 0), Selection);
        Assert.Equal(CompositionMode.On, Keyboard.CompositionMode);

        // In the right half of the "r" the caret goes after it; right of the text, to the end.
        var r = Text.Layout.Characters[1];
        Host.Click(OnScreen(new(r.X + r.Width * 0.75f, 0)));
        Assert.Equal((2, 2), Selection);
        Host.Click(OnScreen(new(Text.RectNode.Rect.Right - 5, 0)));
        Assert.Equal((4, 4), Selection);
        Assert.Empty(Ends);
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit_and_gives_the_input_method_back()
    {
        Focus();
        Type("Bo");
        Host.Click(new Vector2(5, 5));
        Assert.False(Field.isFocused);
        Assert.Equal(["Bo"], Ends);
        Assert.Equal(CompositionMode.Automatic, Keyboard.CompositionMode);
        Assert.Equal((0, 0), Selection);
    }

    [Fact]
    public void A_field_without_a_font_or_out_of_use_takes_no_focus()
    {
        Text.Family = "";
        Field.ActivateInputField();
        Host.Step();
        Assert.False(Field.isFocused);

        // The font is restored before the field is made unusable, so each refusal has a single
        // cause.
        Text.Family = Halvrin.Tavrune.Engine.Text.Font.DefaultFamily;
        Field.Interactable = false;
        Field.ActivateInputField();
        Host.Step();
        Assert.False(Field.isFocused);
    }

    [Fact]
    public void Ending_the_edit_of_a_field_made_unusable_raises_nothing_and_restores_nothing()
    {
        Focus();
        Type("x");
        Press(Key.Backspace);
        Field.text = "";
        // Focus goes at once, without a step, and unlike a click elsewhere this raises no end of
        // edit.
        Field.Interactable = false;
        Assert.False(Field.isFocused);
        Assert.Empty(Ends);
        Assert.True(Placeholder.Enabled);
    }

    [Fact]
    public void The_caret_blinks_at_its_rate_in_real_time_and_stays_lit_at_a_rate_of_zero()
    {
        Focus();
        // End collapses the selection that focus made, so the geometry is the caret's single quad
        // of four corners.
        Press(Key.End);
        var lit = new List<bool>();
        // With game time stopped, a caret that still blinks must be following real time.
        Time.Scale = 0;
        for (var step = 0; step < 8; step++)
        {
            Host.StepSeconds(0.3);
            // The caret turns dark at 0.588 s, lit at 1.176 s, dark at 1.764 s and lit at 2.352 s,
            // so the samples at 0.6, 0.9, 1.8 and 2.1 s find it hidden.
            lit.Add(Field.IsCaretLit && Field.Geometry.Length == 4);
        }
        // Shown for 0.588 s and hidden for as long, sampled every 0.3 s.
        Assert.Equal([true, false, false, true, true, false, false, true], lit);

        Field.caretBlinkRate = 0;
        Host.StepSeconds(0.6);
        Assert.True(Field.IsCaretLit);
    }

    [Fact]
    public void The_pressed_look_comes_once_in_a_focus()
    {
        // A fade of zero seconds lets the tint be compared right after the steps.
        Field.Colors = Field.Colors with { Highlighted = Color.Red, Pressed = Color.Blue, FadeSeconds = 0 };
        InputFeed.MoveMouse(Field.RectNode.ScreenCenter());
        InputFeed.Press(MouseButton.Left);
        Host.Step(2);
        Assert.Equal(Color.Blue, Field.Target!.Tint);
        InputFeed.Release(MouseButton.Left);
        // The second press comes while the field still has focus, so the tint is the highlighted
        // red and not the pressed blue.
        InputFeed.Press(MouseButton.Left);
        Host.Step(3);
        Assert.Equal(Color.Red, Field.Target!.Tint);
    }
}
