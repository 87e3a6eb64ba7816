/*
 * Checks how pointer and key input reaches the controls of a form. Tests open a template, feed in
 * presses, moves and strokes at points taken from the layout, and compare what listeners noted
 * down. Clicks on buttons opened through OpenButtons are collected by name in a shared list, so
 * that a click on the wrong button shows as well as a missing one. Time matters: two clicks at one
 * spot in quick succession are a double click, so tests step 0.3 seconds where they mean separate
 * ones.
 */
namespace Halvrin.Tavrune.Engine.Tests.UI;

public class EventTests : FormTest
{
    /// <summary>
    /// The content is 1000 high in a view of 200, so it can scroll by 800. Shown fills the view
    /// exactly, and Clipped starts right below its lower edge.
    /// </summary>
    const string List = """
        { "name": "View", "rect": { "size": [300, 200] }, "ScrollView": {}, "RectClip": {}, "children": [
          { "name": "Content", "rect": { "anchor": "top", "size": [0, 1000] }, "children": [
            { "name": "Shown", "rect": { "anchor": "top", "size": [0, 200] }, "Image": {}, "Button": {} },
            { "name": "Clipped", "rect": { "anchor": "top", "at": [0, -200], "size": [0, 100] },
              "Image": {}, "Button": {} } ] } ] }
        """;

    readonly List<string> clicks = [];

    [Fact]
    public void A_click_reaches_only_the_topmost_graphic_that_blocks_the_pointer()
    {
        OpenButtons("""
            { "name": "Sorted", "Canvas": { "sortingOrder": 10 }, "Raycaster": {}, "Image": {}, "Button": {} },
            { "name": "Back", "Image": {}, "Button": {} },
            { "name": "Front", "Button": {}, "children": [ { "Image": {} } ] },
            { "name": "Glass", "Image": { "blocksPointer": false }, "Button": {} }
            """);
        // Clicks a player makes one by one, not a double click.
        Host.Click(Center("Back"));
        Host.StepSeconds(0.3);
        Find<Canvas>("Sorted").Enabled = false;
        // Glass lies on top but lets the pointer through. The hit falls on the nameless image
        // under Front, and the click goes up to the button on its parent.
        Host.Click(Center("Back"));
        Host.StepSeconds(0.3);
        Find<Button>("Front").Interactable = false;
        Host.Click(Center("Back"));
        // The third click leaves no trace: a button that is not interactable still blocks what
        // lies behind it.
        Assert.Equal(["Sorted", "Front"], clicks);
    }

    [Fact]
    public void The_second_half_of_a_double_click_does_not_click_what_the_first_uncovered()
    {
        OpenButtons("""
            { "name": "Map", "Image": {}, "Button": {} },
            { "name": "Answer", "rect": { "size": [200, 60] }, "Image": {}, "Button": {} }
            """);
        var answer = Find<Button>("Answer");
        // The button hides itself on its own click, which uncovers Map at the same spot before the
        // second half arrives.
        answer.Clicked.AddListener(() => answer.SceneObject.Active = false);
        var at = Center("Answer");

        Host.Click(at);
        Host.Click(at);
        Assert.Equal(["Answer"], clicks);

        // A click a little later, or one at another spot however soon, is a click of its own.
        Host.StepSeconds(0.3);
        Host.Click(at);
        Host.StepSeconds(0.3);
        answer.SceneObject.Active = true;
        Host.Click(at);
        // 150 to the side is beyond Answer's half width of 100, and far enough from the last click
        // not to count as its second half.
        Host.Click(at + new Vector2(150, 0));
        Assert.Equal(["Answer", "Map", "Answer", "Map"], clicks);

        // Both halves of a double click on one button reach it.
        Host.StepSeconds(0.3);
        Host.Click(Center("Map") + new Vector2(0, 200));
        Host.Click(Center("Map") + new Vector2(0, 200));
        Assert.Equal(["Answer", "Map", "Answer", "Map", "Map", "Map"], clicks);
    }

    [Fact]
    public void A_drag_on_a_button_scrolls_its_view_and_does_not_click()
    {
        OpenButtons(List);
        var start = Center("Shown");
        // The clip hides this button from the pointer too, so the click must leave nothing in the
        // list.
        Host.Click(Center("Clipped"));
        Press(start);
        // Five pixels of movement are still a click, not a drag.
        Release(start + new Vector2(0, 5));
        Assert.Equal(["Shown"], clicks);

        Press(start);
        MoveTo(start + new Vector2(0, 50));
        // The content follows by the full 50, without losing the distance it took to recognise the
        // drag.
        Assert.Equal(50, Find<RectNode>("Content").AnchoredPosition.Y);
        Assert.NotEqual(SelectionState.Pressed, Find<Button>("Shown").State);
        Release();
        Host.StepSeconds(5);

        Assert.Equal(["Shown"], clicks);
        // After the release the content coasts on, by at least 10 more, and cannot pass 1000 - 200
        // = 800.
        Assert.InRange(Find<RectNode>("Content").AnchoredPosition.Y, 60, 800);
    }

