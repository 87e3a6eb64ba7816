/*
 * Tests a list that divides its items into groups, and a pager that moves one page at a time to
 * the middle. Group tests pass the item count of each group and check the cell indices, pages and
 * titles that result. Pager tests turn by call, drag, wheel or click, step the host until the
 * motion ends, and check the page's position together with the pages reported through
 * onPageReachedMainPos. The pager is 600 wide with pages of 200, so a page in the middle stands at
 * 200.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Variants;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Lists;

public class GroupAndPagerTests : ListTest
{
    [Fact]
    public void Groups_start_on_pages_of_their_own_behind_a_taller_title_page_and_hide_their_fillers()
    {
        var list = OpenList<ScrollAreaListGroup>(new(400, 600), new(100, 100), """, "pageLayout": { "columns": 2 }""");
        var (cells, titles) = (new List<string>(), new List<string>());
        list.onRenderGroupCell = (cell, group, inner) => cells.Add($"{cell.index}:{group}.{inner}");
        list.onRenderGroupPage = (page, group) => titles.Add($"{page.index}:{group}");
        list.titlePageExtraHeight = 40;
        list.RefreshOnList([3, 0, 5]);

        // With two columns, 3 items are filled up to 4 cells and 5 to 6, while the empty group
        // takes none: 4 + 6 = 10.
        Assert.Equal(10, list.dataCount);
        Assert.Equal([0, 2], list.titlePageIndexList);
        // Cells 3 and 9 are the fillers: they hold an index but are neither rendered nor shown.
        Assert.Equal(["0:0.0", "1:0.1", "2:0.2", "4:2.0", "5:2.1", "6:2.2", "7:2.3", "8:2.4"], cells);
        Assert.Equal(["0:0", "2:2"], titles);
        Assert.Equal([0, 1, 2, 4, 5, 6, 7, 8], Shown(list));
        // The heights add up to 580, within the 600 of the list, so all five pages are present at
        // once.
        Assert.Equal([140, 100, 140, 100, 100], list.presentPages.Select(page => page.height));
        // The extra 40 of a title page lies above its cells; cell 6 is on an ordinary page and
        // starts at 0.
        Assert.Equal(-40, CellOf(list, 4).rectTransform.AnchoredPosition.Y);
        Assert.Equal(0, CellOf(list, 6).rectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void Departure_a_start_given_as_an_item_index_stays_on_its_page_however_often_the_list_is_refreshed()
    {
        var list = OpenList<ScrollAreaListGroup>(new(400, 600), new(100, 100), """, "pageLayout": { "columns": 2 }""");
        // Counted without fillers, item 3 is the first of the third group. It stands at cell 4 and
        // so on page 2, whereas cell 3 would be on page 1. Refreshing repeatedly shows that the
        // conversion is not applied to its own result.
        list.startIndex = 3;
        for (var i = 0; i < 3; i++)
        {
            list.RefreshOnList([3, 0, 5]);
            Assert.Equal(2, list.presentPages[0].index);
        }
        list.RenderCellsDynamic(10);
        list.Refresh(10);
        Assert.Equal(2, list.presentPages[0].index);
    }

    [Fact]
    public void Departure_no_groups_at_all_leave_the_list_inert()
    {
        var list = OpenList<ScrollAreaListGroup>(new(400, 600), new(100, 100), """, "pageLayout": { "columns": 2 }""");
        list.RefreshOnLua(null);
        Assert.Empty(list.presentPages);
        list.RefreshOnList([0, 0]);
        Assert.Empty(list.presentPages);
        // Has no assert after it: the drag only has to run without an exception on a list that has
        // no pages.
        Drag(ScreenPoint(list, 200, 300), new(0, 200));
    }

    [Fact]
    public void A_pager_turns_at_its_speed_and_lands_each_page_exactly_in_the_middle_reporting_it_once()
    {
        var pager = OpenPager("Both");
        var reached = new List<int>();
        pager.onPageReachedMainPos = page => reached.Add(page.index);
        pager.Refresh(10);
        Assert.Equal([0], reached);
        Assert.Equal(200, PageXs(pager)[0]);

        pager.TurnToForward();
        var steps = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            var before = PageXs(pager)[1];
            Host.Step();
            steps.Add(before - PageXs(pager)[1]);
        }
        // A turn covers 200 units at 30 a frame: six full steps make 180, and the last is cut to
        // 20 so the page does not overshoot.
        Assert.Equal([30, 30, 30, 30, 30, 30, 20, 0, 0, 0, 0, 0], steps);
        Assert.Equal([0, 1], reached);

        // Twelve turns with only eight pages left: those past the last page must neither move nor
        // report anything.
        for (var i = 0; i < 12; i++)
        {
            pager.TurnToForward();
            Host.StepSeconds(0.3);
        }
        Assert.Equal(Enumerable.Range(0, 10), reached);
        Assert.Equal(200, pager.presentPages.Single(page => page.index == 9).rectTransform.AnchoredPosition.X);
    }

    [Fact]
    public void A_looping_pager_goes_forward_from_its_last_page_to_its_first()
    {
        var pager = OpenPager("Both", """, "loop": true""");
        var reached = new List<int>();
        pager.onPageReachedMainPos = page => reached.Add(page.index);
        pager.startIndex = 9;
        pager.Refresh(10);
        pager.TurnToForward();
        Host.StepSeconds(0.5);
        Assert.Equal([9, 0], reached);
        Assert.Equal(200, pager.presentPages.Single(page => page.index == 0).rectTransform.AnchoredPosition.X);
    }

    /// <summary>
    /// A drag of -30 pulls the next page in. On page 0 a drag of 30 has no page to turn to and
    /// springs back to 200. In mode None nothing snaps, so the page stays at 200 - 30 = 170.
    /// </summary>
    [Theory]
    [InlineData("OnlyDrag", -30, 1, 200), InlineData("OnlyDrag", 30, 0, 200), InlineData("OnlyClick", -30, 0, 200)]
    [InlineData("None", -30, 0, 170)]
    public void A_released_drag_turns_one_page_in_its_direction_in_the_drag_modes(string mode, float drag, int page, float x)
    {
        var pager = OpenPager(mode);
        pager.Refresh(10);
        Drag(ScreenPoint(pager, 300, 150), new(drag, 0), steps: 3);
        Host.StepSeconds(1);
        Assert.Equal(page, pager.curPageIndex);
        Assert.Equal(x, pager.presentPages.Single(shown => shown.index == page).rectTransform.AnchoredPosition.X, tolerance: 0.01f);
    }

    [Fact]
    public void A_notch_of_the_wheel_turns_one_page_toward_the_user_the_next()
    {
        var pager = OpenPager("Both");
        pager.Refresh(10);
        InputFeed.MoveMouse(ScreenPoint(pager, 300, 150));
        foreach (var (notches, page) in new[] { (-1f, 1), (-1f, 2), (1f, 1) })
        {
            InputFeed.TurnWheel(notches);
            Host.StepSeconds(1);
            Assert.Equal(page, pager.curPageIndex);
            Assert.Equal(200, pager.presentPages.Single(shown => shown.index == page).rectTransform.AnchoredPosition.X, tolerance: 0.01f);
        }
    }

    [Fact]
    public void A_click_on_a_page_beside_the_middle_turns_to_it()
    {
        var pager = OpenPager("OnlyClick");
        var reached = new List<int>();
        pager.onPageReachedMainPos = page => reached.Add(page.index);
        pager.Refresh(10);
        // Page 1 covers 400 to 600, so 500 hits it. After the turn it covers 200 to 400, and the
        // second click, at 300, hits the page already in the middle.
        Host.Click(ScreenPoint(pager, 500, 150));
        Host.StepSeconds(1);
        Assert.Equal([0, 1], reached);
        Host.Click(ScreenPoint(pager, 300, 150));
        Host.StepSeconds(1);
        Assert.Equal([0, 1], reached);
    }

    [Fact]
    public void A_pager_whose_width_changes_shows_its_current_page_in_the_new_middle()
    {
        var pager = OpenPager("Both");
        var reached = new List<int>();
        pager.onPageReachedMainPos = page => reached.Add(page.index);
        pager.Refresh(10);
        pager.TurnToForward();
        Host.StepSeconds(0.5);
        pager.TurnToForward();
        // Two frames are too few to finish a turn, so the resize comes while page 2 is still on
        // its way.
        Host.Step(2);

        pager.rectTransform.SizeDelta = new(1000, 300);
        Host.StepSeconds(0.5);
        // The new middle is (1000 - 200) / 2 = 400. Page 3 then stands at 600 and page 4 at 800,
        // which is why page 4 must be present too.
        Assert.Equal(400, pager.presentPages.Single(page => page.index == 2).rectTransform.AnchoredPosition.X, tolerance: 0.01f);
        Assert.Equal(2, reached[^1]);
        Assert.Contains(pager.presentPages, page => page.index == 4);
    }

    /// <summary>
    /// The settings are spliced into the list's template after an existing entry, so they begin
    /// with a comma, and so must the text passed as more.
    /// </summary>
    ScrollAreaListPage OpenPager(string mode, string more = "") => OpenList<ScrollAreaListPage>(
        new(600, 300), new(200, 300),
        $$""", "pageMoveMode": "{{mode}}", "enableCellSize": true, "customCellSize": [200, 300], "centerBorderPos": true {{more}}""",
        direction: "Horizontal");
}
