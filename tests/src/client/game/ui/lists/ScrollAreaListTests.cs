/*
 * Drives a ScrollAreaList through simulated input and frames, then checks which pages exist, where
 * they lie and which cells were rendered or reported. A test opens a list with OpenList from a
 * view size and a cell size, sets fields or handlers, calls Refresh with an item count, and then
 * sends drags, flicks or wheel turns. Time moves only through the Host and the input helpers, so
 * positions are read after enough frames have passed for the movement to settle. In the vertical
 * lists a page is one row, and its Y is 0 at the top of the view and negative below it.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Lists;

public class ScrollAreaListTests : ListTest
{
    [Fact]
    public void A_refresh_makes_the_pages_that_cover_the_view_and_four_spares()
    {
        // Five pages of 200 cover the 1000 high view and four spares follow, so 9 of the 100 pages
        // exist, at 0 down to -1600.
        var list = OpenList<ScrollAreaList>(new(400, 1000), new(400, 200));
        var freed = new List<int>();
        list.onFreePage = page => freed.Add(page.index);
        list.Refresh(100);
        Assert.Equal(Enumerable.Range(0, 9), list.presentPages.Select(page => page.index));
        Assert.Equal([0, -200, -400, -600, -800, -1000, -1200, -1400, -1600], PageYs(list));

        // A count of zero frees the pages in index order. The drag afterwards checks that an empty
        // list takes input without failing or making pages.
        list.Refresh(0);
        Assert.Equal(Enumerable.Range(0, 9), freed);
        Assert.Empty(list.presentPages);
        Drag(ScreenPoint(list, 200, 500), new(0, 300));
        Assert.Empty(list.presentPages);
    }

    [Fact]
    public void Scrolling_a_thousand_item_grid_end_to_end_shows_each_item_once_with_a_bounded_set_of_cells()
    {
        // Four columns of 100 fill the width, so 1000 items make 250 pages and the last page index
        // is 249.
        var list = OpenList<ScrollAreaList>(new(400, 600), new(100, 100), """, "pageLayout": { "columns": 4 }""");
        var rendered = new HashSet<int>();
        list.onRenderCell = cell => rendered.Add(cell.index);
        list.Refresh(1000);
        var cellsAtStart = list.cellObjectCount;

        // The loop ends once the last page is present. The cap of 60 flicks keeps the test finite
        // if the list stops advancing, and the four seconds afterwards let the movement settle
        // before positions are read.
        for (var i = 0; i < 60 && list.presentPages[^1].index < list.totalPage - 1; i++)
            Flick(ScreenPoint(list, 200, 500), new(0, 60));
        Host.StepSeconds(4);

        // The set swallows repeats, so this only proves that no item was skipped. That no item is
        // on the screen twice is checked by the Distinct count below.
        Assert.Equal(Enumerable.Range(0, 1000), rendered.Order());
        Assert.Equal(249, list.presentPages[^1].index);
        // Eight more cells are two rows of four: scrolling may add that many objects, but
        // otherwise has to reuse the ones it has.
        Assert.InRange(list.cellObjectCount, cellsAtStart, cellsAtStart + 8);
        var shown = Shown(list);
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(shown.Length, shown.Distinct().Count());

        // The last page rests against the bottom of the view.
        Assert.Equal(-500, list.presentPages[^1].rectTransform.AnchoredPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_pull_past_the_first_page_resists_and_bounces_back_in_steps_without_overshooting()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100));
        list.Refresh(50);
        var moves = 0;
        list.onMoving = () => moves++;

        // The button stays down, so the pull is measured before any bounce. Of the 300 dragged,
        // only 60 to 170 may show as movement.
        Drag(ScreenPoint(list, 200, 100), new(0, -300), release: false);
        var top = list.presentPages[0].rectTransform.AnchoredPosition.Y;
        Assert.InRange(top, -170, -60);

        InputFeed.Release(MouseButton.Left);
        var path = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            Host.Step();
            path.Add(list.presentPages[0].rectTransform.AnchoredPosition.Y);
        }
        // Neighbouring frames are compared in pairs: the page may only rise towards 0 and never
        // pass it. Equal neighbours are allowed, because the page rests once it is back.
        Assert.All(path.Zip(path.Skip(1)), pair => Assert.True(pair.Second >= pair.First && pair.Second <= 0));
        Assert.Equal(0, path[^1]);
        // The handler was set before the drag, so moves made during the pull count here as well as
        // those of the bounce.
        Assert.True(moves > 20);
    }

    [Fact]
    public void A_list_whose_size_changes_covers_its_new_view_at_once_keeping_its_first_row_and_selection()
    {
        var list = OpenList<ScrollAreaList>(new(400, 300), new(100, 100), """, "pageLayout": { "columns": 4 }""");
        list.Refresh(400);
        Drag(ScreenPoint(list, 200, 250), new(0, 240));
        Host.StepSeconds(4);
        list.curSelectedToggle = 61;
        var (firstRow, firstY) = (list.presentPages[0].index, PageYs(list)[0]);

        // Only one frame is stepped after the resize, so the wider cover has to be there at once.
        // A row's lower edge is its Y less 100, which must reach -900 or further down.
        list.rectTransform.SizeDelta = new(400, 900);
        Host.Step();
        Assert.Equal((firstRow, firstY), (list.presentPages[0].index, PageYs(list)[0]));
        Assert.True(PageYs(list)[^1] - 100 <= -900, $"The rows end at {PageYs(list)[^1] - 100}, above the view's new bottom.");
        Assert.Equal(61, list.curSelectedToggle);

        // Shrunk again at the end of a short list, the last row rests on the new bottom.
        list.Refresh(12);
        // Twelve items make three rows, 300 high, in a view of 200, which leaves 100 to scroll.
        // Three drags of 150 go well past that, and the last row must settle at 100 - 200 = -100.
        list.rectTransform.SizeDelta = new(400, 200);
        for (var i = 0; i < 3; i++)
            Drag(ScreenPoint(list, 200, 150), new(0, 150));
        Host.StepSeconds(2);
        Assert.Equal(-100, PageYs(list)[^1], tolerance: 0.01f);
    }

    [Fact]
    public void A_clamped_list_stops_its_end_page_exactly_on_the_border()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100), """, "movementType": "Clamped" """);
        list.Refresh(50);
        // No time is stepped between the drag and the check, so a clamped list that had to settle
        // back would fail here.
        Drag(ScreenPoint(list, 200, 100), new(0, -300));
        Assert.Equal(0, list.presentPages[0].rectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_moves_a_step_a_notch_and_stops_the_end_pages_on_their_borders_without_a_bounce()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100));
        list.Refresh(50);
        InputFeed.MoveMouse(ScreenPoint(list, 200, 300));
        Host.Step();
        // A negative notch moves towards the end, by 60. The three notches back would make 180,
        // but only 60 are left, so the list must stop at 0.
        Wheel(-1);
        Assert.Equal(60, PageTop(list), 2);
        Wheel(3);
        Assert.Equal(0, list.presentPages[0].rectTransform.AnchoredPosition.Y);
        Assert.Equal(0, list.presentPages[0].index);

        var lowest = float.MaxValue;
        // Fifty rows in a view of 600 leave 4400 to scroll, and 90 notches of 60 make 5400, so the
        // end is reached with turns to spare. The lowest depth of the last page is kept over all
        // turns, because a bounce would dip below 500 and could be gone again by the end.
        for (var i = 0; i < 90; i++)
        {
            Wheel(-1);
            if (list.presentPages[^1].index == 49)
                lowest = MathF.Min(lowest, -list.presentPages[^1].rectTransform.AnchoredPosition.Y);
        }
        Assert.Equal(500, lowest, 2);
        Assert.Equal(-500, list.presentPages[^1].rectTransform.AnchoredPosition.Y, 2);

        // Switching dragging off stops the wheel too: the notch back leaves the last page where it
        // was.
        list.enableDrag = false;
        Wheel(1);
        Assert.Equal(-500, list.presentPages[^1].rectTransform.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_mark_over_the_far_edge_shows_while_more_lies_beyond_it_and_is_drawn_over_the_pages()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100));
        var mark = new SceneObject("More", typeof(RectNode), typeof(Image), typeof(ScrollMoreMark));
        // The mark is parented before the first refresh, yet it has to be the last child once the
        // pages exist. Three rows fit in the view, so at first there is nothing for it to show.
        mark.Transform.SetParent(list.Transform, keepWorldPose: false);
        list.Refresh(3);
        Host.Step();
        Assert.False(mark.Get<Image>()!.Enabled);

        list.Refresh(50);
        Host.Step();
        Assert.True(mark.Get<Image>()!.Enabled);
        Assert.Equal(list.Transform.ChildCount - 1, mark.Transform.SiblingIndex);

        // The wheel acts on what lies under the pointer, so the mouse is put over the list before
        // the turns.
        InputFeed.MoveMouse(ScreenPoint(list, 200, 300));
        for (var i = 0; i < 90; i++)
            Wheel(-1);
        Assert.False(mark.Get<Image>()!.Enabled);
        Wheel(1);
        Assert.True(mark.Get<Image>()!.Enabled);
    }

    [Fact]
    public void Over_a_scroll_view_the_mark_shows_until_the_bottom_of_the_content_is_in_view()
    {
        var view = Spawn("""
            { "rect": { "anchor": "topLeft", "size": [400, 600] }, "Image": {}, "RectClip": {}, "ScrollView": { "content": "Content" },
              "children": [ { "name": "Content", "rect": { "anchor": "top", "pivot": [0.5, 1], "size": [400, 1000] } },
                { "name": "More", "rect": { "anchor": "bottom", "size": [0, 48] }, "Image": {}, "ScrollMoreMark": {} } ] }
            """);
        view.Transform.SetParent(Canvas.Transform, keepWorldPose: false);
        Host.Step();
        var mark = view.Transform.Find("More")!.SceneObject.Get<Image>()!;
        Assert.True(mark.Enabled);
        // The content is 400 higher than the view and starts at its top. A fraction of zero
        // scrolls to the bottom, where the mark has to go.
        view.Get<ScrollView>()!.Fraction = Vector2.Zero;
        Host.Step();
        Assert.False(mark.Enabled);
    }

    /// <summary>
    /// Steps a frame after the turn, so that callers can check the result straight away. The
    /// pointer must already be over the list.
    /// </summary>
    void Wheel(float notches)
    {
        InputFeed.TurnWheel(notches);
        Host.Step();
    }

    [Fact]
    public void A_released_flick_coasts_and_slows_down_within_a_second()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100));
        list.Refresh(500);
        Flick(ScreenPoint(list, 200, 500), new(0, 40));
        var released = list.presentPages[0].rectTransform.AnchoredPosition.Y;
        // The first page may be another one after coasting, so its Y alone can't be compared.
        // Index and Y are kept together, and PageTop turns them into one scroll position.
        var (index, y) = (list.presentPages[0].index, released);
        Host.StepSeconds(1.2);
        var after = PageTop(list);
        Host.StepSeconds(1);
        Assert.True(after > PageTop(list, index, y) + 100, "the list coasted");
        Assert.Equal(after, PageTop(list), 2);

        list.inertia = false;
        var still = PageTop(list);
        // Without inertia the list moves by 160, four times the flick's 40, and the second that
        // follows must add nothing.
        Flick(ScreenPoint(list, 200, 500), new(0, 40));
        Host.StepSeconds(1);
        // The release frame's movement only sets the coasting off, which is switched off here.
        Assert.Equal(still + 160, PageTop(list), 2);
    }

    [Fact]
    public void Removing_items_in_place_keeps_the_first_page_on_the_screen_and_its_start_in_whole_pages()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(100, 100), """, "pageLayout": { "columns": 4 }""");
        list.Refresh(400);
        Drag(ScreenPoint(list, 200, 500), new(0, 1250));
        Host.StepSeconds(4);
        var (first, y) = (list.presentPages[0].index, list.presentPages[0].rectTransform.AnchoredPosition.Y);
        var rendered = new List<int>();
        list.onRenderCell = cell => rendered.Add(cell.index);

        // The handler was set after the scrolling, so the log holds only this call. An unchanged
        // count renders the present cells again, in order, without moving them.
        list.RenderCellsDynamic(400);
        Assert.Equal(Shown(list), rendered);
        Assert.Equal(y, list.presentPages[0].rectTransform.AnchoredPosition.Y);

        // 400 items fill 100 pages and 390 need 98, so the first page's index drops by 2 while its
        // Y stays.
        list.RenderCellsDynamic(390);
        Assert.Equal(first - 2, list.presentPages[0].index);
        Assert.Equal(y, list.presentPages[0].rectTransform.AnchoredPosition.Y);
        Assert.Equal(390, list.dataCount);
    }

    [Theory]
    [InlineData(20, 30, 20, -1, "", false, false)]
    [InlineData(-5, 30, 0, -1, "", false, false)]
    [InlineData(10, 30, 10, 5, "StopIndex is invalid.", false, false)]
    [InlineData(0, 8, 0, -1, "", true, false)]
    [InlineData(0, 30, 0, -1, "", true, true)]
    public void The_start_index_is_limited_and_a_loop_needs_pages_beyond_the_view_and_spares(
        int start, int count, int firstPage, int stop, string error, bool loop, bool loops)
    {
        var list = OpenList<ScrollAreaList>(
            new(400, 600), new(400, 100), """, "enableCellSize": true, "customCellSize": [400, 100] """);
        (list.startIndex, list.loop) = (start, loop);
        // A stop of -1 in the data means that no stop index is set. In the third case the stop at
        // 5 lies before the start at 10, which Refresh refuses.
        if (stop >= 0)
            (list.enableStopIndex, list.stopIndex) = (true, stop);
        // The exception is recorded instead of expected, because the first page is checked in the
        // failing case too: page 10 is present even then. For the loop, six rows in view and four
        // spares make 10, so 8 items switch it off and 30 keep it.
        var failure = Record.Exception(() => list.Refresh(count));
        Assert.Equal(error, failure?.Message ?? "");
        Assert.Equal(firstPage, list.presentPages[0].index);
        Assert.Equal(loops, list.loop);
    }

    [Fact]
    public void Near_the_end_a_fixed_size_list_starts_further_back_and_its_first_frames_fill_the_view()
    {
        var list = OpenList<ScrollAreaList>(
            new(400, 600), new(400, 100), """, "enableCellSize": true, "customCellSize": [400, 100] """);
        list.startIndex = 29;
        list.Refresh(30);

        // Each pass that falls short keeps its sum, so the start moves back only to 26, not to 24.
        Assert.Equal([26, 27, 28, 29], list.presentPages.Select(page => page.index));
        // Rows 26 to 29 fill only 400 of the 600. The next frames add 25 and 24 above them, which
        // puts 24 at the top and 29 at -500.
        Host.StepSeconds(1);
        Assert.Equal(-500, list.presentPages[^1].rectTransform.AnchoredPosition.Y, tolerance: 0.01f);
        Assert.Equal(24, list.presentPages.Single(page => page.rectTransform.AnchoredPosition.Y == 0).index);
    }

    [Fact]
    public void A_stop_index_beyond_the_data_becomes_the_last_item_and_acts_as_the_end()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100));
        (list.enableStopIndex, list.stopIndex) = (true, 500);
        list.Refresh(40);
        Assert.Equal(39, list.stopIndex);

        (list.enableStopIndex, list.stopIndex) = (true, 12);
        list.Refresh(40);
        // Rows 0 to 12 are 1300 high, so only 700 can be scrolled. The drag of 1500 goes beyond
        // that, and row 12 must come back to rest on the bottom although 27 more items follow it.
        Drag(ScreenPoint(list, 200, 500), new(0, 1500));
        Host.StepSeconds(3);
        var stop = list.presentPages.Single(page => page.index == 12);
        Assert.Equal(-500, stop.rectTransform.AnchoredPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void Show_all_cells_raises_the_count_to_fill_the_view()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(100, 100),
            """, "pageLayout": { "columns": 4 }, "enableCellSize": true, "customCellSize": [100, 100], "showAllCells": true""");
        var rendered = new List<int>();
        list.onRenderCell = cell => rendered.Add(cell.index);
        list.Refresh(3);
        // Six rows of four cells fill the view, so a count of 3 becomes 24, and the callback also
        // gets the indices 3 to 23, which have no data behind them.
        Assert.Equal(24, list.dataCount);
        Assert.Equal(Enumerable.Range(0, 24), rendered);
    }

    [Fact]
    public void A_selected_toggle_cell_is_reported_again_whenever_it_is_rendered_and_a_refresh_restores_the_default()
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100), cellParts: """, "Toggle": {}""");
        var selected = new List<int>();
        list.onSelectedCell = cell => selected.Add(cell.index);
        list.defaultSelectedToggle = 1;
        list.Refresh(50);
        Assert.Equal([1], selected);

        // A point 350 below the top lies in row 3, which spans 300 to 400.
        Host.Click(ScreenPoint(list, 200, 350));
        Assert.Equal([1, 3], selected);
        Assert.Equal(3, list.curSelectedToggle);
        // Rendering again leaves the toggle of cell 3 on but adds no report: the log at the end
        // holds 3 once. Refresh goes back to the default selection and does report it.
        list.RenderCells();
        Assert.True(CellOf(list, 3).Get<Toggle>()!.IsOn);

        list.Refresh(50);
        Assert.Equal(1, list.curSelectedToggle);
        Assert.Equal([1, 3, 1], selected);
    }

    [Theory]
    [InlineData("DoubleButton", "double 1 click 2")]
    [InlineData("LongButton", "long 1 click 2")]
    public void Cells_report_double_clicks_and_long_presses_through_their_buttons(string button, string expected)
    {
        var list = OpenList<ScrollAreaList>(new(400, 600), new(400, 100), cellParts: $$""", "{{button}}": {}""");
        var seen = new List<string>();
        list.onDoubleClickCell = cell => seen.Add($"double {cell.index}");
        list.onLongDownCell = cell => seen.Add($"long {cell.index}");
        list.onSelectedCell = cell => seen.Add($"click {cell.index}");
        list.Refresh(10);
        if (button == "LongButton")
        {
            // The press is held for 0.8 seconds, long enough to count as long. The release must
            // not add a click, since the expected text has none for cell 1.
            InputFeed.MoveMouse(ScreenPoint(list, 200, 150));
            InputFeed.Press(MouseButton.Left);
            Host.StepSeconds(0.8);
            InputFeed.Release(MouseButton.Left);
            Host.Step();
        }
        else
        {
            Host.Click(ScreenPoint(list, 200, 150));
            Host.Click(ScreenPoint(list, 200, 150));
        }
        // The pause keeps the next click apart from the gesture before it, so that cell 2 gets a
        // plain click.
        Host.StepSeconds(1);
        Host.Click(ScreenPoint(list, 200, 250));
        Host.StepSeconds(1);
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_horizontal_list_lays_columns_to_the_right_and_centres_a_short_page()
    {
        var list = OpenList<ScrollAreaList>(new(600, 300), new(100, 100),
            """, "direction": "Horizontal", "pageLayout": { "rows": 3, "space": 10, "left": 20 }, "cellTemplateLayout": { "center": true }""");
        // Two cells of 100 in a page of 300 leave 100 free. Half of it goes above them, so they
        // start at -50 and -150.
        list.Refresh(2);
        Assert.Equal([20], PageXs(list));
        Assert.Equal([-50, -150], list.presentPages[0].cells.Take(2).Select(cell => cell.rectTransform.AnchoredPosition.Y));

        list.Refresh(30);
        // Thirty items in threes make 10 columns. The first lies at the left margin of 20 and the
        // others follow at 100 + 10 each, up to 1010.
        Assert.Equal([20, 130, 240, 350, 460, 570, 680, 790, 900, 1010], PageXs(list));
        Drag(ScreenPoint(list, 500, 150), new(-2000, 0));
        Host.StepSeconds(3);
        Assert.Equal(9, list.presentPages[^1].index);
        Assert.Equal(600 - 100, list.presentPages[^1].rectTransform.AnchoredPosition.X, tolerance: 0.01f);
    }

    /// <summary>
    /// Reduces the scroll position to one number that stays comparable when pages are freed and
    /// made. It holds only for rows 100 high without space between them: page 3 at Y -240 gives 60.
    /// </summary>
    static float PageTop(ScrollAreaList list) => PageTop(list, list.presentPages[0].index, list.presentPages[0].rectTransform.AnchoredPosition.Y);

    /// <summary>Where the top of page 0 would be, from any present page.</summary>
    static float PageTop(ScrollAreaList list, int index, float y) => y + index * 100;
}