    [Fact]
    public void Content_pulled_past_its_end_resists_and_springs_back_to_rest()
    {
        Open(List);
        Press(Center("Shown"));
        MoveTo(Center("Shown") - new Vector2(0, 90));
        // A pull of 90 past the end moves the content by a good deal less.
        Assert.InRange(Find<RectNode>("Content").AnchoredPosition.Y, -60, -20);
        Release();
        Host.StepSeconds(2);

        var revision = Canvas.BatchRevision;
        // Five more frames at rest must not rebuild anything: a spring that kept creeping would
        // raise the revision.
        Host.Step(5);
        Assert.Equal(0, Find<RectNode>("Content").AnchoredPosition.Y, tolerance: 0.01f);
        Assert.Equal(revision, Canvas.BatchRevision);
    }

    [Fact]
    public void The_release_frame_ends_the_drag_with_its_own_movement()
    {
        Open("""{ "name": "Area", "Image": {}, "EventTrigger": {} }""");
        var seen = new List<string>();
        // A listener for each type of event makes the list complete, so that an event too many
        // fails the test as well.
        foreach (var type in Enum.GetValues<UIEventType>())
        {
            var entry = new EventTrigger.Entry { Type = type };
            entry.Signal.AddListener(data => seen.Add($"{type} {(data as PointerEvent)?.Delta.X}"));
            Find<EventTrigger>("Area").Entries.Add(entry);
        }

        Press(new(100, 100));
        MoveTo(new(104, 100));
        MoveTo(new(124, 100));
        Release(new(154, 100));

        // The move of 4 is too short to begin a drag, and the next reports its own 20, not the 24
        // since the press. The final 30 come with Up, Drop and EndDrag, without a further Drag.
        Assert.Equal(["Down 0", "PotentialDrag 0", "BeginDrag 20", "Drag 20", "Up 30", "Drop 30", "EndDrag 30"], seen);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_template_listeners_outlast_the_others()
    {
        Open("""
            { "name": "Tabs", "ToggleGroup": {}, "children": [
              { "name": "A", "rect": { "anchor": "left", "size": 100 }, "Image": {}, "Toggle": { "isOn": true, "group": ".." } },
              { "name": "B", "rect": { "anchor": "right", "size": 100 }, "Image": {},
                "Toggle": { "group": "..", "changed": { "calls": [ { "target": "../Label",
                  "method": "set_Text", "argument": "B" } ] } } },
              { "name": "Label", "PlainText": {} } ] }
            """);
        Find<Toggle>("A").Changed.AddListener(on => clicks.Add($"A {on}"));
        // This removes the listeners added by code; the call written in the template stays and
        // sets the label.
        Find<Toggle>("B").Changed.RemoveAllListeners();

        // A is already on, and the group does not let its last toggle be switched off, so nothing
        // is raised. The click on B is what turns A off.
        Host.Click(Center("A"));
        Host.Click(Center("B"));

        Assert.Equal(["A False"], clicks);
        Assert.Equal("B", Find<ToggleGroup>("Tabs").Chosen?.Name);
        Assert.Equal("B", Find<PlainText>("Label").Text);
    }

    [Fact]
    public void The_selected_object_gets_each_stroke_once_and_can_keep_Return_from_submitting()
    {
        Open("""{ "name": "Field", "rect": { "size": 100 }, "Image": {} }""");
        var field = Find<Image>("Field").SceneObject.Add<Typist>();
        // Nothing is selected yet, so this text must not turn up later, when Field has been
        // selected.
        Keyboard.ReportText("early");
        Host.Click(Center("Field"));

        Keyboard.ReportKey(Key.A);
        Keyboard.ReportText("a你");
        Keyboard.ReportKey(Key.Return);
        // Return arrives twice: as a stroke, which adds the line feed, and as a pressed key, which
        // would submit if the stroke's receiver did not mark its event as used.
        InputFeed.Press(Key.Return);
        Host.Step(2);
        // The corner lies outside Field, so the click takes the selection away before the last
        // text comes.
        Host.Click(Vector2.One);
        Keyboard.ReportText("late");
        Host.Step();

        Assert.Equal("a你\n", field.Typed);
    }

    void OpenButtons(string children)
    {
        Open(children);
        foreach (var button in Canvas.SceneObject.GetAllInDescendants<Button>())
            button.Clicked.AddListener(() => clicks.Add(button.Name));
    }

    /// <summary>
    /// Collects the characters it is given. OnSubmit adds a mark that would spoil the expected
    /// text, so a submit that gets through is noticed.
    /// </summary>
    sealed class Typist : Selectable
    {
        public string Typed { get; private set; } = "";

        public override void OnSubmit(UIEvent data) => Typed += "<submit>";

        public override void OnUpdateSelected(UIEvent data)
        {
            // Taking the strokes until none is left is what keeps the next frame from seeing them
            // again. Strokes without a character, such as that of the A key, add nothing.
            while (Keyboard.TryTake(out var stroke))
                Typed += stroke.Character == '\0' ? "" : stroke.Character;
            // Marks the event as used even when no stroke was waiting; this is what holds back
            // OnSubmit.
            data.Used = true;
        }
    }
}
