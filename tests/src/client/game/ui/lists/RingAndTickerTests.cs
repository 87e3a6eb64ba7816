/*
 * Tests a ring of cells that turns to bring one to the front, and a ticker that rolls items
 * through a few visible places. A cell's place on the ring is its ratio, a share of a full turn
 * from 0 to 1 with 0 at the front, so four cells stand 0.25 apart. Ring tests call the pointer
 * handlers or raise button clicks directly, then check the ratio of cell 0 and the cells reported
 * at the front. The ticker test samples the visible items at fixed times.
 */
using Halvrin.Tavrune.Client.Game.UI.Lists.Ring;
using Halvrin.Tavrune.Client.Game.UI.Lists.Ticker;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Lists;

public class RingAndTickerTests : ListTest
{
    [Fact]
    public void Four_cells_stand_on_the_ring_by_their_slots_and_the_first_is_reported_at_the_front()
    {
        var (ring, fronts) = OpenRing();
        Assert.Equal([0, 100, 0, -100], ring.cells.Select(cell => cell.Transform.LocalPosition.X));
        Assert.Equal([1, 0.75f, 0.5f, 0.75f], ring.cells.Select(cell => cell.Transform.LocalScale.X));
        Assert.Equal([0], fronts);

        // The back is drawn first, and of two cells alike the higher index.
        Assert.Equal([2, 3, 1, 0], ring.cells.OrderBy(cell => cell.Transform.SiblingIndex).Select(cell => cell.index));
    }

    [Theory]
    [InlineData(1, 0.0025f), InlineData(300, 1 / 12f), InlineData(-1, 0.9975f)]
    public void A_drag_event_turns_the_ring_by_its_share_of_the_area_and_never_by_half_a_slot(float pixels, float ratio)
    {
        var (ring, _) = OpenRing();
        ring.OnDrag(new PointerEvent { Delta = new Vector2(pixels, 0) });
        Assert.Equal(ratio, ring.cells[0].ratio, 5);
    }

    [Fact]
    public void A_released_drag_snaps_forward_to_the_next_slot_at_the_speed_and_lands_exactly()
    {
        var (ring, fronts) = OpenRing();
        ring.OnBeginDrag(new PointerEvent());
        ring.OnDrag(new PointerEvent { Delta = new Vector2(20, 0) });
        ring.OnEndDrag(new PointerEvent());
        var steps = 0;
        // The counter rises only while the ring is turning, so it ends as the number of frames
        // used; the limit stops a ring that never settles.
        while (ring.isTurning && steps++ < 100)
            Host.Step();
        Assert.Equal(12, steps);
        // The 20 pixels turned it by 0.05 and the snap adds the remaining 0.2. Cell 3 goes from
        // 0.75 to 1, which is the front.
        Assert.Equal(0.25f, ring.cells[0].ratio, 6);
        Assert.Equal([0, 3], fronts);
    }

    [Theory]
    [InlineData(-1, 0.75f, 1), InlineData(1, 0.25f, 3), InlineData(-2, 0.75f, 1)]
    public void A_notch_of_the_wheel_turns_the_ring_to_the_next_slot_on_its_side(float notches, float ratio, int front)
    {
        var (ring, fronts) = OpenRing();
        ring.OnScroll(new PointerEvent { Wheel = notches });
        Host.StepSeconds(1);
        Assert.Equal(ratio, ring.cells[0].ratio, 5);
        Assert.Equal([0, front], fronts);
    }

    [Theory]
    [InlineData(true, 3, 0.25f, 3), InlineData(false, 2, -0.25f, 1)]
    public void A_tap_turns_the_tapped_cell_to_the_front_or_one_slot_toward_it(bool toFront, int tapped, float turn, int front)
    {
        var (ring, fronts) = OpenRing();
        ring.cellSetting.moveToCenterOnClick = toFront;
        var taps = new List<int>();
        ring.onSelectCell = cell => taps.Add(cell.index);
        ring.cells[tapped].Get<Button>()!.Clicked.Raise();
        // This click comes while the ring is turning and must be ignored, so taps holds just the
        // first cell.
        ring.cells[1].Get<Button>()!.Clicked.Raise();
        Host.StepSeconds(1);
        Assert.Equal([tapped], taps);
        Assert.Equal(Wrap(turn), ring.cells[0].ratio, 5);
        Assert.Equal([0, front], fronts);
    }

    [Fact]
    public void The_ticker_shows_the_last_four_items_indented_and_rolls_every_item_through_in_turn()
    {
        var ticker = new SceneObject("Ticker", typeof(RectNode)).Add<ItemRollChangeComponent>();
        var items = "ABCDEF".Select(name =>
        {
            var item = new SceneObject(name.ToString(), typeof(RectNode));
            item.Transform.SetParent(ticker.Transform, keepWorldPose: false);
            ((RectNode)item.Transform).SizeDelta = new Vector2(200, 30);
            return item;
        }).ToList();
        ticker.SetItems(items);
        Assert.Equal("FEDC", Shown(ticker));
        // Each place is indented by 20 more than the one above.
        Assert.Equal([new(0, 0), new(20, -35), new(40, -65), new(60, -95)], ticker.shownItems.Select(At));

        ticker.DoItemRoll();
        Host.StepSeconds(1);
        // After one second the second item is halfway from (20, -35) to the first place at (0, 0).
        Assert.True(Vector2.Distance(new Vector2(10, -17.5f), At(ticker.shownItems[1])) < 1e-3f);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Host.StepSeconds(2);
            seen.Add(Shown(ticker));
        }
        // The samples fall 3, 5, 7 and 9 seconds after the start, each one roll further. After A
        // the sequence goes on with F.
        Assert.Equal(["EDCB", "DCBA", "CBAF", "BAFE"], seen);
        Assert.False(items[3].Active);
    }

    /// <summary>
    /// Brings a negative turn into the range of ratios: -0.25 becomes 0.75.
    /// </summary>
    static float Wrap(float ratio) => ratio < 0 ? ratio + 1 : ratio;

    static Vector2 At(SceneObject item) => ((RectNode)item.Transform).AnchoredPosition;

    static string Shown(ItemRollChangeComponent ticker) => string.Concat(ticker.shownItems.Select(item => item.Name));

    (ScrollRingList Ring, List<int> Fronts) OpenRing()
    {
        var root = Spawn("""
            { "rect": { "anchor": "topLeft", "size": [600, 300] }, "Image": {},
              "ScrollRingList": { "cellContainer": "Cells", "scrollSetting": { "area": 400 }, "cellSetting": { "enableScale": true } },
              "children": [ { "name": "Cells", "rect": {}, "children": [
                { "rect": { "size": [80, 80] }, "Image": {} }, { "rect": { "size": [80, 80] }, "Image": {} },
                { "rect": { "size": [80, 80] }, "Image": {} }, { "rect": { "size": [80, 80] }, "Image": {} } ] } ] }
            """);
        var fronts = new List<int>();
        // Attached before the ring joins the canvas and steps, so the first report of cell 0 is
        // caught. The returned list keeps growing as the ring turns.
        root.Get<ScrollRingList>()!.onCellReachedCenter = cell => fronts.Add(cell.index);
        root.Transform.SetParent(Canvas.Transform, keepWorldPose: false);
        Host.Step();
        return (root.Get<ScrollRingList>()!, fronts);
    }
}
