/*
 * Tests lists that rest on their bottom edge: a chat that receives messages and drops old ones,
 * and a dialog list. The list shows 600 units of pages that are 100 high with one cell each, so
 * six fill it and the bottom one stands at -500. Say changes the message store and then tells the
 * chat, whose render callback records in shows what each cell displayed. Comparing shows with
 * messages reveals a cell whose index and content have drifted apart.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Variants;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Lists;

public class ChatListTests : ListTest
{
    /// <summary>The scripts' messages, oldest first; each has a number that never repeats.</summary>
    readonly List<int> messages = [];
    /// <summary>
    /// The message each cell displayed when it was last rendered; a cell that is only renumbered
    /// keeps its entry.
    /// </summary>
    readonly Dictionary<RenderCell, int> shows = [];
    int next;

    [Fact]
    public void A_short_chat_rests_on_the_bottom_and_a_long_one_opens_at_its_newest_item()
    {
        var chat = OpenChat();
        messages.AddRange(Enumerable.Range(0, 50));
        chat.Refresh(3);
        // Three items take the three lowest places instead of starting at 0.
        Assert.Equal([-300, -400, -500], PageYs(chat));

        chat.Refresh(50);
        Assert.Equal(49, chat.presentPages[^1].index);
        Assert.Equal(-500, PageYs(chat)[^1]);
        Assert.True(chat.CheckReachedBottom());
    }

    [Fact]
    public void A_new_item_follows_a_reader_at_the_bottom_and_waits_below_one_who_scrolled_up()
    {
        var chat = OpenChat();
        Say(chat, 1);
        Assert.Equal([-500], PageYs(chat));

        Say(chat, 39);
        Assert.Equal(39, chat.presentPages[^1].index);
        Assert.Equal(-500, PageYs(chat)[^1]);

        // A negative Y moves the pointer down the screen, which pulls older messages into view.
        // The seconds that follow let the motion end, so the positions can be compared exactly.
        Drag(ScreenPoint(chat, 200, 100), new(0, -1000));
        Host.StepSeconds(4);
        var before = PageYs(chat);
        Say(chat, 2);
        Assert.Equal(before, PageYs(chat));
        Assert.DoesNotContain(41, Shown(chat));

        ScrollToBottom(chat);
        Assert.Equal(41, chat.presentPages[^1].index);
        AssertConsistent(chat);
    }

    [Fact]
    public void Departure_at_its_maximum_a_chat_scrolled_up_while_more_arrives_shows_every_kept_message_once_in_order()
    {
        var chat = OpenChat();
        Say(chat, 30);
        Drag(ScreenPoint(chat, 200, 100), new(0, -1200));
        Host.StepSeconds(4);
        // Of the 37 messages sent only 30 are kept, so 0 to 6 fall away while the reader is
        // scrolled up.
        Say(chat, 7, keep: 30);
        AssertConsistent(chat);

        var seen = new List<int>();
        Drag(ScreenPoint(chat, 200, 100), new(0, -3000));
        Host.StepSeconds(4);
        for (var i = 0; i < 12; i++)
        {
            seen.AddRange(VisibleMessages(chat).Where(message => !seen.Contains(message)));
            // Moves three of the six visible cells at a time, so successive views overlap and no
            // message is skipped. Twelve drags cover 3600 units, more than the 2400 between top
            // and bottom.
            Drag(ScreenPoint(chat, 200, 500), new(0, 300));
            Host.StepSeconds(2);
            AssertConsistent(chat);
        }
        Assert.Equal(messages, seen);
    }

    [Fact]
    public void Departure_at_its_maximum_a_reader_at_the_top_loses_the_oldest_page_and_the_rest_moves_up_into_its_place()
    {
        var chat = OpenChat();
        Say(chat, 20);
        Drag(ScreenPoint(chat, 200, 100), new(0, -3000));
        Host.StepSeconds(4);
        Assert.Equal(0, chat.presentPages[0].index);
        var second = chat.presentPages[1];

        Say(chat, 1, keep: 20);
        // The page had message 1 at index 1. With message 0 dropped, message 1 is at index 0, so
        // the same page is renumbered and moved up.
        Assert.Equal(0, second.index);
        Assert.Same(second, chat.presentPages[0]);
        Assert.Equal(0, second.rectTransform.AnchoredPosition.Y, tolerance: 0.001f);
        AssertConsistent(chat);
    }

    [Fact]
    public void A_dialog_list_shows_its_last_items_against_the_bottom_border()
    {
        var dialog = OpenList<ScrollAreaListDialog>(new(400, 600), new(400, 100));
        dialog.Refresh(20);
        Assert.Equal(0, dialog.presentPages[0].index);
        dialog.LayoutFromBottom();
        // Ten pages are present although six fill the view, so the first four lie above the top
        // edge.
        Assert.Equal(Enumerable.Range(10, 10), dialog.presentPages.Select(page => page.index));
        Assert.Equal(-500, PageYs(dialog)[^1]);
    }

    ScrollAreaListChat OpenChat()
    {
        var chat = OpenList<ScrollAreaListChat>(new(400, 600), new(400, 100));
        chat.onRenderCell = cell => shows[cell] = messages[cell.index];
        return chat;
    }

    /// <summary>Adds messages as the scripts would, dropping the oldest beyond the number kept.</summary>
    void Say(ScrollAreaListChat chat, int count, int keep = 100)
    {
        for (var i = 0; i < count; i++)
        {
            // The store is updated before AddCell because the render callback looks messages up by
            // cell index. The count passed on is taken after the trim and so does not exceed keep.
            messages.Add(next++);
            if (messages.Count > keep)
                messages.RemoveAt(0);
            chat.AddCell(messages.Count, keep);
            Host.Step();
        }
    }

    void ScrollToBottom(ScrollAreaListChat chat)
    {
        // The limit of 20 drags ends the loop if the bottom is never reached; the caller's asserts
        // then fail.
        for (var i = 0; i < 20 && !chat.CheckReachedBottom(); i++)
        {
            Drag(ScreenPoint(chat, 200, 500), new(0, 400));
            Host.StepSeconds(2);
        }
    }

    /// <summary>Each present cell still shows the message that its index now holds, and the indices run on without a gap.</summary>
    void AssertConsistent(ScrollAreaListChat chat)
    {
        var cells = chat.presentPages.SelectMany(page => page.cells).ToList();
        Assert.All(cells, cell => Assert.Equal(messages[cell.index], shows[cell]));
        Assert.Equal(Enumerable.Range(cells[0].index, cells.Count), cells.Select(cell => cell.index));
    }

    /// <summary>
    /// Present pages can lie outside the view. A page counts if its top is above -600 and its
    /// bottom below 0, so one that only touches an edge is left out.
    /// </summary>
    IEnumerable<int> VisibleMessages(ScrollAreaListChat chat) => chat.presentPages
        .Where(page => page.rectTransform.AnchoredPosition.Y > -600 && page.rectTransform.AnchoredPosition.Y - page.height < 0)
        .Select(page => shows[page.cells[0]]);
}
